using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Engine;

/// <summary>
/// The device's network reachability, read from the operating system's network interfaces (at most
/// once a second), or fixed by a test.
/// </summary>
public sealed class ReachabilityState : IEngineService
{
    private static readonly TimeSpan CacheFor = TimeSpan.FromSeconds(1);
    private readonly Stopwatch sinceRead = new();
    private NetworkReachability lastRead;

    /// <summary>When set, reported instead of what the interfaces say.</summary>
    public NetworkReachability? overrideValue { get; set; }

    /// <summary>A replay's reading (recorded, or played back), reported over the override and the interfaces; null lets them through.</summary>
    public NetworkReachability? heldForReplay { get; set; }

    public NetworkReachability current => heldForReplay ?? source;

    /// <summary>What the device reports beneath a replay's reading: the override, else the interfaces.</summary>
    public NetworkReachability source
    {
        get
        {
            if (overrideValue.HasValue)
            {
                return overrideValue.Value;
            }
            // A stopped stopwatch means nothing was read yet, so the default lastRead is never
            // returned as an answer.
            if (!sinceRead.IsRunning || sinceRead.Elapsed > CacheFor)
            {
                lastRead = ReadInterfaces();
                sinceRead.Restart();
            }
            return lastRead;
        }
    }

    public void Attach(Runtime runtime)
    {
        if (runtime.options.offline)
        {
            overrideValue = NetworkReachability.NotReachable;
        }
    }

    /// <summary>A local-area link wins over a carrier link; loopback and tunnels do not count.</summary>
    public static NetworkReachability ReadInterfaces()
    {
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
        bool carrier = false;
        foreach (NetworkInterface candidate in interfaces)
        {
            if (!IsUsable(candidate))
            {
                continue;
            }
            if (candidate.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
            {
                // Only remembered, since a later interface may be local: Ppp followed by Ethernet
                // gives local-area.
                carrier = true;
            }
            else
            {
                // Every type outside the three above counts as local.
                return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        return carrier ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
    }

    private static bool IsUsable(NetworkInterface candidate)
    {
        if (candidate.OperationalStatus != OperationalStatus.Up
            || candidate.NetworkInterfaceType is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
        {
            return false;
        }
        try
        {
            // Being up is not enough; one routable unicast address is needed.
            return candidate.GetIPProperties().UnicastAddresses.Any(unicast => IsRoutable(unicast.Address));
        }
        catch (NetworkInformationException)
        {
            // Failing to read one interface drops only that one, and the scan goes on.
            return false;
        }
    }

    private static bool IsRoutable(System.Net.IPAddress address) => address.AddressFamily switch
    {
        AddressFamily.InterNetwork => !System.Net.IPAddress.IsLoopback(address) && !(address.GetAddressBytes() is [169, 254, ..]),
        AddressFamily.InterNetworkV6 => !address.IsIPv6LinkLocal && !System.Net.IPAddress.IsLoopback(address),
        _ => false,
    };
}
