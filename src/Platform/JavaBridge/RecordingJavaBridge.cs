using Platform.StandIns;

namespace Platform.JavaBridge;

/// <summary>
/// A bridge for tests: records every call with its exact class, member and arguments (for example
/// "static com.dorvex.tools.AndroidUtils.IsAppInstalled : &lt;activity class&gt;, com.dorvex"), and answers
/// with scripted values, or with defaults (false, empty text, a new object of the returned class).
/// </summary>
public sealed class RecordingJavaBridge : ScriptedStandIn, IJavaBridge
{
    private readonly Dictionary<(string className, string member), Func<object?>> answers = new();
    private readonly JavaReferences references;

    public RecordingJavaBridge()
        : base("JavaBridge") => references = new JavaReferences(Answer);

    /// <summary>References handed out and not released yet.</summary>
    public int heldObjects => references.heldCount;

    public JavaObject NewObject(string className, params object?[] args) => references.NewObject(className, args);

    public JavaObject GetClass(string className) => references.GetClass(className);

    /// <summary>Every later call of <paramref name="member"/> of <paramref name="className"/> answers <paramref name="value"/>.</summary>
    public void Answer(string className, string member, object? value) => answers[(className, member)] = () => value;

    /// <summary>Every later call of <paramref name="member"/> of <paramref name="className"/> throws, as a failing Java call does.</summary>
    public void Fail(string className, string member) =>
        answers[(className, member)] = () => throw new JavaBridgeException($"java.lang.RuntimeException: {className}.{member} failed");

    private object? Answer(JavaMember member, JavaObject? target, object?[] args)
    {
        Record(member.callName, args);
        if (answers.TryGetValue((member.className, member.name), out Func<object?>? answer))
        {
            return answer();
        }
        return member.returns switch
        {
            JavaMember.Boolean => false,
            JavaMember.String => "",
            JavaMember.Void => null,
            _ => references.Make(member.returns),
        };
    }
}
