using Engine;

namespace Dorvex.Internal;

/// <summary>The platform-neutral door to the device that the rest of the SDK calls; each operation forwards to <see cref="AndroidUtils"/>.</summary>
public static class NativePlatformUtils
{
    private const string DUMMY_NOTIFICATION_PERMISSION_KEY = "DX_DummyNotificationPermission";

    /// <summary>A simulated notification permission kept in the stored settings.</summary>
    public static bool dummyNotificationPermission
    {
        get => PlayerPrefs.GetInt(DUMMY_NOTIFICATION_PERMISSION_KEY) == 1;
        set => PlayerPrefs.SetInt(DUMMY_NOTIFICATION_PERMISSION_KEY, value ? 1 : 0);
    }

    public static bool IsAppInstalled(string packageName) => AndroidUtils.IsAppInstalled(packageName);

    public static void OpenApp(string packageName) => AndroidUtils.OpenApp(packageName);

    public static void ShareText(string text, string subject) => AndroidUtils.ShareText(text, subject);

    public static void CopyToClipboard(string text) => AndroidUtils.CopyToClipboard(text);

    public static string GetAdvertisingID() => AndroidUtils.GetAdverstisingID();

    public static bool IsLimitAdTrackingEnabled() => AndroidUtils.IsLimitAdTrackingEnabled();

    public static bool HasNotificationPermission() => AndroidUtils.AreNotificationsEnabled();

    public static void RequestNotificationPermission(Action<bool>? callback) => AndroidUtils.RequestNotificationPermission(callback);
}
