using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The single instances of one engine runtime, by class: what a static <c>instance</c> property
/// reads, so that every runtime (every test host) starts with none.
/// </summary>
public sealed class SingletonRegistry : IEngineService
{
    private Behaviour?[] instances = new Behaviour?[16];

    public void Attach(Runtime runtime)
    {
    }

    /// <summary>The live instance of <typeparamref name="T"/> in the current runtime; null when there is none or no runtime runs.</summary>
    public static T? Find<T>() where T : Behaviour =>
        Runtime.CurrentOrNull?.Service<SingletonRegistry>().Get<T>();

    /// <summary>Makes <paramref name="instance"/> the single <typeparamref name="T"/> of the current runtime.</summary>
    public static void Register<T>(T instance) where T : Behaviour => Runtime.Current.Service<SingletonRegistry>().Set(instance);

    /// <summary>Forgets <paramref name="instance"/> when it is the current runtime's single <typeparamref name="T"/>.</summary>
    public static void Unregister<T>(T instance) where T : Behaviour => Runtime.Current.Service<SingletonRegistry>().Release(instance);

    /// <summary>The live instance of <typeparamref name="T"/>; a slot holds only what was set under its own type, so it needs no cast check.</summary>
    public T? Get<T>() where T : Behaviour =>
        TypeSlots.Read(instances, TypeSlot<T>.index) is Behaviour instance && instance.exists ? Unsafe.As<T>(instance) : null;

    public void Set<T>(T? instance) where T : Behaviour => TypeSlots.Write(ref instances, TypeSlot<T>.index, instance);

    /// <summary>Forgets <paramref name="instance"/> when it is the one held for <typeparamref name="T"/> (its object is going away).</summary>
    public void Release<T>(T instance) where T : Behaviour
    {
        if (TypeSlots.Read(instances, TypeSlot<T>.index) == instance)
        {
            instances[TypeSlot<T>.index] = null;
        }
    }
}
