/*
 * Holds the mediation events and turns an ad format into the event that belongs to it, so a
 * derived SDK supplies the calls and reports what happens through the protected Raise methods. C#
 * lets an event be invoked only inside the class that declares it, which is why derived classes
 * need these methods. Those that take a format go through Pick, which returns the handlers of that
 * format's event, or null where the format has no such event. Handlers run synchronously on the
 * caller's thread before the Raise method returns, and with no subscriber the call does nothing.
 */
using Engine;

namespace Platform.Ads;

/// <summary>The events of the ad-mediation SDK and one way to raise each, shared by its desktop and scripted variants.</summary>
public abstract class AdMediationBase : IAdMediation
{
    public event Action<MediationConfiguration>? initialized;

    public event Action<string, AdInfo>? interstitialLoaded;
    public event Action<string, AdError>? interstitialLoadFailed;
    public event Action<string, AdInfo>? interstitialDisplayed;
    public event Action<string, AdError, AdInfo>? interstitialDisplayFailed;
    public event Action<string, AdInfo>? interstitialClicked;
    public event Action<string, AdInfo>? interstitialHidden;

    public event Action<string, AdInfo>? rewardedLoaded;
    public event Action<string, AdError>? rewardedLoadFailed;
    public event Action<string, AdInfo>? rewardedDisplayed;
    public event Action<string, AdInfo>? rewardedClicked;
    public event Action<string, AdInfo>? rewardedRevenuePaid;
    public event Action<string, AdInfo>? rewardedHidden;
    public event Action<string, AdError, AdInfo>? rewardedDisplayFailed;
    public event Action<string, AdReward, AdInfo>? rewardedReceivedReward;

    public event Action<string, AdInfo>? bannerLoaded;
    public event Action<string, AdError>? bannerLoadFailed;
    public event Action<string, AdInfo>? bannerClicked;
    public event Action<string, AdInfo>? bannerRevenuePaid;
    public event Action<string, AdInfo>? bannerExpanded;
    public event Action<string, AdInfo>? bannerCollapsed;

    /// <summary>
    /// The empty body makes this optional: a variant that needs nothing from the runtime can leave
    /// it alone, while the abstract calls below must be implemented.
    /// </summary>
    public virtual void Attach(Runtime runtime)
    {
    }

    public abstract void Initialize(string[] adUnitIds);
    public abstract void SetUserId(string userId);
    public abstract void SetHasUserConsent(bool hasUserConsent);
    public abstract void ShowMediationDebugger();
    public abstract void LoadInterstitial(string adUnitId);
    public abstract void LoadRewarded(string adUnitId);
    public abstract bool IsInterstitialReady(string adUnitId);
    public abstract bool IsRewardedReady(string adUnitId);
    public abstract void ShowInterstitial(string adUnitId);
    public abstract void ShowRewarded(string adUnitId);
    public abstract void CreateBanner(string adUnitId, BannerPosition position);
    public abstract void SetBannerBackgroundColor(string adUnitId, Color color);
    public abstract void ShowBanner(string adUnitId);
    public abstract void HideBanner(string adUnitId);
    public abstract void DestroyBanner(string adUnitId);

    protected void RaiseInitialized(MediationConfiguration configuration) => initialized?.Invoke(configuration);

    /// <summary>
    /// The unit id handed to handlers is read from the info, so the two cannot disagree. Banner
    /// info for unit "b1" reaches bannerLoaded as ("b1", info).
    /// </summary>
    protected void RaiseLoaded(AdFormat format, AdInfo info) =>
        Pick(format, bannerLoaded, interstitialLoaded, rewardedLoaded)?.Invoke(info.adUnitId, info);

    /// <summary>
    /// Takes the unit id by itself because a failed load comes with no AdInfo to read it from.
    /// </summary>
    protected void RaiseLoadFailed(AdFormat format, string adUnitId, AdError error) =>
        Pick(format, bannerLoadFailed, interstitialLoadFailed, rewardedLoadFailed)?.Invoke(adUnitId, error);

    protected void RaiseClicked(AdFormat format, AdInfo info) =>
        Pick(format, bannerClicked, interstitialClicked, rewardedClicked)?.Invoke(info.adUnitId, info);

    /// <summary>Interstitials have no revenue event.</summary>
    protected void RaiseRevenuePaid(AdFormat format, AdInfo info) =>
        Pick(format, bannerRevenuePaid, null, rewardedRevenuePaid)?.Invoke(info.adUnitId, info);

    /// <summary>The full-screen events; banners have none of them.</summary>
    protected void RaiseDisplayed(AdFormat format, AdInfo info) =>
        Pick(format, null, interstitialDisplayed, rewardedDisplayed)?.Invoke(info.adUnitId, info);

    /// <summary>
    /// The argument order changes here: callers pass info before error, but handlers receive unit
    /// id, error, info. A banner format picks null and raises nothing.
    /// </summary>
    protected void RaiseDisplayFailed(AdFormat format, AdInfo info, AdError error) =>
        Pick(format, null, interstitialDisplayFailed, rewardedDisplayFailed)?.Invoke(info.adUnitId, error, info);

    protected void RaiseHidden(AdFormat format, AdInfo info) =>
        Pick(format, null, interstitialHidden, rewardedHidden)?.Invoke(info.adUnitId, info);

    /// <summary>
    /// Needs no format, since rewarded units alone have this event; handlers get the reward ahead
    /// of the info.
    /// </summary>
    protected void RaiseReceivedReward(AdInfo info, AdReward reward) => rewardedReceivedReward?.Invoke(info.adUnitId, reward, info);

    protected void RaiseBannerExpanded(AdInfo info) => bannerExpanded?.Invoke(info.adUnitId, info);

    protected void RaiseBannerCollapsed(AdInfo info) => bannerCollapsed?.Invoke(info.adUnitId, info);

    /// <summary>
    /// The three arguments are the handler lists as they stood when the caller read them, so a
    /// handler that subscribes or unsubscribes during the raise affects only later raises.
    /// </summary>
    private static T? Pick<T>(AdFormat format, T? banner, T? interstitial, T? rewarded) where T : Delegate => format switch
    {
        // Rewarded falls to the last arm, and so would a format added to the enum later, until it
        // gets an arm of its own.
        AdFormat.Banner => banner,
        AdFormat.Interstitial => interstitial,
        _ => rewarded,
    };
}
