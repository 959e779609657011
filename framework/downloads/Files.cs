namespace Tolvo.Downloads;

/// <summary>Looks a relative path up among the downloads first, then among the files that came with the app.</summary>
public static class Files
{
    /// <summary>The files that ship with the app.</summary>
    public static StreamingAssets StreamingAssets { get; } = new();

    /// <summary>The files downloaded into the app's data folder.</summary>
    public static PersistentAssets PersistentAssets { get; } = new();

    /// <summary>Whether the path is among the downloads or the shipped files.</summary>
    public static bool Exists(string relativePath) => PersistentAssets.Exists(relativePath) || StreamingAssets.Exists(relativePath);

    /// <summary>The full path of the file, a download before a shipped one; empty when it is in neither.</summary>
    public static string GetLocalPath(string relativePath) =>
        PersistentAssets.Exists(relativePath) ? AssetDirectory.Combine(PersistentAssets.Path, relativePath)
        : StreamingAssets.Exists(relativePath) ? AssetDirectory.Combine(StreamingAssets.Path, relativePath)
        : "";

    /// <summary>Which of the two places holds the file, the downloads looked at first.</summary>
    public static DownloadAssetLocation GetAssetLocationOnDisk(string relativePath) =>
        PersistentAssets.Exists(relativePath) ? DownloadAssetLocation.PersistentData
        : StreamingAssets.Exists(relativePath) ? DownloadAssetLocation.StreamingAssets
        : DownloadAssetLocation.None;
}
