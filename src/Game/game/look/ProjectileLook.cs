using Engine;

/// <summary>Shows a turret shot as a normal or a critical bolt.</summary>
public class ProjectileLook : Behaviour
{
    public TurretProjectile projectile = null!;
    public SpriteRenderer picture = null!;
    public Sprite normal = null!;
    public Sprite critical = null!;

    protected override void Update() => picture.sprite = projectile.isCrit ? critical : normal;
}
