using Engine;

namespace Platform;

/// <summary>The Java bridge of the running engine: the one installed for it, else a desktop bridge with default settings.</summary>
public static class JavaBridges
{
    public static IJavaBridge current
    {
        get
        {
            Runtime runtime = Runtime.Current;
            if (!runtime.TryGetService(out IJavaBridge bridge))
            {
                bridge = new DesktopJavaBridge(new JavaBridgeSettings());
                runtime.AddService(bridge);
            }
            return bridge;
        }
    }

    public static void Install(Runtime runtime, IJavaBridge bridge) => runtime.AddService(bridge);
}
