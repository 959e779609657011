namespace Tolvo.Desktop.StandIns;

/// <summary>
/// The package's shipped files, which here are the plain files of the streaming folder. Like a package, it holds
/// nothing outside that folder.
/// </summary>
[StandIn("com.tolvo.downloads.AssetDownloader")]
public sealed class AssetFileStandIn
{
    /// <summary>The scene object that the Java side reports to.</summary>
    public string Receiver { get; private set; } = "";

    public bool FileExists(string path) => Shipped(path) is { } file && File.Exists(file);

    public byte[]? LoadFileBytes(string path) => FileExists(path) ? File.ReadAllBytes(Shipped(path)!) : null;

    public string? LoadFileText(string path) => FileExists(path) ? File.ReadAllText(Shipped(path)!) : null;

    public void RegisterCallbackHandler(string objectName) => Receiver = objectName;

    private static string? Shipped(string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.StreamingAssetsPath)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(path, root);
        return file.StartsWith(root, StringComparison.Ordinal) ? file : null;
    }
}
