namespace Tolvo.Downloads;

/// <summary>Looks a relative path up among the downloads first, then among the files that came with the app.</summary>
public static class Files
{
    public static StreamingAssets StreamingAssets { get; } = new();

    public static PersistentAssets PersistentAssets { get; } = new();

    public static bool Exists(string relativePath) => PersistentAssets.Exists(relativePath) || StreamingAssets.Exists(relativePath);

    public static string GetLocalPath(string relativePath) =>
        PersistentAssets.Exists(relativePath) ? AssetDirectory.Combine(PersistentAssets.Path, relativePath)
        : StreamingAssets.Exists(relativePath) ? AssetDirectory.Combine(StreamingAssets.Path, relativePath)
        : "";

    public static DownloadAssetLocation GetAssetLocationOnDisk(string relativePath) =>
        PersistentAssets.Exists(relativePath) ? DownloadAssetLocation.PersistentData
        : StreamingAssets.Exists(relativePath) ? DownloadAssetLocation.StreamingAssets
        : DownloadAssetLocation.None;
}
