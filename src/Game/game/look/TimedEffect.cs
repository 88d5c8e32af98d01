using System.Collections;
using Engine;

/// <summary>A created (not pooled) effect: plays its particles and removes itself after <see cref="lifetime"/>.</summary>
public class TimedEffect : Behaviour
{
    public float lifetime = 0.8f;

    protected override void Start()
    {
        foreach (ParticleSystem particles in GetComponentsInChildren<ParticleSystem>())
        {
            particles.Play();
        }
        StartCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(lifetime);
        GameObject.Destroy(gameObject);
    }
}
