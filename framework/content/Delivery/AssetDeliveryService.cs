using System.Collections;

namespace Tolvo.AssetDelivery;

/// <summary>The scene component that holds the delivery configuration and its worker, and runs the worker's routines.</summary>
public sealed class AssetDeliveryService : Component, IAssetDeliveryService
{
    /// <summary>The packs and groups the worker serves.</summary>
    public AssetDeliveryConfiguration Configuration { get; private set; } = new();

    /// <summary>What fetches the packs and opens their bundles; until set up, one that has none.</summary>
    public AssetDeliveryWorker Worker { get; private set; } = new DefaultWorker();

    /// <summary>Reads both documents and sets the store's worker up with them.</summary>
    public void Setup(IAssetPackStore store) => Setup(AssetDeliveryConfiguration.Load(), new PackStoreWorker(store));

    /// <summary>Serves the configuration's packs through the worker from now on.</summary>
    public void Setup(AssetDeliveryConfiguration configuration, AssetDeliveryWorker worker)
    {
        (Configuration, Worker) = (configuration, worker);
        worker.Initialize(configuration);
    }

    /// <inheritdoc/>
    public IEnumerator DownloadAssetPacks() => Worker.DownloadAssetPacks();

    /// <summary>Runs the worker's opening of the bundle as a routine of this component, which ends with it.</summary>
    public void GetAssetBundleAsync(string packName, string bundleRelativePath, Action<AssetBundle?> callback) =>
        StartRoutine(Worker.GetAssetBundleAsync(packName, bundleRelativePath, callback));

    /// <summary>Opens a bundle of the pack of addressable groups, as <see cref="GetAssetBundleAsync"/> does.</summary>
    public void GetAddressableBundleAsync(string bundleRelativePath, Action<AssetBundle?> callback) =>
        GetAssetBundleAsync(AssetDeliverySettings.AddressablePackName, bundleRelativePath, callback);

    /// <summary>The bundle of a pack that is already on the device; null otherwise.</summary>
    public AssetBundle? GetAssetBundle(string packName, string bundleName) => Worker.GetAssetBundle(packName, bundleName);

    /// <summary>The bundle of the pack of addressable groups, when it is already on the device.</summary>
    public AssetBundle? GetAddressableBundle(string bundleName) => Worker.GetAddressableBundle(bundleName);

    /// <inheritdoc/>
    public bool IsAssetPack(AssetDeliveryLocation location) => Configuration.IsAddressableGroup(location.AddressableGroupName);

    /// <summary>Whether the group of that name is served from a pack.</summary>
    public bool IsAddressableAssetPack(string packName) => Configuration.IsAddressableGroup(packName);

    /// <summary>Whether the file's name, without its extension, is that of a pack of the configuration.</summary>
    public bool IsNamedAssetPack(string path) => Configuration.AssetPacks.ContainsKey(Path.GetFileNameWithoutExtension(path));
}
