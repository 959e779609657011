namespace Tolvo.AssetDelivery;

/// <summary>The store's answer for one pack: done or not, its error, and where its files lie.</summary>
public abstract class AssetPackRetrieval
{
    /// <summary>Whether the store has answered, with the pack or with an error.</summary>
    public abstract bool IsDone { get; }

    /// <summary>Why the pack could not be had; none when it was.</summary>
    public abstract AssetPackErrorCode Error { get; }

    /// <summary>The file that holds an asset of the pack and its byte offset there; null for one the pack lacks.</summary>
    public abstract (string Path, long Offset)? GetAssetLocation(string assetPath);

    /// <summary>Opens a bundle of the pack; null for one the pack lacks.</summary>
    public abstract BundleOperation? LoadAssetBundleAsync(string assetPath);
}
