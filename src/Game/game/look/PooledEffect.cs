using System.Collections;
using Engine;

/// <summary>A pooled effect: plays its particles whenever it is taken from the pool and gives itself back after <see cref="lifetime"/>.</summary>
public class PooledEffect : Behaviour
{
    public float lifetime = 0.8f;

    protected override void OnEnable()
    {
        foreach (ParticleSystem particles in GetComponentsInChildren<ParticleSystem>())
        {
            particles.Play();
        }
        StartCoroutine(GiveBack());
    }

    private IEnumerator GiveBack()
    {
        yield return new WaitForSeconds(lifetime);
        ObjectPool.Despawn(gameObject);
    }
}
