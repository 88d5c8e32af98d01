namespace Engine;

/// <summary>
/// How a particle system emits: a burst at the start of each cycle plus a steady rate, each
/// particle living <see cref="lifetime"/> seconds, leaving at a speed in [<see cref="speedMin"/>,
/// <see cref="speedMax"/>] within <see cref="spreadAngle"/> degrees around <see cref="direction"/>
/// (degrees, 90 = up), pulled down by <see cref="gravity"/>, its size and colour blending from
/// start to end. Sizes and speeds are in world units.
/// </summary>
public sealed class ParticleEmitter : ICopyableState
{
    public float duration = 1f;
    public bool loop;
    public int burstCount = 10;
    public float rate;
    public float lifetime = 0.6f;
    public float speedMin = 1f;
    public float speedMax = 2f;
    public float direction = 90f;
    public float spreadAngle = 360f;
    public float sizeStart = 0.2f;
    public float sizeEnd;
    public Color colorStart = Color.white;
    public Color colorEnd = Color.white.WithAlpha(0f);
    public float gravity;
    public int maxParticles = 500;

    /// <summary>Particles stay where they were emitted when the system moves (true), or move with it.</summary>
    public bool worldSpace = true;

    public ParticleEmitter Clone() => (ParticleEmitter)MemberwiseClone();

    object ICopyableState.CopyFor(ObjectCopier copier) => Clone();
}
