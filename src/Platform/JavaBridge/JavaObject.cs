namespace Platform;

/// <summary>A reference to a Java object, or to a Java class for its static members, held through a bridge.</summary>
public sealed class JavaObject : IDisposable
{
    private readonly IJavaBridge bridge;

    public JavaObject(IJavaBridge bridge, string className, bool isClass, object? state = null)
    {
        this.bridge = bridge;
        this.className = className;
        this.isClass = isClass;
        this.state = state;
    }

    public string className { get; }

    /// <summary>The class itself rather than an instance of it.</summary>
    public bool isClass { get; }

    /// <summary>What the bridge keeps for this object (the extras of an intent, the text of a clip).</summary>
    public object? state { get; }

    public bool isReleased { get; private set; }

    public void Call(string method, params object?[] args) => bridge.Call(this, method, false, args);

    public T Call<T>(string method, params object?[] args) => As<T>(bridge.Call(this, method, false, args), method);

    public void CallStatic(string method, params object?[] args) => bridge.Call(this, method, true, args);

    public T CallStatic<T>(string method, params object?[] args) => As<T>(bridge.Call(this, method, true, args), method);

    public T GetStatic<T>(string field) => As<T>(bridge.GetStatic(this, field), field);

    public void Dispose()
    {
        if (isReleased)
        {
            return;
        }
        isReleased = true;
        bridge.Release(this);
    }

    public override string ToString() => (isClass ? "class " : "") + className;

    /// <summary>A Java null comes back as null for a reference type.</summary>
    private T As<T>(object? value, string member) => value switch
    {
        T typed => typed,
        null when default(T) == null => default!,
        _ => throw new JavaBridgeException($"{className}.{member} does not return {typeof(T).Name}"),
    };
}
