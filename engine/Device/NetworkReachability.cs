namespace Tolvo.Engine;

/// <summary>How the internet can be reached.</summary>
public enum NetworkReachability
{
    NotReachable,
    CarrierData,
    LocalNetwork,
}
