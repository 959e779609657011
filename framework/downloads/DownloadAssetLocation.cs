namespace Tolvo.Downloads;

/// <summary>Where a relative path was found.</summary>
public enum DownloadAssetLocation
{
    /// <summary>Found nowhere.</summary>
    None = 0,
    /// <summary>Among the downloaded files in the app's data folder.</summary>
    PersistentData = 1,
    /// <summary>Among the files shipped with the app.</summary>
    StreamingAssets = 2,
}
