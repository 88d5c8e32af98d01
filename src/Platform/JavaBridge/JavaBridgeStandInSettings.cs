using Platform.StandIns;

namespace Platform.JavaBridge;

/// <summary>How the desktop answers for the phone: where the host app keeps its ids, what opening it opens, and the ad-tracking switch.</summary>
public sealed record JavaBridgeStandInSettings : IStandInSettings
{
    /// <summary>The host app's data file; empty for the default one in the user's data folder.</summary>
    public string HostAppDataFile { get; init; } = "";

    /// <summary>The address the desktop opens in place of the host app.</summary>
    public string HostAppAddress { get; init; } = "https://dorvex.invalid/";

    /// <summary>The user limited ad tracking: the advertising id reads as all zeros.</summary>
    public bool LimitAdTracking { get; init; }

    public StandInSettingsFault? Check()
    {
        bool webAddress = Uri.TryCreate(HostAppAddress, UriKind.Absolute, out Uri? address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
        if (!webAddress)
        {
            return new StandInSettingsFault(nameof(HostAppAddress), "not an absolute http(s) address");
        }
        if (HostAppDataFile.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
        {
            return new StandInSettingsFault(nameof(HostAppDataFile), "not a file path");
        }
        return null;
    }
}
