using Platform.StandIns;

namespace Platform.Analytics;

/// <summary>How the desktop analytics SDK behaves: how long its dependency check takes and what it reports.</summary>
public sealed record AnalyticsStandInSettings : IStandInSettings
{
    public double DependencyCheckMinSeconds { get; init; } = 0.2;
    public double DependencyCheckMaxSeconds { get; init; } = 0.6;

    /// <summary>The status the dependency check completes with: 0 when available, any other value a failure.</summary>
    public int DependencyStatus { get; init; }

    public StandInSettingsFault? Check() =>
        StandInSettingsFault.OfRange(nameof(DependencyCheckMinSeconds), DependencyCheckMinSeconds, nameof(DependencyCheckMaxSeconds), DependencyCheckMaxSeconds);
}
