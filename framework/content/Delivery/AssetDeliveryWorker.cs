using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>How packs are fetched and their bundles opened; this base has no packs at all.</summary>
public abstract class AssetDeliveryWorker
{
    /// <summary>The packs and groups this worker serves.</summary>
    public AssetDeliveryConfiguration Config { get; private set; } = new();

    /// <summary>Serves the configuration's packs from now on.</summary>
    public void Initialize(AssetDeliveryConfiguration configuration) => Config = configuration;

    /// <summary>The bundle of a pack already on the device; none in this base.</summary>
    public virtual AssetBundle? GetAssetBundle(string packName, string bundleName) => null;

    /// <summary>The bundle of the pack of addressable groups, when it is already on the device.</summary>
    public AssetBundle? GetAddressableBundle(string bundleName) => GetAssetBundle(AssetDeliverySettings.AddressablePackName, bundleName);

    /// <summary>Opens a bundle of a pack over several frames and hands it to the callback; this base hands nothing.</summary>
    public virtual IEnumerator GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback)
    {
        yield return null;
    }

    /// <summary>Fetches the packs delivered at start-up; this base has none to fetch.</summary>
    public virtual IEnumerator DownloadAssetPacks()
    {
        yield return null;
    }
}
