using Platform.StandIns;

namespace Platform.Consent;

/// <summary>The consent-management SDK of the running engine: the desktop stand-in unless a test installed another.</summary>
public static class ConsentSdk
{
    /// <summary>The consent-management SDK, set up with the settings the SDK read for it.</summary>
    public static IConsentManagement Connect(ConsentStandInSettings settings) =>
        StandInRegistry.Connect<IConsentManagement, ConsentStandInSettings>(settings, () => new DesktopConsentManagement());

    public static void Install(IConsentManagement sdk) => StandInRegistry.Install(sdk);
}
