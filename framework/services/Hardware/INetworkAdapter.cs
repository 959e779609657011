namespace Tolvo.Hardware;

/// <summary>The way out to the internet.</summary>
public interface INetworkAdapter : IHardwareDevice
{
    /// <summary>Whether the internet can be reached.</summary>
    bool IsInternetAvailable { get; }
    /// <summary>How the device reaches the network: not at all, by a carrier or by a local network.</summary>
    NetworkReachability Reachability { get; }
}
