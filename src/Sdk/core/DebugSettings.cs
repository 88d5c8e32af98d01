/*
 * Holds debug options filled from JSON: the setters are private, so the JsonProperty marks let
 * Json.NET write them, and a key absent from the JSON keeps the initial value.
 */
using Newtonsoft.Json;

namespace Dorvex.Internal.Games;

/// <summary>The log levels, the development backend switch and the version mode of each service.</summary>
public sealed class DebugSettings
{
    /// <summary>
    /// DorvexManager.Awake copies this into DXLogger.logLevel; EXTENDED drops only the LogVerbose
    /// lines.
    /// </summary>
    [JsonProperty] public DXLogger.LogLevel InApplogLevel { get; private set; } = DXLogger.LogLevel.EXTENDED;
    [JsonProperty] public DXLogger.LogLevel EditorLogLevel { get; private set; } = DXLogger.LogLevel.NORMAL;
    [JsonProperty] public bool UseDebugBackendURL { get; private set; }
    [JsonProperty] public VersionSwitcher.ForceVersionMode AdsVersion { get; private set; }
    [JsonProperty] public VersionSwitcher.ForceVersionMode AnalyticsVersion { get; private set; }
    [JsonProperty] public VersionSwitcher.ForceVersionMode PrivacyVersion { get; private set; }
    [JsonProperty] public VersionSwitcher.ForceVersionMode BackendVersion { get; private set; }
    [JsonProperty] public VersionSwitcher.ForceVersionMode RatingVersion { get; private set; }
}
