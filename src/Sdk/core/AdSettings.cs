namespace Dorvex.Internal;

/// <summary>The advertising record of the settings resource: ad-unit ids of both waterfalls, the switch and the limits.</summary>
public sealed record AdSettings
{
    public string BannerID { get; init; } = "";
    public string InterstitialID { get; init; } = "";
    public string RewardedID { get; init; } = "";
    public bool EnabledRestrictedWaterfall { get; init; }
    public string RestrictedBannerID { get; init; } = "";
    public string RestrictedInterstitialID { get; init; } = "";
    public string RestrictedRewardedID { get; init; } = "";

    public float MinutesBeforeWaterfallSwitch { get; init; } = 25;

    /// <summary>0 or less: the waterfall timer never starts again by itself.</summary>
    public float HoursBeforeWaterfallTimerReset { get; init; } = 12;

    /// <summary>0: no cooldown.</summary>
    public float MinimumDelayBetweenInterstitial { get; init; } = 30;

    /// <summary>0: no cooldown.</summary>
    public float MinimumDelayBetweenRewarded { get; init; } = 15;

    public int MaximumRewardedPerDay { get; init; } = 200;
    public int MaximumInterstitialPerDay { get; init; } = 1000;
}
