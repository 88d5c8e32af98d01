using Engine;

namespace Dorvex.Internal;

/// <summary>
/// A component of which only one may exist: the first one created becomes <see cref="Instance"/>,
/// later ones log and destroy their object.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    /// <summary>The live instance, or null. Kept per engine runtime, so that each test host starts with none.</summary>
    public static T? Instance => SingletonRegistry.Find<T>();

    /// <summary>True when this component found another instance at creation and is being removed.</summary>
    protected bool isRemovedAsDuplicate { get; private set; }

    protected override void Awake()
    {
        if (Instance != null)
        {
            isRemovedAsDuplicate = true;
            string typeName = typeof(T).FullName!.Replace('+', '.');
            Debug.Log("Singleton<" + typeName + "> already exists! Destroying object " + gameObject.name);
            GameObject.Destroy(gameObject);
            return;
        }
        SingletonRegistry.Register((T)this);
    }

    protected override void OnDestroy()
    {
        SingletonRegistry.Unregister((T)this);
    }
}
