using Engine;

/// <summary>A created (not pooled) effect: plays its particles and removes itself after <see cref="ParticleEffect.lifetime"/>.</summary>
public class TimedEffect : ParticleEffect
{
    protected override Type? handCopiedType => typeof(TimedEffect);

    protected override void Start() => PlayThenRelease();

    protected override void Release() => GameObject.Destroy(gameObject);
}
