/*
 * Maps a type to its component for one engine runtime. Get checks that the stored instance still
 * exists, so a destroyed one reads as null even while its entry remains.
 */
using Engine;

namespace Dorvex.Internal;

/// <summary>The single instances of one engine runtime, by class.</summary>
internal sealed class SingletonRegistry : IEngineService
{
    private readonly Dictionary<Type, Behaviour> instances = new();

    public void Attach(Runtime runtime)
    {
    }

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
}
