namespace Platform.JavaBridge;

/// <summary>
/// The Java references one bridge holds. Every call finds its member in <see cref="JavaClasses"/>
/// (throwing for anything unknown), refuses released references, and is then answered by the bridge.
/// </summary>
public sealed class JavaReferences
{
    private readonly HashSet<JavaObject> held = new();
    private readonly Func<JavaMember, JavaObject?, object?[], object?> answer;

    /// <param name="answer">The value of a call of a known member (its target is null for a constructor), of the member's return type.</param>
    public JavaReferences(Func<JavaMember, JavaObject?, object?[], object?> answer) => this.answer = answer;

    /// <summary>References handed out and not released yet.</summary>
    public int heldCount => held.Count;

    public JavaObject NewObject(string className, object?[] args)
    {
        JavaMember member = JavaClasses.Find(className, JavaMember.Constructor, JavaMemberKind.Constructor, args);
        return (JavaObject)answer(member, null, args)!;
    }

    public JavaObject GetClass(string className)
    {
        JavaClasses.RequireClass(className);
        return Make(className, isClass: true);
    }

    /// <summary>A new reference handed out by the bridge.</summary>
    public JavaObject Make(string className, object? state = null, bool isClass = false)
    {
        var made = new JavaObject(this, className, isClass, state);
        held.Add(made);
        return made;
    }

    internal object? Call(JavaObject target, string method, bool isStatic, object?[] args)
    {
        RequireLive(target);
        if (!isStatic && target.isClass)
        {
            throw new JavaBridgeException($"{method} of {target.className} needs an instance");
        }
        JavaMember member = JavaClasses.Find(target.className, method, isStatic ? JavaMemberKind.StaticMethod : JavaMemberKind.Method, args);
        return answer(member, target, args);
    }

    internal object? GetStatic(JavaObject target, string field)
    {
        RequireLive(target);
        JavaMember member = JavaClasses.Find(target.className, field, JavaMemberKind.StaticField, Array.Empty<object?>());
        return answer(member, target, Array.Empty<object?>());
    }

    internal void Release(JavaObject target) => held.Remove(target);

    private static void RequireLive(JavaObject target)
    {
        if (target.isReleased)
        {
            throw new JavaBridgeException($"The reference to {target.className} has been released");
        }
    }
}
