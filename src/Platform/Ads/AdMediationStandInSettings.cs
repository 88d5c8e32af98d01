using Platform.StandIns;

namespace Platform.Ads;

/// <summary>How the desktop ad-mediation SDK behaves: its delays, how often a load fills and a display fails, how long an advert runs, and the ad units it knows.</summary>
public sealed record AdMediationStandInSettings : IStandInSettings
{
    public double InitializeSeconds { get; init; } = 0.5;
    public double LoadMinSeconds { get; init; } = 0.5;
    public double LoadMaxSeconds { get; init; } = 2;

    /// <summary>The chance that a load of a declared id fills; otherwise it fails with no fill.</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>The chance that showing a ready advert fails to display.</summary>
    public double DisplayFailureRate { get; init; } = 0.02;

    public float RewardedSeconds { get; init; } = 15;
    public float InterstitialSeconds { get; init; } = 5;

    /// <summary>The ad units the stand-in knows, with the waterfall its adverts name.</summary>
    public IReadOnlyList<StandInAdUnit> AdUnits { get; init; } = Array.Empty<StandInAdUnit>();

    /// <summary>These settings as the command line's <paramref name="mode"/> changes them.</summary>
    public AdMediationStandInSettings For(AdsStandInMode? mode) => mode switch
    {
        AdsStandInMode.Fill => this with { FillRate = 1, DisplayFailureRate = 0 },
        AdsStandInMode.Fail => this with { FillRate = 0 },
        AdsStandInMode.Slow => this with { InitializeSeconds = 3, LoadMinSeconds = 8, LoadMaxSeconds = 15 },
        _ => this,
    };

    public string WaterfallOf(string adUnitId) => AdUnits.FirstOrDefault(unit => unit.Id == adUnitId)?.Waterfall ?? "unlisted";

    public StandInSettingsFault? Check()
    {
        StandInSettingsFault? timing = StandInSettingsFault.OfSeconds(nameof(InitializeSeconds), InitializeSeconds)
            ?? StandInSettingsFault.OfRange(nameof(LoadMinSeconds), LoadMinSeconds, nameof(LoadMaxSeconds), LoadMaxSeconds);
        if (timing != null)
        {
            return timing;
        }
        if (FillRate is < 0 or > 1 || double.IsNaN(FillRate))
        {
            return new StandInSettingsFault(nameof(FillRate), "not between 0 and 1");
        }
        if (DisplayFailureRate is < 0 or > 1 || double.IsNaN(DisplayFailureRate))
        {
            return new StandInSettingsFault(nameof(DisplayFailureRate), "not between 0 and 1");
        }
        if (!(RewardedSeconds > 0))
        {
            return new StandInSettingsFault(nameof(RewardedSeconds), "not above 0");
        }
        return StandInSettingsFault.OfSeconds(nameof(RewardedSeconds), RewardedSeconds)
            ?? StandInSettingsFault.OfSeconds(nameof(InterstitialSeconds), InterstitialSeconds)
            ?? CheckAdUnits();
    }

    private StandInSettingsFault? CheckAdUnits()
    {
        if (AdUnits == null || AdUnits.Any(unit => unit == null || string.IsNullOrWhiteSpace(unit.Id) || string.IsNullOrWhiteSpace(unit.Waterfall)))
        {
            return new StandInSettingsFault(nameof(AdUnits), "an ad unit without its id or waterfall");
        }
        string? repeated = AdUnits.GroupBy(unit => unit.Id).FirstOrDefault(group => group.Count() > 1)?.Key;
        return repeated == null ? null : new StandInSettingsFault(nameof(AdUnits), "the id \"" + repeated + "\" is listed twice");
    }
}
