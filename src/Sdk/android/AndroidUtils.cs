using Engine;
using Dorvex.Internal.Games;
using Platform.JavaBridge;

namespace Dorvex.Internal;

/// <summary>The SDK's calls into Android through the Java bridge: the host app, sharing, the clipboard, the advertising id and notifications.</summary>
public static class AndroidUtils
{
    private const string UTILS_CLASS = "com.dorvex.tools.AndroidUtils";
    public const string NOTIFICATION_PERMISSION = "android.permission.POST_NOTIFICATIONS";
    private const string NO_ADVERTISING_ID = "00000000-0000-0000-0000-000000000000";

    /// <summary>The phone's Java bridge, with the desktop settings of the SDK's resource.</summary>
    internal static IJavaBridge bridge => JavaBridges.Connect(GameSettings.JavaBridgeStandIn);

    /// <summary>The engine's current Android activity.</summary>
    public static JavaObject GetActivity()
    {
        using JavaObject player = bridge.GetClass(JavaClasses.Player);
        return player.GetStatic<JavaObject>("currentActivity");
    }

    public static bool IsAppInstalled(string packageName)
    {
        try
        {
            using JavaObject activity = GetActivity();
            using JavaObject utils = bridge.NewObject(UTILS_CLASS);
            return utils.CallStatic<bool>("IsAppInstalled", activity, packageName);
        }
        catch (JavaBridgeException exception)
        {
            Debug.LogException(exception);
            return false;
        }
    }

    public static void OpenApp(string packageName)
    {
        try
        {
            using JavaObject activity = GetActivity();
            using JavaObject utils = bridge.NewObject(UTILS_CLASS);
            utils.CallStatic("OpenApp", activity, packageName);
        }
        catch (JavaBridgeException exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>Puts <paramref name="text"/> on the clipboard as plain text; a Java failure reaches the caller.</summary>
    public static void CopyToClipboard(string text)
    {
        using JavaObject activity = GetActivity();
        using JavaObject clipboard = activity.Call<JavaObject>("getSystemService", "clipboard");
        bridge.NewObject("android.content.ClipData$Item", text).Dispose();
        using JavaObject clipDataClass = bridge.GetClass("android.content.ClipData");
        using JavaObject clip = clipDataClass.CallStatic<JavaObject>("newPlainText", "text", text);
        clipboard.Call("setPrimaryClip", clip);
    }

    /// <summary>Offers <paramref name="text"/> to the apps that share text; the subject goes along only when there is one.</summary>
    public static void ShareText(string text, string? subject)
    {
        try
        {
            using JavaObject activity = GetActivity();
            using JavaObject intent = bridge.NewObject("android.content.Intent");
            intent.Call<JavaObject>("setAction", "android.intent.action.SEND").Dispose();
            intent.Call<JavaObject>("setType", "text/plain").Dispose();
            intent.Call<JavaObject>("putExtra", "android.intent.extra.TEXT", text).Dispose();
            if (!string.IsNullOrEmpty(subject))
            {
                intent.Call<JavaObject>("putExtra", "android.intent.extra.SUBJECT", subject).Dispose();
            }
            using JavaObject intentClass = bridge.GetClass("android.content.Intent");
            using JavaObject chooser = intentClass.CallStatic<JavaObject>("createChooser", intent, "Share via");
            activity.Call("startActivity", chooser);
        }
        catch (JavaBridgeException exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>The advertising id; empty when there is none, when it is all zeros, or on any failure.</summary>
    public static string GetAdverstisingID()
    {
        try
        {
            using JavaObject info = AdvertisingIdInfo();
            string? id = info.Call<string?>("getId");
            return id == null || id == NO_ADVERTISING_ID ? "" : id;
        }
        catch (JavaBridgeException)
        {
            return "";
        }
    }

    public static bool IsLimitAdTrackingEnabled()
    {
        try
        {
            using JavaObject info = AdvertisingIdInfo();
            return info.Call<bool>("isLimitAdTrackingEnabled");
        }
        catch (JavaBridgeException exception)
        {
            Debug.LogException(exception);
            return false;
        }
    }

    public static bool AreNotificationsEnabled() => Permissions.IsGranted(NOTIFICATION_PERMISSION);

    /// <summary>Asks for the notification permission unless it is granted already; <paramref name="callback"/> hears whether it is granted now.</summary>
    public static void RequestNotificationPermission(Action<bool>? callback)
    {
        if (AreNotificationsEnabled())
        {
            callback?.Invoke(true);
            return;
        }
        Permissions.Request(NOTIFICATION_PERMISSION, result => callback?.Invoke(result == PermissionResult.Granted));
    }

    private static JavaObject AdvertisingIdInfo()
    {
        using JavaObject activity = GetActivity();
        using JavaObject client = bridge.GetClass("com.google.android.gms.ads.identifier.AdvertisingIdClient");
        return client.CallStatic<JavaObject>("getAdvertisingIdInfo", activity);
    }
}
