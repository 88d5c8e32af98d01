/*
 * Answers a fixed set of Java members with desktop behaviour. Objects and classes are handed out
 * by the shared JavaReferences, which is given Answer as its callback; Answer logs the call and
 * Perform picks the result by class and member name. State that must survive between calls, such
 * as an intent's fields or a clip's text, travels in the state of the JavaObject. Sharing
 * therefore takes several calls: make an intent, set its action, type and extras, wrap it with
 * createChooser, then pass the wrapper to startActivity.
 */
using Engine;
using Platform.StandIns;

namespace Platform.JavaBridge;

/// <summary>
/// The Java bridge answered on the desktop: the host app is installed when its data file exists and
/// opening it opens a configured address; the clipboard is the desktop's; sharing writes an e-mail.
/// </summary>
public sealed class DesktopJavaBridge : DesktopStandIn<JavaBridgeStandInSettings>, IJavaBridge
{
    private const string SendAction = "android.intent.action.SEND";
    private const string TextExtra = "android.intent.extra.TEXT";
    private const string SubjectExtra = "android.intent.extra.SUBJECT";

    private readonly JavaReferences references;

    public DesktopJavaBridge()
        : base("JavaBridge") => references = new JavaReferences(Answer);

    /// <summary>
    /// Made anew on each use, so the settings are read only once a call needs them and the file's
    /// presence is checked afresh.
    /// </summary>
    private HostAppFile hostApp => new(settings.HostAppDataFile);

    public JavaObject NewObject(string className, params object?[] args) => references.NewObject(className, args);

    public JavaObject GetClass(string className) => references.GetClass(className);

    private object? Answer(JavaMember member, JavaObject? target, object?[] args)
    {
        // Logging comes before the work, so a call that ends in an exception is recorded too.
        LogCall(new StandInCall(member.callName, args));
        return Perform(member, target, args);
    }

    /// <summary>
    /// Each arm relies on its member's argument order and types: the AndroidUtils methods, for
    /// example, take the package name from the second argument, and a wrong type fails in the cast.
    /// Members without a result return null, and a pair with no arm throws.
    /// </summary>
    private object? Perform(JavaMember member, JavaObject? target, object?[] args) => (member.className, member.name) switch
    {
        (JavaClasses.Player, "currentActivity") => references.Make(JavaClasses.Activity),
        (JavaClasses.Activity, "getSystemService") => SystemService((string?)args[0]),
        (JavaClasses.Activity, "startActivity") => StartActivity((IntentState)((JavaObject)args[0]!).state!),
        (JavaClasses.AndroidUtils, JavaMember.Constructor) => references.Make(JavaClasses.AndroidUtils),
        (JavaClasses.AndroidUtils, "IsAppInstalled") => IsInstalled((string?)args[1]),
        (JavaClasses.AndroidUtils, "OpenApp") => OpenApp((string?)args[1]),
        (JavaClasses.ProviderAccessor, JavaMember.Constructor) => references.Make(JavaClasses.ProviderAccessor),
        (JavaClasses.ProviderAccessor, "GetUserData") => hostApp.Read((string?)args[0] ?? ""),
        (JavaClasses.ClipDataItem, JavaMember.Constructor) => references.Make(JavaClasses.ClipDataItem, args[0]),
        (JavaClasses.ClipData, "newPlainText") => references.Make(JavaClasses.ClipData, args[1] ?? ""),
        (JavaClasses.ClipboardManager, "setPrimaryClip") => SetClipboard((string)((JavaObject)args[0]!).state!),
        (JavaClasses.Intent, JavaMember.Constructor) => references.Make(JavaClasses.Intent, new IntentState()),
        (JavaClasses.Intent, "setAction") => Change(target!, intent => intent.action = (string?)args[0] ?? ""),
        (JavaClasses.Intent, "setType") => Change(target!, intent => intent.type = (string?)args[0] ?? ""),
        (JavaClasses.Intent, "putExtra") => Change(target!, intent => intent.extras[(string?)args[0] ?? ""] = (string?)args[1] ?? ""),
        (JavaClasses.Intent, "createChooser") => references.Make(JavaClasses.Intent, new IntentState { chosen = (IntentState)((JavaObject)args[0]!).state! }),
        (JavaClasses.AdvertisingIdClient, "getAdvertisingIdInfo") => references.Make(JavaClasses.AdvertisingIdInfo),
        (JavaClasses.AdvertisingIdInfo, "getId") => settings.LimitAdTracking ? AdvertisingIdFile.Zeros : AdvertisingIdFile.ReadOrCreate(NewId),
        (JavaClasses.AdvertisingIdInfo, "isLimitAdTrackingEnabled") => settings.LimitAdTracking,
        _ => throw new JavaBridgeException($"java.lang.UnsupportedOperationException: {member.className}.{member.name}"),
    };

    /// <summary>A random id in the form of a version-4 UUID, from the stand-in's own random numbers.</summary>
    private Guid NewId()
    {
        byte[] bytes = new byte[16];
        random.NextBytes(bytes);
        // Guid reads bytes 6 and 7 as one little-endian number, so the version digit belongs in
        // byte 7, not byte 6. With 0x1A and 0xC3 there, byte 7 becomes 0x43 and the third group
        // prints as "431a".
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        // Sets the top two bits to binary 10, so the fourth group starts with 8, 9, a or b; 0xFF
        // becomes 0xBF.
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }

    /// <summary>
    /// The name must match exactly, including case; null is refused like any other name.
    /// </summary>
    private JavaObject SystemService(string? name) => name == "clipboard"
        ? references.Make(JavaClasses.ClipboardManager)
        : throw new JavaBridgeException($"java.lang.IllegalArgumentException: no system service \"{name}\" on the desktop");

    /// <summary>
    /// Only the host app's own package can count as installed, and only while its data file exists.
    /// </summary>
    private bool IsInstalled(string? packageName) => packageName == HostAppFile.PackageName && hostApp.exists;

    /// <summary>
    /// A package that is not installed leads to a warning rather than an exception, so the Java
    /// caller gets the same null either way.
    /// </summary>
    private object? OpenApp(string? packageName)
    {
        if (IsInstalled(packageName))
        {
            Application.OpenURL(settings.HostAppAddress);
        }
        else
        {
            Debug.LogWarning($"AndroidUtils : OpenApp : {packageName} is not installed");
        }
        return null;
    }

    private static object? SetClipboard(string text)
    {
        Clipboard.text = text;
        return null;
    }

    /// <summary>A text shared through the chooser becomes an e-mail to write, with its subject when it has one.</summary>
    private static object? StartActivity(IntentState intent)
    {
        IntentState? shared = intent.chosen;
        // An intent started without a chooser has nothing in chosen and is refused, as is one with
        // another action or type or without the text extra. An empty text still passes, because
        // only the key's presence is checked.
        if (shared == null || shared.action != SendAction || shared.type != "text/plain" || !shared.extras.TryGetValue(TextExtra, out string? text))
        {
            throw new JavaBridgeException("android.content.ActivityNotFoundException: no desktop activity handles this intent");
        }
        // Escaping keeps the text from being read as part of the query: subject "Hi" and text
        // "a&b" give "subject=Hi&body=a%26b".
        string query = shared.extras.TryGetValue(SubjectExtra, out string? subject)
            ? "subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text)
            : "body=" + Uri.EscapeDataString(text);
        Application.OpenURL("mailto:?" + query);
        return null;
    }

    /// <summary>Changes the intent and returns a new reference to it, as the builder methods of an intent do.</summary>
    private JavaObject Change(JavaObject intent, Action<IntentState> change)
    {
        // The state object is shared, not copied, so the change shows through the old reference as
        // well as the new one.
        change((IntentState)intent.state!);
        return references.Make(JavaClasses.Intent, intent.state);
    }
}
