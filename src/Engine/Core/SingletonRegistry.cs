namespace Engine;

/// <summary>
/// The single instances of one engine runtime, by class: what a static <c>instance</c> property
/// reads, so that every runtime (every test host) starts with none.
/// </summary>
public sealed class SingletonRegistry : IEngineService
{
    private readonly Dictionary<Type, Behaviour> instances = new();

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>The live instance of <typeparamref name="T"/> in the current runtime; null when there is none or no runtime runs.</summary>
    public static T? Find<T>() where T : Behaviour =>
        Runtime.HasCurrent ? Runtime.Current.Service<SingletonRegistry>().Get(typeof(T)) as T : null;

    /// <summary>Makes <paramref name="instance"/> the single <typeparamref name="T"/> of the current runtime.</summary>
    public static void Register<T>(T instance) where T : Behaviour => Runtime.Current.Service<SingletonRegistry>().Set(typeof(T), instance);

    /// <summary>Forgets <paramref name="instance"/> when it is the current runtime's single <typeparamref name="T"/>.</summary>
    public static void Unregister<T>(T instance) where T : Behaviour => Runtime.Current.Service<SingletonRegistry>().Release(typeof(T), instance);

    public Behaviour? Get(Type type) =>
        instances.TryGetValue(type, out Behaviour? instance) && instance.exists ? instance : null;

    public void Set(Type type, Behaviour? instance)
    {
        if (instance == null)
        {
            instances.Remove(type);
        }
        else
        {
            instances[type] = instance;
        }
    }

    /// <summary>Forgets <paramref name="instance"/> when it is the one held for <paramref name="type"/> (its object is going away).</summary>
    public void Release(Type type, Behaviour instance)
    {
        if (instances.TryGetValue(type, out Behaviour? held) && held == instance)
        {
            instances.Remove(type);
        }
    }
}
