namespace Tolvo.Downloads.Caching;

/// <summary>Maps an address to its file in the cache folder, refusing any that could reach another file.</summary>
public static class CachePaths
{
    /// <summary>The folder under the app's data that the cache keeps to, so that no address can shadow a save.</summary>
    public const string FolderName = "ContentCache";

    /// <summary>The cache folder under the app's persistent data.</summary>
    public static string DefaultFolder => Path.Combine(Application.PersistentDataPath, FolderName);

    /// <summary>
    /// The file for the address's decoded path below the folder; null when a segment is empty, "." or "..", holds a
    /// separator of its own, or the result would leave the folder.
    /// </summary>
    public static string? Resolve(string folder, Uri address)
    {
        var segments = address.AbsolutePath.TrimStart('/').Split('/');
        if (segments.Length == 0 || segments.Select(Uri.UnescapeDataString).Any(IsUnsafe))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine([root, .. segments.Select(Uri.UnescapeDataString)]));
        return path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }

    /// <summary>A folder to sweep: strictly inside the cache folder, never the folder itself.</summary>
    public static string? ResolveFolder(string folder, string relative)
    {
        var segments = relative.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Select(Uri.UnescapeDataString).Any(IsUnsafe))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Path.Combine([root, .. segments.Select(Uri.UnescapeDataString)])));
        return path.StartsWith(root, StringComparison.Ordinal) && path.Length >= root.Length ? path : null;
    }

    private static bool IsUnsafe(string segment) =>
        segment.Length == 0 || segment is "." or ".." || segment.IndexOfAny(['/', '\\', ':', '\0']) >= 0;
}
