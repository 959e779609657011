using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>Fetches the app's asset packs at start-up and serves bundles out of them.</summary>
public interface IAssetDeliveryService
{
    IEnumerator DownloadAssetPacks();

    void GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback);

    bool IsAssetPack(AssetDeliveryLocation location);
}
