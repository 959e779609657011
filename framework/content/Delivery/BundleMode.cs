namespace Tolvo.AssetDelivery;

/// <summary>When the store delivers a pack.</summary>
public enum BundleMode
{
    /// <summary>The bundle stays out of every pack.</summary>
    DoNotPackage = 0,
    /// <summary>The pack comes with the app's install.</summary>
    InstallTime = 1,
    /// <summary>The pack downloads by itself soon after the install.</summary>
    FastFollow = 2,
    /// <summary>The pack downloads only when the app asks for it.</summary>
    OnDemand = 3,
}
