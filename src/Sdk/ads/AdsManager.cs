/*
 * Connects the shared ad rules to the mediation SDK's ad units. Init must run first: it lets the
 * base restore the waterfall state, builds the id sets, subscribes to the units' events and then
 * starts the holder. From there the base decides whether an advert may show and calls the
 * overrides here, which pass the request to the holder. The units' events return to the base's
 * handlers, which count views, start cooldowns and grant rewards.
 */
using Dorvex.Internal.Games;
using Engine;
using Platform.Ads;

namespace Dorvex.Internal.Ads;

/// <summary>The production ads service: the rules of the base over the ad-mediation SDK's ad units.</summary>
public sealed class AdsManager : AdsManagerBase
{
    private static readonly DXClassLogger log = new("AdsManager");

    public MaxSDKManager? max;
    [NotCopied] private MaxSDKManager.AdIDs? completeWaterfall;
    [NotCopied] private MaxSDKManager.AdIDs? limitedWaterfall;

    /// <summary>
    /// Needs max assigned beforehand, as AdsServiceTemplates.BuildProduction does right after
    /// adding the component.
    /// </summary>
    private MaxSDKManager holder => max!;

    protected override bool isInterstitialLoaded => holder.Interstitial.IsAvailable();

    protected override bool isRewardedLoaded => holder.Rewarded.IsAvailable();

    public override void Init(AdSettings settings, string userID)
    {
        // The base's own guard only leaves the base method, so without this one a second call
        // would subscribe again and count each closed advert twice.
        if (isInit)
        {
            return;
        }
        // Runs first because it may set isLimitedWaterfall from a timer already over, and the
        // holder receives that flag below.
        base.Init(settings, userID);
        AdMediation.Connect(GameSettings.AdMediationStandIn);
        completeWaterfall = SetUpWaterfall(settings.BannerID, settings.InterstitialID, settings.RewardedID,
            "SetUpCompleteWaterfall");
        // When disabled, limitedWaterfall stays null; the base then creates no timer, so no switch
        // is triggered.
        if (settings.EnabledRestrictedWaterfall)
        {
            limitedWaterfall = SetUpWaterfall(settings.RestrictedBannerID, settings.RestrictedInterstitialID, settings.RestrictedRewardedID,
                "SetUpRestrictedWaterfall");
        }
        if (!string.IsNullOrEmpty(userID))
        {
            holder.SetUserID(userID);
        }
        holder.Interstitial.OnDismissed += OnInterstitialWatched;
        holder.Interstitial.OnDisplayFailed += OnInterstitialDisplayFailed;
        holder.Rewarded.OnDismissed += OnRewardedWatched;
        holder.Rewarded.OnReward += OnRewardedReward;
        holder.Rewarded.OnDisplayFailed += OnRewardedFailedToDisplay;
        if (!string.IsNullOrEmpty(settings.BannerID))
        {
            // The banner's room is kept from now on, before the game's scene: nothing moves when the banner comes.
            BannerStrip.Reserve();
        }
        holder.Init(completeWaterfall, limitedWaterfall, isLimitedWaterfall);
    }

    /// <summary>Sets the ad-mediation SDK's consent flag; logs nothing.</summary>
    public override void SetUserConsent(bool on) => holder.SetUserConsent(on);

    public override void ShowDebugger() => holder.ShowDebugger();

    protected override void SwitchToLimitedWaterfall()
    {
        holder.SwitchToLimitedAdIDs();
        base.SwitchToLimitedWaterfall();
    }

    protected override void SwitchToCompleteWaterfall()
    {
        holder.SwitchToCompleteAdIDs();
        base.SwitchToCompleteWaterfall();
    }

    /// <summary>The unit shows only if an advert is ready.</summary>
    protected override void ShowInterstitial()
    {
        base.ShowInterstitial();
        holder.ShowInterstitial();
    }

    protected override void ShowRewarded(Action? callback)
    {
        // Stores the callback before the unit is asked to show, so the reward event finds it.
        base.ShowRewarded(callback);
        holder.ShowRewarded();
    }

    /// <summary>Empty ids are logged and still used.</summary>
    private static MaxSDKManager.AdIDs SetUpWaterfall(string bannerID, string interstitialID, string rewardedID, string operation)
    {
        if (string.IsNullOrEmpty(bannerID) || string.IsNullOrEmpty(interstitialID) || string.IsNullOrEmpty(rewardedID))
        {
            log.LogError(operation, "Waterfall has missing adunit ids");
        }
        return new MaxSDKManager.AdIDs(bannerID, interstitialID, rewardedID);
    }
}
