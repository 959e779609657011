using Tolvo.Downloads.Settings;

namespace Tolvo.Downloads;

/// <summary>A root folder joined with the content folder's name, whose files are addressed by paths relative to it.</summary>
public abstract class AssetDirectory
{
    /// <summary>The root folder that the content folder's name is joined to.</summary>
    public abstract string PathDirectory { get; }

    /// <summary>The content folder under the root, which relative paths start from.</summary>
    public string Path => Combine(PathDirectory, AssetDownloaderConfiguration.Current.ContentDirectory);

    /// <summary>The platform's join, where a rooted second path replaces the first.</summary>
    public static string Combine(string path1, string path2) => System.IO.Path.Combine(path1, path2);

    /// <summary>Whether a file is at that full path on disk; the shipped files ask the package on Android instead.</summary>
    public virtual bool FileExists(string path) => File.Exists(path);

    /// <summary>The bytes of the file at that full path.</summary>
    public virtual byte[] FileReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>The text of the file at that full path, read the way this root's storage allows.</summary>
    public abstract string FileReadAllText(string path);

    /// <summary>Whether a file is at that path relative to the content folder.</summary>
    public bool Exists(string relativePath) => FileExists(Combine(Path, relativePath));

    /// <summary>The bytes of the file at that path relative to the content folder.</summary>
    public byte[] ReadAllBytes(string relativePath) => FileReadAllBytes(Combine(Path, relativePath));

    /// <summary>The text of the file at that path relative to the content folder.</summary>
    public string ReadAllText(string relativePath) => FileReadAllText(Combine(Path, relativePath));

    /// <summary>The full path of a path relative to the content folder, with no check that it stays inside.</summary>
    public string RelativeToAbsolutePath(string path) => Combine(Path, path);

    /// <summary>The path with the content folder taken out of it; empty for an empty path.</summary>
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

    /// <summary>The full paths of the matching files in a folder under the content folder; empty without that folder.</summary>
    public List<string> GetFileListing(string relativePath, string extension, bool recursive)
    {
        var folder = Combine(Path, relativePath);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, extension, recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly)]
            : [];
    }
}
