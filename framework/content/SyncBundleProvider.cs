namespace Tolvo.Content;

/// <summary>Opens bundles straight from their files.</summary>
public sealed class SyncBundleProvider : AssetBundleProvider
{
    /// <inheritdoc/>
    public override void Provide(ProvideHandle handle)
    {
        var bundle = AssetBundle.LoadFromFile(handle.Location.InternalId);
        if (bundle is null)
        {
            Log.Error("the bundle failed " + handle.Location.InternalId);
        }

        handle.Complete(new SyncAssetBundleResource(bundle), succeeded: bundle is not null);
    }

    /// <summary>Unloads the bundle and what came from it; a null one is only warned of, as it never loaded.</summary>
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
        /// <summary>The bundle opened from its file; null when it failed or was unloaded.</summary>
        public AssetBundle? GetAssetBundle() => bundle;

        /// <summary>Closes the bundle and destroys what was loaded from it.</summary>
        public void Unload()
        {
            bundle?.Unload(destroyLoadedAssets: true);
            bundle = null;
        }
    }
}
