namespace Platform;

/// <summary>
/// A bridge for tests: keeps every call with its exact class, member and arguments, and answers
/// with scripted values, or with defaults (false, empty text, a new object of the returned class).
/// </summary>
public sealed class RecordingJavaBridge : JavaBridgeBase
{
    private readonly List<JavaCall> calls = new();
    private readonly Dictionary<(string className, string member), Func<object?[], object?>> answers = new();

    public IReadOnlyList<JavaCall> recordedCalls => calls;

    /// <summary>The calls as text, one per call (see <see cref="JavaCall.ToString"/>).</summary>
    public IEnumerable<string> callTexts => calls.Select(call => call.ToString());

    /// <summary>Answers every later call of <paramref name="member"/> of <paramref name="className"/> with <paramref name="value"/>.</summary>
    public void Answer(string className, string member, object? value) => answers[(className, member)] = _ => value;

    /// <summary>Every later call of <paramref name="member"/> of <paramref name="className"/> throws, as a failing Java call does.</summary>
    public void Fail(string className, string member) =>
        answers[(className, member)] = _ => throw new JavaBridgeException($"java.lang.RuntimeException: {className}.{member} failed");

    protected override object? Answer(JavaMember member, JavaObject? target, object?[] args)
    {
        calls.Add(new JavaCall(member.className, member.name, member.kind, args.ToArray()));
        if (answers.TryGetValue((member.className, member.name), out Func<object?[], object?>? answer))
        {
            return answer(args);
        }
        return member.returns switch
        {
            JavaMember.Boolean => false,
            JavaMember.String => "",
            JavaMember.Void => null,
            _ => Make(member.returns),
        };
    }
}
