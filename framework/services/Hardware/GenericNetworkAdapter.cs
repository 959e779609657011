namespace Tolvo.Hardware;

/// <summary>The network as the engine reports it.</summary>
public sealed class GenericNetworkAdapter : INetworkAdapter
{
    /// <summary>Always true; reachability tells more.</summary>
    public bool IsInternetAvailable => true;
    /// <summary>How the device reaches the network, as the engine reports it.</summary>
    public NetworkReachability Reachability => DeviceInfo.Reachability;
}
