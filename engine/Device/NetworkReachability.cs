namespace Tolvo.Engine;

/// <summary>How the internet can be reached.</summary>
public enum NetworkReachability
{
    /// <summary>No connection.</summary>
    NotReachable,
    /// <summary>By the mobile network, which may cost.</summary>
    CarrierData,
    /// <summary>By a local network, such as Wi-Fi or a cable.</summary>
    LocalNetwork,
}
