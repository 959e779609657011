/*
 * Opens a bundle from disk within the call to Provide and hands it on in a wrapper, through which
 * Release later unloads it.
 */
namespace Tolvo.Content;

/// <summary>Opens bundles straight from their files.</summary>
public sealed class SyncBundleProvider : AssetBundleProvider
{
    public override void Provide(ProvideHandle handle)
    {
        var bundle = AssetBundle.LoadFromFile(handle.Location.InternalId);
        if (bundle is null)
        {
            Log.Error("the bundle failed " + handle.Location.InternalId);
        }

        // A failed load completes too, with a wrapper around null, so only the flag tells it from
        // a good one.
        handle.Complete(new SyncAssetBundleResource(bundle), succeeded: bundle is not null);
    }

    public override void Release(ResourceLocation location, object? asset)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (asset is null)
        {
            Log.Warning($"Releasing null asset bundle from location {location}.  " +
                "This is an indication that the bundle failed to load.");
        }

        (asset as SyncAssetBundleResource)?.Unload();
    }

    private sealed class SyncAssetBundleResource(AssetBundle? bundle) : IAssetBundleResource
    {
        public AssetBundle? GetAssetBundle() => bundle;

        public void Unload()
        {
            bundle?.Unload(destroyLoadedAssets: true);
            // Forgetting the bundle makes a second Unload do nothing, and GetAssetBundle return
            // null from then on.
            bundle = null;
        }
    }
}
