using System.Globalization;
using Engine;

namespace Dorvex.Internal.Ads;

/// <summary>The editor ads service: the same rules, with placeholder panels in place of adverts.</summary>
public sealed class AdsManagerDummy : AdsManagerBase
{
    public DummyAd? dummyInter;
    public DummyAd? dummyRewarded;
    public bool overrideAdsSettings;
    public AdSettings? adSettingsOverride;

    /// <summary>Closing the rewarded panel counts it as watched and then grants the reward.</summary>
    public override void Init(AdSettings settings, string userID)
    {
        if (isInit)
        {
            return;
        }
        base.Init(overrideAdsSettings && adSettingsOverride != null ? adSettingsOverride : settings, userID);
        dummyInter!.OnClose += OnInterstitialWatched;
        dummyRewarded!.OnClose += OnRewardedWatched;
        dummyRewarded.OnClose += OnRewardedReward;
    }

    protected override void ShowInterstitial()
    {
        base.ShowInterstitial();
        dummyInter!.Show(PanelText("Interstitial Ad, limited waterfall: {0}"));
    }

    protected override void ShowRewarded(Action? callback)
    {
        base.ShowRewarded(callback);
        dummyRewarded!.Show(PanelText("Rewarded Ad, limited waterfall: {0}"));
    }

    private string PanelText(string pattern) => string.Format(CultureInfo.InvariantCulture, pattern, isLimitedWaterfall);
}
