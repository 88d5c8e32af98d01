using Dorvex.Games;
using Engine;

/// <summary>
/// A rewarded advert asked for by a screen's button. The request goes to the SDK as it is; when the SDK
/// turns it down (cooldown, daily limit, nothing loaded, not ready yet) the player reads why in a notice
/// instead of meeting a button that does nothing.
/// </summary>
internal static class RewardedVideo
{
    public static void Show(Action reward)
    {
        // Asked before the request: a request that goes ahead takes the loaded advert, after which the
        // SDK reports none available although one is on screen.
        bool refused = !DorvexSDK.IsRewardedAvailable;
        DorvexSDK.ShowRewarded(reward);
        if (refused)
        {
            TellNotAvailable();
        }
    }

    /// <summary>The notice for an advert that will not come: no connection, or no advert ready.</summary>
    public static void TellNotAvailable()
    {
        UIManager ui = GameManager.instance.uiManager;
        ui.notiView.InitContent(NotAvailableText);
        ui.notiView.ShowView();
    }

    public static string NotAvailableText => Loc.Text(
        Application.internetReachability == NetworkReachability.NotReachable ? "CONFIRM_INGAME_NO_INTERNET" : "VIDEO_ALERT_NOT_READY");
}
