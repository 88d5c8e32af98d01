using Engine;
using Platform.Ads;

namespace Dorvex.Internal.Ads;

/// <summary>
/// Starts the ad-mediation SDK with the ids of both waterfalls and, once it is ready, its three ad units
/// with the ids in force; swaps the units' ids when the waterfall changes.
/// </summary>
public sealed partial class MaxSDKManager : Behaviour
{
    public MaxSDKBanner? banner;
    public MaxSDKInterstitial? interstitial;
    public MaxSDKRewarded? rewarded;
    [NotCopied] private AdIDs? adIDs;
    [NotCopied] private AdIDs? completeAdIDs;
    [NotCopied] private AdIDs? limitedAdIDs;
    [NotCopied] private bool isInitialized;

    public MaxSDKBanner Banner => banner!;
    public MaxSDKInterstitial Interstitial => interstitial!;
    public MaxSDKRewarded Rewarded => rewarded!;


    private static IAdMediation sdk => AdMediation.service;

    /// <summary>Declares the ids of both waterfalls up front; the units start with the limited ones when <paramref name="startWithLimited"/>.</summary>
    public void Init(AdIDs completeAdIDs, AdIDs? limitedAdIDs, bool startWithLimited)
    {
        if (isInitialized)
        {
            return;
        }
        sdk.events.initialized += OnInitialized;
        this.completeAdIDs = completeAdIDs;
        this.limitedAdIDs = limitedAdIDs;
        adIDs = completeAdIDs;
        List<string> declared = completeAdIDs.GetIDs();
        if (limitedAdIDs != null)
        {
            declared.AddRange(limitedAdIDs.GetIDs());
            if (startWithLimited)
            {
                adIDs = limitedAdIDs;
            }
        }
        sdk.Initialize(declared.ToArray());
    }

    public void SetUserID(string userID) => sdk.SetUserId(userID);

    public void SetUserConsent(bool on) => sdk.SetHasUserConsent(on);

    public void ShowDebugger() => sdk.ShowMediationDebugger();

    public void SwitchToLimitedAdIDs()
    {
        if (limitedAdIDs == null)
        {
            return;
        }
        adIDs = limitedAdIDs;
        ApplyAdIDsChange();
    }

    public void SwitchToCompleteAdIDs()
    {
        adIDs = completeAdIDs;
        ApplyAdIDsChange();
    }

    public void ShowInterstitial() => Interstitial.Show();

    public void ShowRewarded() => Rewarded.Show();

    private void OnInitialized(MediationConfiguration configuration)
    {
        sdk.events.initialized -= OnInitialized;
        Banner.Init(adIDs!.bannerID);
        Interstitial.Init(adIDs.interstitialID);
        Rewarded.Init(adIDs.rewardedID);
        isInitialized = true;
    }

    /// <summary>Units not started yet are left alone: they start with whatever ids are in force when the SDK is ready.</summary>
    private void ApplyAdIDsChange()
    {
        if (adIDs == null)
        {
            return;
        }
        ChangeIDIfStarted(Banner, adIDs.bannerID);
        ChangeIDIfStarted(Interstitial, adIDs.interstitialID);
        ChangeIDIfStarted(Rewarded, adIDs.rewardedID);
    }

    private static void ChangeIDIfStarted(MaxSDKAD unit, string id)
    {
        if (unit.IsInitialized)
        {
            unit.ChangeID(id, reload: true);
        }
    }
}
