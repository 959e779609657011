namespace Tolvo.AssetDelivery;

/// <summary>
/// A pack store on this device: each pack is a folder of bundle files under one root, and is there or not. A pack
/// counts as downloaded once it has been retrieved.
/// </summary>
public sealed class LocalPackStore(string root) : IAssetPackStore
{
    /// <summary>The folder among the app's own files that holds its packs.</summary>
    public const string FolderName = "AssetPacks";

    private readonly HashSet<string> _retrieved = [];

    /// <summary>The packs' folder among the app's streaming assets.</summary>
    public static string DefaultRoot => Path.Combine(Application.StreamingAssetsPath, FolderName);

    /// <inheritdoc/>
    public bool IsDownloaded(string packName) => _retrieved.Contains(packName);

    /// <inheritdoc/>
    public AssetPackRetrieval Retrieve(string packName)
    {
        var folder = Path.Combine(root, packName);
        var isThere = Path.GetFileName(packName) == packName && Directory.Exists(folder);
        if (isThere)
        {
            _retrieved.Add(packName);
        }

        return new Retrieval(folder, isThere ? AssetPackErrorCode.NoError : AssetPackErrorCode.PackUnavailable);
    }

    /// <summary>The files are on the device already, so the answer comes at the next frame.</summary>
    private sealed class Retrieval(string folder, AssetPackErrorCode error) : AssetPackRetrieval
    {
        private readonly int _frame = Time.Frame;

        public override bool IsDone => Time.Frame > _frame;

        public override AssetPackErrorCode Error => error;

        public override (string Path, long Offset)? GetAssetLocation(string assetPath) =>
            Path.GetFullPath(Path.Combine(folder, assetPath)) is var path && path.StartsWith(Path.GetFullPath(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && File.Exists(path) ? (path, 0) : null;

        public override BundleOperation? LoadAssetBundleAsync(string assetPath) =>
            GetAssetLocation(assetPath) is var (path, offset) ? AssetBundle.LoadFromFileAsync(path, offset) : null;
    }
}
