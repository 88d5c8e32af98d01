/*
 * Keeps the table of known Java members and checks each call against it before a bridge answers.
 * JavaReferences goes through Find for constructors, methods and static fields, and through
 * RequireClass when a class reference is asked for. Find narrows by class, then by name and kind,
 * then by arguments, and throws a JavaBridgeException at the first step that fails. A class counts
 * as known only through having a row in the table.
 */
namespace Platform.JavaBridge;

/// <summary>
/// The Java classes and members the desktop bridge answers: the engine's player class, the host app's
/// and the SDK's Java classes, and the few Android classes behind the clipboard, sharing and the
/// advertising id. Anything else is unknown, as a missing class or method is on the phone.
/// </summary>
public static class JavaClasses
{
    /// <summary>The engine's Android player class, whose static field "currentActivity" is the running activity.</summary>
    public const string Player = "com.emberturret.engine.EnginePlayer";
    public const string Activity = "com.emberturret.engine.EnginePlayerActivity";
    public const string AndroidUtils = "com.dorvex.tools.AndroidUtils";
    public const string ProviderAccessor = "com.dorvex.DXProviderAccessor";
    public const string ClipboardManager = "android.content.ClipboardManager";
    public const string ClipData = "android.content.ClipData";
    /// <summary>
    /// The "$" is how Java's runtime names separate a nested class from its outer one; names are
    /// compared exactly, so "ClipData.Item" would not be found.
    /// </summary>
    public const string ClipDataItem = "android.content.ClipData$Item";
    public const string Intent = "android.content.Intent";
    public const string AdvertisingIdClient = "com.google.android.gms.ads.identifier.AdvertisingIdClient";
    public const string AdvertisingIdInfo = "com.google.android.gms.ads.identifier.AdvertisingIdClient$Info";

    private const string S = JavaMember.String;

    /// <summary>
    /// A row reads class, name, kind, return type, then parameter types. RecordingJavaBridge makes
    /// a new reference of a returned class by default, so that class needs rows of its own before
    /// calls on it can succeed.
    /// </summary>
    public static readonly IReadOnlyList<JavaMember> Members = new JavaMember[]
    {
        new(Player, "currentActivity", JavaMemberKind.StaticField, Activity),
        new(Activity, "getSystemService", JavaMemberKind.Method, ClipboardManager, S),
        new(Activity, "startActivity", JavaMemberKind.Method, JavaMember.Void, Intent),
        new(AndroidUtils, JavaMember.Constructor, JavaMemberKind.Constructor, AndroidUtils),
        new(AndroidUtils, "IsAppInstalled", JavaMemberKind.StaticMethod, JavaMember.Boolean, Activity, S),
        new(AndroidUtils, "OpenApp", JavaMemberKind.StaticMethod, JavaMember.Void, Activity, S),
        new(ProviderAccessor, JavaMember.Constructor, JavaMemberKind.Constructor, ProviderAccessor, Activity),
        new(ProviderAccessor, "GetUserData", JavaMemberKind.Method, S, S),
        new(ClipDataItem, JavaMember.Constructor, JavaMemberKind.Constructor, ClipDataItem, S),
        new(ClipData, "newPlainText", JavaMemberKind.StaticMethod, ClipData, S, S),
        new(ClipboardManager, "setPrimaryClip", JavaMemberKind.Method, JavaMember.Void, ClipData),
        new(Intent, JavaMember.Constructor, JavaMemberKind.Constructor, Intent),
        new(Intent, "setAction", JavaMemberKind.Method, Intent, S),
        new(Intent, "setType", JavaMemberKind.Method, Intent, S),
        new(Intent, "putExtra", JavaMemberKind.Method, Intent, S, S),
        new(Intent, "createChooser", JavaMemberKind.StaticMethod, Intent, Intent, S),
        new(AdvertisingIdClient, "getAdvertisingIdInfo", JavaMemberKind.StaticMethod, AdvertisingIdInfo, Activity),
        new(AdvertisingIdInfo, "getId", JavaMemberKind.Method, S),
        new(AdvertisingIdInfo, "isLimitAdTrackingEnabled", JavaMemberKind.Method, JavaMember.Boolean),
    };

    /// <summary>The member called, or a <see cref="JavaBridgeException"/> naming what the phone would not find.</summary>
    public static JavaMember Find(string className, string name, JavaMemberKind kind, object?[] args)
    {
        if (!Members.Any(member => member.className == className))
        {
            throw new JavaBridgeException("java.lang.ClassNotFoundException: " + className);
        }
        // Kind is part of the match: "createChooser" called on an Intent instance through Call,
        // not CallStatic, finds nothing. Only the first match is taken, so a second row with the
        // same class, name and kind would not be reached.
        JavaMember? found = Members.FirstOrDefault(member => member.className == className && member.name == name && member.kind == kind);
        if (found == null)
        {
            throw new JavaBridgeException($"java.lang.NoSuchMethodError: no {Describe(kind)} {name} in {className}");
        }
        // The count must match exactly. Null fits a string parameter but not an object one, so
        // getSystemService(null) passes while startActivity(null) throws; released references and
        // class references are refused too.
        if (!found.Accepts(args))
        {
            throw new JavaBridgeException($"java.lang.NoSuchMethodError: no {Describe(kind)} {name}({string.Join(", ", args.Select(arg => arg?.ToString() ?? "null"))}) in {className}");
        }
        return found;
    }

    /// <summary>
    /// Checks the class alone, so that JavaReferences.GetClass throws before a reference is made
    /// and counted as held.
    /// </summary>
    public static void RequireClass(string className)
    {
        if (!Members.Any(member => member.className == className))
        {
            throw new JavaBridgeException("java.lang.ClassNotFoundException: " + className);
        }
    }

    private static string Describe(JavaMemberKind kind) => kind switch
    {
        JavaMemberKind.Constructor => "constructor",
        JavaMemberKind.StaticMethod => "static method",
        JavaMemberKind.StaticField => "static field",
        _ => "method",
    };
}
