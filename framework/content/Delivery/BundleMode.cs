namespace Tolvo.AssetDelivery;

/// <summary>When the store delivers a pack.</summary>
public enum BundleMode
{
    DoNotPackage = 0,
    InstallTime = 1,
    FastFollow = 2,
    OnDemand = 3,
}
