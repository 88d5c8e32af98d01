/*
 * Keeps the subscribers of the mediation events and lets code in the same assembly raise them,
 * while outside code can only subscribe and unsubscribe. The owner reports an outcome through a
 * Raise method, which hands the current handlers of each format to Pick and invokes the chosen
 * ones with the ad-unit id first. Handlers run synchronously inside that call, and an event nobody
 * listens to is skipped.
 */
namespace Platform.Ads;

/// <summary>
/// The events of the ad-mediation SDK. It raises them for all units of a format, each with the ad-unit id
/// it concerns, on the main loop.
/// </summary>
public sealed class AdMediationEvents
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
    public event Action<string, AdInfo>? bannerRevenuePaid;

    // The desktop's banner strip takes no taps, so its banners are never clicked, expanded or collapsed.
    public event Action<string, AdInfo>? bannerClicked { add { } remove { } }
    /// <summary>
    /// Empty accessors accept a handler and drop it, so subscribing is harmless but nothing is
    /// stored. There is no backing delegate to invoke, which is why no Raise method exists for this
    /// event.
    /// </summary>
    public event Action<string, AdInfo>? bannerExpanded { add { } remove { } }
    public event Action<string, AdInfo>? bannerCollapsed { add { } remove { } }

    internal void RaiseInitialized(MediationConfiguration configuration) => initialized?.Invoke(configuration);

    /// <summary>
    /// One call reaches one format's event: a rewarded info for unit "r1" invokes rewardedLoaded
    /// with ("r1", info) and leaves the banner and interstitial handlers alone.
    /// </summary>
    internal void RaiseLoaded(AdFormat format, AdInfo info) =>
        Pick(format, bannerLoaded, interstitialLoaded, rewardedLoaded)?.Invoke(info.adUnitId, info);

    /// <summary>
    /// The id is a separate argument because a load that failed has no AdInfo to carry it.
    /// </summary>
    internal void RaiseLoadFailed(AdFormat format, string adUnitId, AdError error) =>
        Pick(format, bannerLoadFailed, interstitialLoadFailed, rewardedLoadFailed)?.Invoke(adUnitId, error);

    /// <summary>A full-screen advert was tapped; banners are never.</summary>
    internal void RaiseClicked(AdFormat format, AdInfo info) =>
        Pick(format, null, interstitialClicked, rewardedClicked)?.Invoke(info.adUnitId, info);

    /// <summary>Interstitials have no revenue event.</summary>
    internal void RaiseRevenuePaid(AdFormat format, AdInfo info) =>
        Pick(format, bannerRevenuePaid, null, rewardedRevenuePaid)?.Invoke(info.adUnitId, info);

    /// <summary>The full-screen events; banners have none of them.</summary>
    internal void RaiseDisplayed(AdFormat format, AdInfo info) =>
        Pick(format, null, interstitialDisplayed, rewardedDisplayed)?.Invoke(info.adUnitId, info);

    /// <summary>
    /// Handlers receive the error before the info, the reverse of this method's own parameters.
    /// </summary>
    internal void RaiseDisplayFailed(AdFormat format, AdInfo info, AdError error) =>
        Pick(format, null, interstitialDisplayFailed, rewardedDisplayFailed)?.Invoke(info.adUnitId, error, info);

    internal void RaiseHidden(AdFormat format, AdInfo info) =>
        Pick(format, null, interstitialHidden, rewardedHidden)?.Invoke(info.adUnitId, info);

    internal void RaiseReceivedReward(AdInfo info, AdReward reward) => rewardedReceivedReward?.Invoke(info.adUnitId, reward, info);


    /// <summary>
    /// A null result means the format has no such event or the event has no subscriber; callers
    /// treat both alike through the null-conditional call.
    /// </summary>
    private static T? Pick<T>(AdFormat format, T? banner, T? interstitial, T? rewarded) where T : Delegate => format switch
    {
        // The last arm also catches values not named above it, so a new format would raise
        // rewarded events until it is given an arm.
        AdFormat.Banner => banner,
        AdFormat.Interstitial => interstitial,
        _ => rewarded,
    };
}
