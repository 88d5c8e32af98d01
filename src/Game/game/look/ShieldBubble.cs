using Engine;

/// <summary>Shows the turret's shield bubble while the shield effect plays.</summary>
public class ShieldBubble : Behaviour
{
    public ParticleSystem shieldFx = null!;
    public SpriteRenderer bubble = null!;

    protected override void Update() => bubble.enabled = shieldFx.isPlaying;
}
