using Tolvo.Downloads.Settings;

namespace Tolvo.Downloads;

/// <summary>A root folder joined with the content folder's name, whose files are addressed by paths relative to it.</summary>
public abstract class AssetDirectory
{
    public abstract string PathDirectory { get; }

    public string Path => Combine(PathDirectory, AssetDownloaderConfiguration.Current.ContentDirectory);

    /// <summary>The platform's join, where a rooted second path replaces the first.</summary>
    public static string Combine(string path1, string path2) => System.IO.Path.Combine(path1, path2);

    public virtual bool FileExists(string path) => File.Exists(path);

    public virtual byte[] FileReadAllBytes(string path) => File.ReadAllBytes(path);

    public abstract string FileReadAllText(string path);

    public bool Exists(string relativePath) => FileExists(Combine(Path, relativePath));

    public byte[] ReadAllBytes(string relativePath) => FileReadAllBytes(Combine(Path, relativePath));

    public string ReadAllText(string relativePath) => FileReadAllText(Combine(Path, relativePath));

    public string RelativeToAbsolutePath(string path) => Combine(Path, path);

    public string AbsoluteToRelativePath(string absolutePath) =>
        string.IsNullOrEmpty(absolutePath) ? "" : absolutePath.Replace(Path, "", StringComparison.Ordinal);

    /// <summary>
    /// The full path of a relative path that stays inside this directory; null for one that leaves it, by "..", a root
    /// or a drive, so that a path from a server can never reach another file of the device.
    /// </summary>
    public string? ResolveInside(string? relativePath)
    {
        if (string.IsNullOrEmpty(relativePath) || System.IO.Path.IsPathRooted(relativePath))
        {
            return null;
        }

        var root = System.IO.Path.GetFullPath(Path);
        var full = System.IO.Path.GetFullPath(Combine(root, relativePath));
        return full.StartsWith(System.IO.Path.TrimEndingDirectorySeparator(root) + System.IO.Path.DirectorySeparatorChar,
            StringComparison.Ordinal) ? full : null;
    }

    public List<string> GetFileListing(string relativePath, string extension, bool recursive)
    {
        var folder = Combine(Path, relativePath);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, extension, recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)]
            : [];
    }
}
