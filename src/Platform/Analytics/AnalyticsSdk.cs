using Platform.StandIns;

namespace Platform.Analytics;

/// <summary>The analytics SDK of the running engine: the desktop stand-in unless a test installed another.</summary>
public static class AnalyticsSdk
{
    /// <summary>The analytics SDK, set up with the settings the SDK read for it.</summary>
    public static IAnalyticsSdk Connect(AnalyticsStandInSettings settings) =>
        StandInRegistry.Connect<IAnalyticsSdk, AnalyticsStandInSettings>(settings, () => new DesktopAnalyticsSdk());

    public static void Install(IAnalyticsSdk sdk) => StandInRegistry.Install(sdk);
}
