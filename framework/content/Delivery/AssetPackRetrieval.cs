namespace Tolvo.AssetDelivery;

/// <summary>The store's answer for one pack: done or not, its error, and where its files lie.</summary>
public abstract class AssetPackRetrieval
{
    public abstract bool IsDone { get; }

    public abstract AssetPackErrorCode Error { get; }

    /// <summary>The file that holds an asset of the pack and its byte offset there; null for one the pack lacks.</summary>
    public abstract (string Path, long Offset)? GetAssetLocation(string assetPath);

    /// <summary>Opens a bundle of the pack; null for one the pack lacks.</summary>
    public abstract BundleOperation? LoadAssetBundleAsync(string assetPath);
}
