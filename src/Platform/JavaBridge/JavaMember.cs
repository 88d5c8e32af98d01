namespace Platform.JavaBridge;

public enum JavaMemberKind
{
    Constructor,
    Method,
    StaticMethod,
    StaticField,
}

/// <summary>One member of a Java class as the bridge knows it: its kind, its parameter types and what it returns.</summary>
public sealed record JavaMember(string className, string name, JavaMemberKind kind, string returns, params string[] parameters)
{
    public const string String = "java.lang.String";
    public const string Boolean = "boolean";
    public const string Void = "void";
    public const string Constructor = "<init>";

    /// <summary>How a call of the member reads in the call log: "new C", "static C.m" or "C.m".</summary>
    public string callName => kind switch
    {
        JavaMemberKind.Constructor => "new " + className,
        JavaMemberKind.StaticMethod or JavaMemberKind.StaticField => "static " + className + "." + name,
        _ => className + "." + name,
    };

    /// <summary>Whether <paramref name="args"/> fit the parameters: texts for strings, live objects of the named class otherwise.</summary>
    public bool Accepts(object?[] args)
    {
        if (args.Length != parameters.Length)
        {
            return false;
        }
        for (int i = 0; i < args.Length; i++)
        {
            bool fits = parameters[i] == String
                ? args[i] is null or string
                : args[i] is JavaObject { isClass: false, isReleased: false } instance && instance.className == parameters[i];
            if (!fits)
            {
                return false;
            }
        }
        return true;
    }
}
