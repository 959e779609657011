namespace Tolvo.Downloads;

/// <summary>The read-only files that come with the app.</summary>
/// <remarks>Ours lie in a plain folder beside the content, so the file system reads them on every platform.</remarks>
public sealed class StreamingAssets : AssetDirectory
{
    public override string PathDirectory => Application.StreamingAssetsPath;

    public override string FileReadAllText(string path) => File.ReadAllText(path);
}
