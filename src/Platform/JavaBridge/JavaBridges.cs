using Platform.StandIns;

namespace Platform.JavaBridge;

/// <summary>The Java bridge of the running engine: the desktop stand-in unless a test installed another.</summary>
public static class JavaBridges
{
    /// <summary>The bridge, set up with the settings the SDK read for it.</summary>
    public static IJavaBridge Connect(JavaBridgeStandInSettings settings) =>
        StandInRegistry.Connect<IJavaBridge, JavaBridgeStandInSettings>(settings, () => new DesktopJavaBridge());

    public static void Install(IJavaBridge bridge) => StandInRegistry.Install(bridge);
}
