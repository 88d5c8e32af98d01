using Newtonsoft.Json;

namespace Dorvex.Internal;

/// <summary>The advertising record of the settings resource: ad-unit ids of both waterfalls, the switch and the limits.</summary>
public sealed class AdSettings
{
    [JsonProperty] public string BannerID { get; private set; } = "";
    [JsonProperty] public string InterstitialID { get; private set; } = "";
    [JsonProperty] public string RewardedID { get; private set; } = "";
    [JsonProperty] public bool EnabledRestrictedWaterfall { get; private set; }
    [JsonProperty] public string RestrictedBannerID { get; private set; } = "";
    [JsonProperty] public string RestrictedInterstitialID { get; private set; } = "";
    [JsonProperty] public string RestrictedRewardedID { get; private set; } = "";

    public float MinutesBeforeWaterfallSwitch = 25;
    public float HoursBeforeWaterfallTimerReset = 12;
    public float MinimumDelayBetweenInterstitial = 30;
    public float MinimumDelayBetweenRewarded = 15;
    public int MaximumRewardedPerDay = 200;
    public int MaximumInterstitialPerDay = 1000;
}
