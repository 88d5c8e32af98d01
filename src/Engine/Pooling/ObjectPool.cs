namespace Engine;

/// <summary>
/// Takes instances of templates and gives them back. A taken instance is placed, parented and
/// activated; one that was given back keeps the state it had (its fields are not reset).
/// </summary>
public static class ObjectPool
{
    private static PoolService Pools => Runtime.Current.Service<PoolService>();

    /// <summary>An active instance of <paramref name="template"/> at the position and rotation (world space): a reused one when the pool has one, else a new copy.</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Pools.Spawn(template, position, rotation, parent);

    /// <summary>As <see cref="Spawn(GameObject, Vector3, Quaternion, Transform?)"/>, returning the instance's counterpart of <paramref name="template"/>.</summary>
    public static T Spawn<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        GameObject instance = Pools.Spawn(template.gameObject, position, rotation, parent);
        return CounterpartOf(template, instance);
    }

    /// <summary>Gives an instance back: it is deactivated (not destroyed) and handed out again later.</summary>
    public static void Despawn(GameObject instance) => Pools.Despawn(instance);

    /// <summary>Instances made by the pool that still exist, handed out or idle.</summary>
    public static int instanceCount => Pools.knownInstanceCount;

    /// <summary>Instances given back and waiting to be handed out again.</summary>
    public static int idleCount => Pools.idleInstanceCount;

    private static T CounterpartOf<T>(T templateComponent, GameObject instance) where T : Component
    {
        Type type = templateComponent.GetType();
        int rank = 0;
        foreach (Component component in templateComponent.gameObject.Components)
        {
            if (ReferenceEquals(component, templateComponent))
            {
                break;
            }
            rank += component.GetType() == type ? 1 : 0;
        }
        foreach (Component component in instance.Components)
        {
            if (component.GetType() == type && !component.isDestroyed && rank-- == 0)
            {
                return (T)component;
            }
        }
        throw new InvalidOperationException($"{type.Name} is missing on '{instance.name}'");
    }
}
