using Engine;

/// <summary>An effect that plays the particles of its object and its children, then lets go of the object after <see cref="lifetime"/>.</summary>
public abstract class ParticleEffect : Behaviour
{
    // The particle systems of the effect being played, found again at every play; kept per thread, as effects play on the main loop only.
    [ThreadStatic] private static List<ParticleSystem>? playing;

    // The waits of the lifetimes met so far: a wait holds only its length, and a created effect is new at every hit.
    [ThreadStatic] private static Dictionary<float, WaitForSeconds>? lifetimeWaits;

    public float lifetime = 0.8f;

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        base.CopyFieldsByHand(source, copier);
        lifetime = ((ParticleEffect)source).lifetime;
    }

    protected void PlayThenRelease()
    {
        List<ParticleSystem> found = playing ??= new List<ParticleSystem>();
        GetComponentsInChildren(found);
        foreach (ParticleSystem particles in found)
        {
            particles.Play();
        }
        found.Clear();
        StartCoroutine(DelayedCall<ParticleEffect>.Of(this, WaitOf(lifetime), static effect => effect.Release()));
    }

    protected abstract void Release();

    private static WaitForSeconds WaitOf(float seconds)
    {
        Dictionary<float, WaitForSeconds> waits = lifetimeWaits ??= new Dictionary<float, WaitForSeconds>();
        if (!waits.TryGetValue(seconds, out WaitForSeconds? wait))
        {
            wait = new WaitForSeconds(seconds);
            waits[seconds] = wait;
        }
        return wait;
    }
}
