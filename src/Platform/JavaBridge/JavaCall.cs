/*
 * Renders one bridge call as a line of text, the kind choosing the prefix, the form of the name
 * and whether an argument list follows.
 */
namespace Platform;

/// <summary>One call through the bridge, as a recording bridge keeps it.</summary>
public sealed record JavaCall(string className, string member, JavaMemberKind kind, IReadOnlyList<object?> args)
{
    /// <summary>For example: static com.dorvex.tools.AndroidUtils.IsAppInstalled(&lt;activity class&gt;, "com.dorvex").</summary>
    public override string ToString()
    {
        string prefix = kind is JavaMemberKind.StaticMethod or JavaMemberKind.StaticField ? "static " : "";
        string arguments = kind == JavaMemberKind.StaticField ? "" : "(" + string.Join(", ", args.Select(Show)) + ")";
        // A constructor shows only its class, so the member value is left out.
        string name = kind == JavaMemberKind.Constructor ? "new " + className : className + "." + member;
        return prefix + name + arguments;
    }

    /// <summary>
    /// Quotes keep the text "null" apart from a null argument; quotes inside a text are not
    /// escaped.
    /// </summary>
    public static string Show(object? arg) => arg switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        JavaObject instance => "<" + instance.className + ">",
        _ => arg.ToString() ?? "",
    };
}
