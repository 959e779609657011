using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>Fetches the app's asset packs at start-up and serves bundles out of them.</summary>
public interface IAssetDeliveryService
{
    /// <summary>Fetches every pack that is delivered at start-up, frame by frame.</summary>
    IEnumerator DownloadAssetPacks();

    /// <summary>Opens a bundle of a pack over several frames and hands it, or null when it cannot be had, to the callback.</summary>
    void GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback);

    /// <summary>Whether the bundle at the location is served from a pack rather than shipped in the app's files.</summary>
    bool IsAssetPack(AssetDeliveryLocation location);
}
