using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>How packs are fetched and their bundles opened; this base has no packs at all.</summary>
public abstract class AssetDeliveryWorker
{
    public AssetDeliveryConfiguration Config { get; private set; } = new();

    public void Initialize(AssetDeliveryConfiguration configuration) => Config = configuration;

    public virtual AssetBundle? GetAssetBundle(string packName, string bundleName) => null;

    public AssetBundle? GetAddressableBundle(string bundleName) => GetAssetBundle(AssetDeliverySettings.AddressablePackName, bundleName);

    public virtual IEnumerator GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback)
    {
        yield return null;
    }

    public virtual IEnumerator DownloadAssetPacks()
    {
        yield return null;
    }
}
