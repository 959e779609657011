using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>The scene component that holds the delivery configuration and its worker, and runs the worker's routines.</summary>
public sealed class AssetDeliveryService : Component, IAssetDeliveryService
{
    public AssetDeliveryConfiguration Configuration { get; private set; } = new();

    public AssetDeliveryWorker Worker { get; private set; } = new DefaultWorker();

    /// <summary>Reads both documents and sets the store's worker up with them.</summary>
    public void Setup(IAssetPackStore store) => Setup(AssetDeliveryConfiguration.Load(), new PackStoreWorker(store));

    public void Setup(AssetDeliveryConfiguration configuration, AssetDeliveryWorker worker)
    {
        (Configuration, Worker) = (configuration, worker);
        worker.Initialize(configuration);
    }

    public IEnumerator DownloadAssetPacks() => Worker.DownloadAssetPacks();

    public void GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback) =>
        StartRoutine(Worker.GetAssetBundleAsync(packName, bundleRelativePath, callback));

    public void GetAddressableBundleAsync(string bundleRelativePath, Action<AssetBundle?> callback) =>
        GetAssetBundleAsync(AssetDeliverySettings.AddressablePackName, bundleRelativePath, callback);

    public AssetBundle? GetAssetBundle(string packName, string bundleName) => Worker.GetAssetBundle(packName, bundleName);

    public AssetBundle? GetAddressableBundle(string bundleName) => Worker.GetAddressableBundle(bundleName);

    public bool IsAssetPack(AssetDeliveryLocation location) => Configuration.IsAddressableGroup(location.AddressableGroupName);

    public bool IsAddressableAssetPack(string packName) => Configuration.IsAddressableGroup(packName);

    public bool IsNamedAssetPack(string path) => Configuration.AssetPacks.ContainsKey(Path.GetFileNameWithoutExtension(path));
}
