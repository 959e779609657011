namespace Tolvo.AssetDelivery;

/// <summary>The fixed names of asset delivery.</summary>
public static class AssetDeliverySettings
{
    /// <summary>The pack that holds the bundles of addressable groups.</summary>
    public const string AddressablePackName = "AddressableAssets";

    /// <summary>The name the app bundle's build gives the pack of addressable groups.</summary>
    public const string AddressableAssetPackName = "AddressableAssetPack";

    /// <summary>Whether the app ships as an app bundle, whose packs the store delivers.</summary>
    public const bool IsAAB = true;

    /// <summary>Where the build keeps the packs it made, beside the streaming assets.</summary>
    public static string AssetDeliveryLibraryPath => Path.Combine(Application.StreamingAssetsPath, "..", "BuildCache", "com.tolvo.asset-delivery");

    /// <summary>The packs the build made for Android.</summary>
    public static string AssetDeliveryLibraryPlatformPath => Path.Combine(AssetDeliveryLibraryPath, "Android");
}
