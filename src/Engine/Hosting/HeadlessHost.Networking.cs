namespace Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Fixes the reachability the application reports; null reads the network interfaces again.</summary>
    public void SetReachability(NetworkReachability? reachability) => runtime.Service<ReachabilityState>().overrideValue = reachability;
}
