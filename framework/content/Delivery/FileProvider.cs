using Tolvo.Downloads;

namespace Tolvo.AssetDelivery;

/// <summary>Opens a bundle from its own file, or from a whole downloaded copy of it, which replaces the one that came with the app.</summary>
public sealed class FileProvider : BundleProvider
{
    /// <summary>Opens the downloaded copy when it is whole, else the bundle that came with the app.</summary>
    protected override void Load(AssetDeliveryLocation location)
    {
        var shipped = Application.IsEditor ? location.EditorPath : location.InternalId;
        var downloaded = Files.PersistentAssets.ResolveInside(AssetLocator.GetBundlePath(Path.GetFileName(shipped)));
        OnLoaded(AssetBundle.LoadFromFile(downloaded is not null && new AssetBundleInfo(downloaded).IsValid ? downloaded : shipped));
    }
}
