using Engine;

/// <summary>An effect that plays the particles of its object and its children, then lets go of the object after <see cref="lifetime"/>.</summary>
public abstract class ParticleEffect : Behaviour
{
    public float lifetime = 0.8f;

    /// <summary>The wait of <see cref="lifetime"/>, made again only when the lifetime changes: a pooled effect plays at every hit.</summary>
    [NotCopied] private WaitForSeconds? lifetimeWait;

    /// <summary>The particle systems found at the last play, kept to be filled again at the next.</summary>
    [NotCopied] private readonly List<ParticleSystem> particleSystems = new();

    protected void PlayThenRelease()
    {
        GetComponentsInChildren(particleSystems);
        foreach (ParticleSystem particles in particleSystems)
        {
            particles.Play();
        }
        if (lifetimeWait == null || lifetimeWait.seconds != lifetime)
        {
            lifetimeWait = new WaitForSeconds(lifetime);
        }
        StartCoroutine(DelayedCall<ParticleEffect>.Of(this, lifetimeWait, static effect => effect.Release()));
    }

    protected abstract void Release();
}
