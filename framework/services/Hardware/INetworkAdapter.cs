namespace Tolvo.Hardware;

/// <summary>The way out to the internet.</summary>
public interface INetworkAdapter : IHardwareDevice
{
    bool IsInternetAvailable { get; }
    NetworkReachability Reachability { get; }
}
