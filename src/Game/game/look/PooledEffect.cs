using Engine;

/// <summary>A pooled effect: plays its particles whenever it is taken from the pool and gives itself back after <see cref="ParticleEffect.lifetime"/>.</summary>
public class PooledEffect : ParticleEffect
{
    protected override void OnEnable() => PlayThenRelease();

    protected override void Release() => ObjectPool.Despawn(gameObject);
}
