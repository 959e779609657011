using Tolvo.Core;

namespace Tolvo.AssetDelivery;

/// <summary>The hold on one bundle that a provider gives the keyed loader.</summary>
public sealed class TolvoAssetBundleResource : IAssetBundleResource
{
    private AssetBundle? _bundle;

    /// <summary>The opened bundle; null before it opens or after it is unloaded.</summary>
    public AssetBundle? GetAssetBundle() => _bundle;

    /// <summary>Opens the bundle from a pack when the delivery service serves its group, else from its file.</summary>
    public void Start(ProvideHandle handle)
    {
        var location = new AssetDeliveryLocation(handle.Location.InternalId, handle.Location.PrimaryKey);
        BundleProvider provider = CoreServices.Get<IAssetDeliveryService>() is { } service && service.IsAssetPack(location)
            ? new AssetPackProvider() : new FileProvider();
        provider.InitiateLoad(location, bundle =>
        {
            _bundle = bundle;
            handle.Complete(this, succeeded: bundle is not null);
        });
    }

    /// <summary>Closes the bundle and destroys what was loaded from it.</summary>
    public void Unload()
    {
        _bundle?.Unload(destroyLoadedAssets: true);
        _bundle = null;
    }
}
