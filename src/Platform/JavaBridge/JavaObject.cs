namespace Platform.JavaBridge;

/// <summary>A reference to a Java object, or to a Java class for its static members, held by a bridge until released.</summary>
public sealed class JavaObject : IDisposable
{
    private readonly JavaReferences owner;

    internal JavaObject(JavaReferences owner, string className, bool isClass, object? state)
    {
        this.owner = owner;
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

    public void Call(string method, params object?[] args) => owner.Call(this, method, false, args);

    public T Call<T>(string method, params object?[] args) => As<T>(owner.Call(this, method, false, args), method);

    public void CallStatic(string method, params object?[] args) => owner.Call(this, method, true, args);

    public T CallStatic<T>(string method, params object?[] args) => As<T>(owner.Call(this, method, true, args), method);

    public T GetStatic<T>(string field) => As<T>(owner.GetStatic(this, field), field);

    public void Dispose()
    {
        if (isReleased)
        {
            return;
        }
        isReleased = true;
        owner.Release(this);
    }

    /// <summary>"&lt;class name&gt;" for an instance, the class name for a class, as calls show their arguments.</summary>
    public override string ToString() => isClass ? className : "<" + className + ">";

    /// <summary>A Java null comes back as null for a reference type.</summary>
    private T As<T>(object? value, string member) => value switch
    {
        T typed => typed,
        null when default(T) == null => default!,
        _ => throw new JavaBridgeException($"{className}.{member} does not return {typeof(T).Name}"),
    };
}
