using Engine;

namespace Platform;

/// <summary>
/// What every bridge does alike: finds the member called in <see cref="JavaClasses"/> (throwing for
/// anything unknown), refuses released objects, and counts the references still held.
/// </summary>
public abstract class JavaBridgeBase : IJavaBridge
{
    private readonly HashSet<JavaObject> held = new();

    /// <summary>Objects made by the bridge and not released yet.</summary>
    public int heldObjects => held.Count;

    public virtual void Attach(Runtime runtime)
    {
    }

    public JavaObject NewObject(string className, params object?[] args)
    {
        JavaMember member = JavaClasses.Find(className, "<init>", JavaMemberKind.Constructor, args);
        return (JavaObject)Answer(member, null, args)!;
    }

    public JavaObject GetClass(string className)
    {
        JavaClasses.RequireClass(className);
        return Make(className, isClass: true);
    }

    public object? Call(JavaObject target, string method, bool isStatic, object?[] args)
    {
        RequireLive(target);
        if (!isStatic && target.isClass)
        {
            throw new JavaBridgeException($"{method} of {target.className} needs an instance");
        }
        JavaMember member = JavaClasses.Find(target.className, method, isStatic ? JavaMemberKind.StaticMethod : JavaMemberKind.Method, args);
        return Answer(member, target, args);
    }

    public object? GetStatic(JavaObject target, string field)
    {
        RequireLive(target);
        JavaMember member = JavaClasses.Find(target.className, field, JavaMemberKind.StaticField, Array.Empty<object?>());
        return Answer(member, target, Array.Empty<object?>());
    }

    public void Release(JavaObject target) => held.Remove(target);

    /// <summary>The value of the call, of the member's return type (an object made with <see cref="Make"/> for a class).</summary>
    protected abstract object? Answer(JavaMember member, JavaObject? target, object?[] args);

    protected JavaObject Make(string className, object? state = null, bool isClass = false)
    {
        var made = new JavaObject(this, className, isClass, state);
        held.Add(made);
        return made;
    }

    private static void RequireLive(JavaObject target)
    {
        if (target.isReleased)
        {
            throw new JavaBridgeException($"The reference to {target.className} has been released");
        }
    }
}
