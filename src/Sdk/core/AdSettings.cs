using Dorvex.Internal.Games;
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

    [AtLeast(0)] public float MinutesBeforeWaterfallSwitch = 25;

    /// <summary>0 or less: the waterfall timer never starts again by itself.</summary>
    public float HoursBeforeWaterfallTimerReset = 12;

    /// <summary>0: no cooldown.</summary>
    [AtLeast(0)] public float MinimumDelayBetweenInterstitial = 30;

    /// <summary>0: no cooldown.</summary>
    [AtLeast(0)] public float MinimumDelayBetweenRewarded = 15;

    [AtLeast(0)] public int MaximumRewardedPerDay = 200;
    [AtLeast(0)] public int MaximumInterstitialPerDay = 1000;
}
