using Tolvo.Core;

namespace Tolvo.AssetDelivery;

/// <summary>Gives the keyed loader its bundles, each from an asset pack or from a plain file.</summary>
public sealed class TolvoSyncAssetBundleProvider : AssetBundleProvider
{
    /// <summary>Starts opening the location's bundle, which completes the handle.</summary>
    public override void Provide(ProvideHandle handle) => new TolvoAssetBundleResource().Start(handle);

    /// <summary>Unloads the bundle the provider gave; a null one is only warned of, as it never loaded.</summary>
    public override void Release(ResourceLocation location, object? asset)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (asset is null)
        {
            Detolvo.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "Releasing null asset bundle from location {0}.  This is an indication that the bundle failed to load.", location));
            return;
        }

        (asset as TolvoAssetBundleResource)?.Unload();
    }
}
