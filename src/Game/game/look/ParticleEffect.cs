using System.Collections;
using Engine;

/// <summary>An effect that plays the particles of its object and its children, then lets go of the object after <see cref="lifetime"/>.</summary>
public abstract class ParticleEffect : Behaviour
{
    public float lifetime = 0.8f;

    /// <summary>The wait of <see cref="lifetime"/>, made again only when the lifetime changes: a pooled effect plays at every hit.</summary>
    [NotCopied] private WaitForSeconds? lifetimeWait;

    protected void PlayThenRelease()
    {
        foreach (ParticleSystem particles in GetComponentsInChildren<ParticleSystem>())
        {
            particles.Play();
        }
        StartCoroutine(ReleaseLater());
    }

    protected abstract void Release();

    private IEnumerator ReleaseLater()
    {
        if (lifetimeWait == null || lifetimeWait.seconds != lifetime)
        {
            lifetimeWait = new WaitForSeconds(lifetime);
        }
        yield return lifetimeWait;
        Release();
    }
}
