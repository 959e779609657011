namespace Tolvo.AssetDelivery;

/// <summary>The fixed names of asset delivery.</summary>
public static class AssetDeliverySettings
{
    /// <summary>The pack that holds the bundles of addressable groups.</summary>
    public const string AddressablePackName = "AddressableAssets";

    public const string AddressableAssetPackName = "AddressableAssetPack";

    public const bool IsAAB = true;

    public static string AssetDeliveryLibraryPath => Path.Combine(Application.StreamingAssetsPath, "..", "BuildCache", "com.tolvo.asset-delivery");

    public static string AssetDeliveryLibraryPlatformPath => Path.Combine(AssetDeliveryLibraryPath, "Android");
}
