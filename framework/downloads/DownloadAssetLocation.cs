namespace Tolvo.Downloads;

/// <summary>Where a relative path was found.</summary>
public enum DownloadAssetLocation
{
    None = 0,
    PersistentData = 1,
    StreamingAssets = 2,
}
