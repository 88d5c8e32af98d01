using Engine;

namespace Platform;

/// <summary>
/// The Java bridge answered on the desktop: the host app is installed when its data file exists and
/// opening it opens a configured address; the clipboard is the desktop's; sharing writes an e-mail.
/// </summary>
public sealed class DesktopJavaBridge : JavaBridgeBase
{
    private const string SendAction = "android.intent.action.SEND";
    private const string TextExtra = "android.intent.extra.TEXT";
    private const string SubjectExtra = "android.intent.extra.SUBJECT";

    private readonly JavaBridgeSettings settings;
    private readonly HostAppFile hostApp;

    public DesktopJavaBridge(JavaBridgeSettings settings)
    {
        this.settings = settings;
        hostApp = new HostAppFile(settings.HostAppDataFile);
    }

    protected override object? Answer(JavaMember member, JavaObject? target, object?[] args) => (member.className, member.name) switch
    {
        (JavaClasses.Player, "currentActivity") => Make(JavaClasses.Activity),
        (JavaClasses.Activity, "getSystemService") => SystemService((string?)args[0]),
        (JavaClasses.Activity, "startActivity") => StartActivity((IntentState)((JavaObject)args[0]!).state!),
        (JavaClasses.AndroidUtils, "<init>") => Make(JavaClasses.AndroidUtils),
        (JavaClasses.AndroidUtils, "IsAppInstalled") => IsInstalled((string?)args[1]),
        (JavaClasses.AndroidUtils, "OpenApp") => OpenApp((string?)args[1]),
        (JavaClasses.ProviderAccessor, "<init>") => Make(JavaClasses.ProviderAccessor),
        (JavaClasses.ProviderAccessor, "GetUserData") => hostApp.Read((string?)args[0] ?? ""),
        (JavaClasses.ClipDataItem, "<init>") => Make(JavaClasses.ClipDataItem, args[0]),
        (JavaClasses.ClipData, "newPlainText") => Make(JavaClasses.ClipData, args[1] ?? ""),
        (JavaClasses.ClipboardManager, "setPrimaryClip") => SetClipboard((string)((JavaObject)args[0]!).state!),
        (JavaClasses.Intent, "<init>") => Make(JavaClasses.Intent, new IntentState()),
        (JavaClasses.Intent, "setAction") => Change(target!, intent => intent.action = (string?)args[0] ?? ""),
        (JavaClasses.Intent, "setType") => Change(target!, intent => intent.type = (string?)args[0] ?? ""),
        (JavaClasses.Intent, "putExtra") => Change(target!, intent => intent.extras[(string?)args[0] ?? ""] = (string?)args[1] ?? ""),
        (JavaClasses.Intent, "createChooser") => Make(JavaClasses.Intent, new IntentState { chosen = (IntentState)((JavaObject)args[0]!).state!, chooserTitle = (string?)args[1] ?? "" }),
        (JavaClasses.AdvertisingIdClient, "getAdvertisingIdInfo") => Make(JavaClasses.AdvertisingIdInfo),
        (JavaClasses.AdvertisingIdInfo, "getId") => settings.LimitAdTracking ? AdvertisingIdFile.Zeros : AdvertisingIdFile.ReadOrCreate(Guid.NewGuid),
        (JavaClasses.AdvertisingIdInfo, "isLimitAdTrackingEnabled") => settings.LimitAdTracking,
        _ => throw new JavaBridgeException($"java.lang.UnsupportedOperationException: {member.className}.{member.name}"),
    };

    private JavaObject SystemService(string? name) => name == "clipboard"
        ? Make(JavaClasses.ClipboardManager)
        : throw new JavaBridgeException($"java.lang.IllegalArgumentException: no system service \"{name}\" on the desktop");

    private bool IsInstalled(string? packageName) => packageName == HostAppFile.PackageName && hostApp.exists;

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
        if (shared == null || shared.action != SendAction || !shared.extras.TryGetValue(TextExtra, out string? text))
        {
            throw new JavaBridgeException("android.content.ActivityNotFoundException: no desktop activity handles this intent");
        }
        string query = shared.extras.TryGetValue(SubjectExtra, out string? subject)
            ? "subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text)
            : "body=" + Uri.EscapeDataString(text);
        Application.OpenURL("mailto:?" + query);
        return null;
    }

    /// <summary>Changes the intent and returns a new reference to it, as the builder methods of an intent do.</summary>
    private JavaObject Change(JavaObject intent, Action<IntentState> change)
    {
        change((IntentState)intent.state!);
        return Make(JavaClasses.Intent, intent.state);
    }
}
