using Engine;

namespace Platform;

/// <summary>
/// The phone's Java bridge: Java objects and classes made by their fully qualified names, their
/// constructors, instance and static methods called with boxed arguments, and their static fields.
/// An unknown class, member or argument list throws <see cref="JavaBridgeException"/>, as on the phone.
/// </summary>
public interface IJavaBridge : IEngineService
{
    /// <summary>A new instance of <paramref name="className"/> made with its constructor for <paramref name="args"/>.</summary>
    JavaObject NewObject(string className, params object?[] args);

    /// <summary>The class <paramref name="className"/> itself, for its static members.</summary>
    JavaObject GetClass(string className);

    /// <summary>Calls <paramref name="method"/> on <paramref name="target"/>; a static method of its class when <paramref name="isStatic"/>.</summary>
    object? Call(JavaObject target, string method, bool isStatic, object?[] args);

    object? GetStatic(JavaObject target, string field);

    /// <summary>The bridge forgets the object (its Java reference is dropped).</summary>
    void Release(JavaObject target);
}
