namespace Dorvex.Internal.Games;

/// <summary>The log levels, the development backend switch and the version mode of each service.</summary>
public sealed record DebugSettings
{
    public DXLogger.LogLevel InApplogLevel { get; init; } = DXLogger.LogLevel.EXTENDED;
    public DXLogger.LogLevel EditorLogLevel { get; init; } = DXLogger.LogLevel.NORMAL;
    public bool UseDebugBackendURL { get; init; }
    public VersionSwitcher.ForceVersionMode AdsVersion { get; init; }
    public VersionSwitcher.ForceVersionMode AnalyticsVersion { get; init; }
    public VersionSwitcher.ForceVersionMode PrivacyVersion { get; init; }
    public VersionSwitcher.ForceVersionMode BackendVersion { get; init; }
    public VersionSwitcher.ForceVersionMode RatingVersion { get; init; }
}
