using Engine;

namespace Platform.JavaBridge;

/// <summary>
/// The phone's Java bridge: Java objects and classes made by their fully qualified names; their
/// constructors, instance and static methods are called with boxed arguments and their static fields
/// read through the <see cref="JavaObject"/>s it hands out. An unknown class, member or argument list
/// throws <see cref="JavaBridgeException"/>, as on the phone.
/// </summary>
public interface IJavaBridge : IEngineService
{
    /// <summary>A new instance of <paramref name="className"/> made with its constructor for <paramref name="args"/>.</summary>
    JavaObject NewObject(string className, params object?[] args);

    /// <summary>The class <paramref name="className"/> itself, for its static members.</summary>
    JavaObject GetClass(string className);
}
