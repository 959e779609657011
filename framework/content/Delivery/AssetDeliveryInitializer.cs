using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.AssetDelivery;

/// <summary>
/// Registers the delivery service, fetches every pack the app lists before the game goes on, and lets the keyed loader
/// open bundles through it. With no packs listed it only gives up a frame.
/// </summary>
public sealed class AssetDeliveryInitializer : ModuleInitializer
{
    private AssetDeliveryService? _service;

    /// <summary>Makes the delivery service on an object kept across scenes, registers it and starts fetching the listed packs.</summary>
    protected override void InitializeModule()
    {
        var holder = new SceneObject(nameof(AssetDeliveryService));
        holder.KeepAcrossScenes();
        _service = holder.AddComponent<AssetDeliveryService>();
        _service.Setup(new LocalPackStore(LocalPackStore.DefaultRoot));
        CoreServices.Set<IAssetDeliveryService>(_service);
        Addressables.BundleProvider ??= new TolvoSyncAssetBundleProvider();
        _service.StartRoutine(Fetch(_service));
    }

    /// <summary>Whether the service made here still exists and is the one registered.</summary>
    protected override bool IsModuleInitialized() => _service.Exists() && CoreServices.Get<IAssetDeliveryService>() == _service;

    private System.Collections.IEnumerator Fetch(AssetDeliveryService service)
    {
        yield return service.DownloadAssetPacks();
        OnSuccess();
    }
}
