namespace Engine;

/// <summary>Whether the device has a network, and of which kind.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
