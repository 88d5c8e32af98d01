using Engine;

namespace Dorvex.Internal;

/// <summary>
/// A component of which only one may exist: the first one created becomes <see cref="Instance"/>,
/// later ones log and destroy their object.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    /// <summary>The live instance, or null. Kept per engine runtime, so that each test host starts with none.</summary>
    public static T? Instance
    {
        get
        {
            if (!Runtime.HasCurrent)
            {
                return null;
            }
            return Runtime.Current.Service<SingletonRegistry>().Get(typeof(T)) as T;
        }
    }

    /// <summary>True when this component found another instance at creation and is being removed.</summary>
    protected bool isRemovedAsDuplicate { get; private set; }

    protected override void Awake()
    {
        SingletonRegistry registry = Runtime.Current.Service<SingletonRegistry>();
        if (registry.Get(typeof(T)) != null)
        {
            isRemovedAsDuplicate = true;
            string typeName = typeof(T).FullName!.Replace('+', '.');
            Debug.Log("Singleton<" + typeName + "> already exists! Destroying object " + gameObject.name);
            GameObject.Destroy(gameObject);
            return;
        }
        registry.Set(typeof(T), this);
    }

    protected override void OnDestroy()
    {
        SingletonRegistry registry = Runtime.Current.Service<SingletonRegistry>();
        if (registry.Get(typeof(T)) == this)
        {
            registry.Set(typeof(T), null);
        }
    }
}
