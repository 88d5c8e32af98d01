using Platform.Ads;

namespace Dorvex.Internal.Ads;

/// <summary>The interstitial unit.</summary>
public sealed class MaxSDKInterstitial : MaxSDKAD
{
    public override bool IsAvailable() => sdk.IsInterstitialReady(ID);

    /// <summary>
    /// Call once per unit: each call subscribes again, so a second would run each handler twice per
    /// event.
    /// </summary>
    public override void Init(string id)
    {
        IAdMediation mediation = sdk;
        mediation.events.interstitialLoaded += (_, _) => OnLoad();
        mediation.events.interstitialLoadFailed += (_, _) => OnLoadFailed();
        mediation.events.interstitialDisplayFailed += (_, _, _) => OnAdDisplayFailed();
        mediation.events.interstitialHidden += (_, _) => OnAdHidden();
        base.Init(id);
    }

    public override void Load()
    {
        base.Load();
        sdk.LoadInterstitial(ID);
    }

    /// <summary>Does nothing when no advert is ready: no event, no SDK call.</summary>
    public override void Show() => ShowIfAvailable(sdk.ShowInterstitial);
}
