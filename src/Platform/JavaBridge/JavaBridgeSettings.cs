namespace Platform;

/// <summary>How the desktop answers for the phone: where the host app keeps its ids, what opening it opens, and the ad-tracking switch.</summary>
public sealed record JavaBridgeSettings
{
    /// <summary>The host app's data file; empty for the default one in the user's data folder.</summary>
    public string HostAppDataFile { get; init; } = "";

    /// <summary>The address the desktop opens in place of the host app.</summary>
    public string HostAppAddress { get; init; } = "https://dorvex.invalid/";

    /// <summary>The user limited ad tracking: the advertising id reads as all zeros.</summary>
    public bool LimitAdTracking { get; init; }
}
