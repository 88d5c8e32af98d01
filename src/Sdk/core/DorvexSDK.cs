/*
 * Forwards the game's calls to the current DorvexManager and keeps no SDK state itself. Operations
 * that need a finished start pass through Refused, which warns and drops the call, while event
 * subscriptions go through WithAds or WithManager, which do nothing when their target is absent.
 * Handlers live on the manager or its ads service, so they can be added before the SDK is ready
 * but not before those objects exist.
 */
using Dorvex.Internal;
using Dorvex.Internal.Ads;
using Dorvex.Internal.Games;

namespace Dorvex.Games;

/// <summary>
/// The game's only door into the platform SDK. Operations that start platform work are refused
/// with a warning until the platform manager has finished its initialisation.
/// </summary>
public static class DorvexSDK
{
    private static readonly DXClassLogger log = new("DorvexSDK");

    /// <summary>
    /// Looked up on each use, not cached, so calls reach whichever manager is the instance at that
    /// moment.
    /// </summary>
    private static DorvexManager? manager => DorvexManager.Instance;

    /// <summary>
    /// False without a manager. The manager sets IsInitialized before it raises OnReady, so a ready
    /// callback already sees true here.
    /// </summary>
    public static bool IsReady => manager is { IsInitialized: true };

    public static bool IsRewardedAvailable => IsReady && manager!.Ads is { isRewardedAvailable: true };

    /// <summary>Adds <paramref name="callback"/> to the ready event; when already ready it is also called at once.</summary>
    public static void SubscribeToSDKReady(Action? callback)
    {
        DorvexManager? current = manager;
        // The callback is not kept for later: without a manager the subscription is lost.
        if (current == null)
        {
            return;
        }
        current.OnReady += callback;
        // The manager raises OnReady once, so a late subscriber would otherwise wait forever.
        if (IsReady)
        {
            callback?.Invoke();
        }
    }

    /// <summary>
    /// Removal needs an equal delegate; a newly written lambda with the same body does not match.
    /// </summary>
    public static void UnsubscribeFromSDKReady(Action? callback) => WithManager(current => current.OnReady -= callback);

    /// <summary>
    /// Not held back by readiness, because the manager becomes ready only after consent is known.
    /// </summary>
    public static void ShowPrivacySettings() => manager?.Privacy?.ShowConsentUI();

    public static void ShowInterstitial(bool showPreInterstitialScreen)
    {
        if (Refused("ShowInterstitial", "Can't display interstitial before Dorvex initilization is done"))
        {
            return;
        }
        // Being ready does not prove that an ads service exists, since CompleteInit does not check
        // for one.
        manager!.Ads?.TryShowInterstitial(showPreInterstitialScreen);
    }

    public static void ShowRewarded(Action? callback)
    {
        if (Refused("ShowRewarded", "Can't display rewarded before Dorvex initilization is done"))
        {
            return;
        }
        // A refused call never invokes the callback, so the caller must not wait on it.
        manager!.Ads?.TryShowRewarded(callback);
    }

    public static void ShowMediationDebugger()
    {
        if (Refused("ShowMediationDebugger", "Can't display debugger before Dorvex initilization is done"))
        {
            return;
        }
        manager!.Ads?.ShowDebugger();
    }

    /// <summary>
    /// An event cannot be passed as a value, so each of these methods wraps its own += or -= in a
    /// lambda.
    /// </summary>
    public static void SubscribeToPreInterstitialScreenDisplayed(Action? callback) => WithAds(ads => ads.OnPreInterstitialScreenDisplayed += callback);

    public static void UnsubscribeFromPreInterstitialScreenDisplayed(Action? callback) => WithAds(ads => ads.OnPreInterstitialScreenDisplayed -= callback);

    public static void SubscribeToPreInterstitialScreenDismissed(Action? callback) => WithAds(ads => ads.OnPreInterstitialScreenDismissed += callback);

    public static void UnsubscribeFromPreInterstitialScreenDismissed(Action? callback) => WithAds(ads => ads.OnPreInterstitialScreenDismissed -= callback);

    public static void SubscribeToAdDisplayed(Action? callback) => WithAds(ads => ads.OnAdDisplayed += callback);

    public static void UnsubscribeFromAdDisplayed(Action? callback) => WithAds(ads => ads.OnAdDisplayed -= callback);

    public static void SubscribeToAdDismissed(Action? callback) => WithAds(ads => ads.OnAdDismissed += callback);

    public static void UnsubscribeFromAdDismissed(Action? callback) => WithAds(ads => ads.OnAdDismissed -= callback);

    /// <summary>The callback runs when a rewarded advert that was shown failed to display (no reward will come).</summary>
    public static void SubscribeToRewardedDisplayFailed(Action? callback) => WithAds(ads => ads.OnRewardedDisplayFailed += callback);

    public static void UnsubscribeFromRewardedDisplayFailed(Action? callback) => WithAds(ads => ads.OnRewardedDisplayFailed -= callback);

    /// <summary>
    /// Raised only for returns made by the user, and only when more than the configured cooldown
    /// has passed since the last one raised.
    /// </summary>
    public static void SubscribeToAppResumePlacement(Action? callback) => WithManager(current => current.OnAppResumePlacementAvailable += callback);

    public static void UnsubscribeFromAppResumePlacement(Action? callback) => WithManager(current => current.OnAppResumePlacementAvailable -= callback);

    public static void NotifyGameStart(int level)
    {
        if (Refused("NotifyGameStart", "Can't notify game start before Dorvex initilization is done"))
        {
            return;
        }
        // The manager allows one game at a time and warns on a second start; its timers advance
        // only between start and end.
        manager!.NotifyGameStart(level);
    }

    public static void NotifyGameEnd(int level, bool success)
    {
        if (Refused("NotifyGameEnd", "Can't notify game end before Dorvex initilization is done"))
        {
            return;
        }
        manager!.NotifyGameEnd(level, success);
    }

    /// <summary>True, with the operation's warning written, while the SDK is not ready.</summary>
    private static bool Refused(string operation, string warning)
    {
        // A false result also means the manager exists, which the callers' "manager!" relies on.
        if (IsReady)
        {
            return false;
        }
        log.LogWarning(operation, warning);
        return true;
    }

    private static void WithAds(Action<AdsManagerBase> change)
    {
        // The pattern reads the service once and skips a missing manager or ads service silently,
        // unlike Refused.
        if (manager?.Ads is { } ads)
        {
            change(ads);
        }
    }

    private static void WithManager(Action<DorvexManager> change)
    {
        // Needs only the manager, so these events work even when it has created no services.
        if (manager is { } current)
        {
            change(current);
        }
    }
}
