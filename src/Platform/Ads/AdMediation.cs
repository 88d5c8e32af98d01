using Platform.StandIns;

namespace Platform.Ads;

/// <summary>The ad-mediation SDK of the running engine: the desktop stand-in unless a test or the command line installed another.</summary>
public static class AdMediation
{
    public static IAdMediation service => StandInRegistry.Get<IAdMediation>(() => new DesktopAdMediation());

    /// <summary>The ad-mediation SDK, set up with the settings the SDK read for it.</summary>
    public static IAdMediation Connect(AdMediationStandInSettings settings) =>
        StandInRegistry.Connect<IAdMediation, AdMediationStandInSettings>(settings, () => new DesktopAdMediation());

    public static void Install(IAdMediation sdk) => StandInRegistry.Install(sdk);
}
