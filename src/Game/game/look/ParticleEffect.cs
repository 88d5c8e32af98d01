using System.Collections;
using Engine;

/// <summary>An effect that plays the particles of its object and its children, then lets go of the object after <see cref="lifetime"/>.</summary>
public abstract class ParticleEffect : Behaviour
{
    public float lifetime = 0.8f;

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
        yield return new WaitForSeconds(lifetime);
        Release();
    }
}
