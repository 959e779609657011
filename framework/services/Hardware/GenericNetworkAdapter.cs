namespace Tolvo.Hardware;

/// <summary>The network as the engine reports it.</summary>
public sealed class GenericNetworkAdapter : INetworkAdapter
{
    public bool IsInternetAvailable => true;
    public NetworkReachability Reachability => DeviceInfo.Reachability;
}
