namespace Tolvo.Desktop.StandIns;

/// <summary>A path, as the Android runtime sees it.</summary>
[StandIn("java.io.File")]
public sealed class FileStandIn(string path)
{
    public bool Exists() => Path.Exists(path);
}
