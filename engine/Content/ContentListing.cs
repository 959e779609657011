using System.Collections.Concurrent;

namespace Tolvo.Engine;

/// <summary>
/// The files under a content root, listed once for as long as none of its folders changes. Listing thousands of files
/// costs more than asking each folder when it was last written, and tests start the app on the same content many times.
/// </summary>
internal sealed class ContentListing
{
    /// <summary>
    /// How long a folder must have stood unchanged before its listing is kept. The file system stamps times in coarse
    /// ticks, so a file added just after the listing may leave its folder's time as it was.
    /// </summary>
    private static readonly TimeSpan Settled = TimeSpan.FromSeconds(2);

    [SharedAcrossRuns]
    private static readonly ConcurrentDictionary<string, ContentListing> Kept = new(StringComparer.Ordinal);

    private readonly (string Path, DateTime Written)[] _folders;
    private readonly DateTime _listedAt;

    private ContentListing(string root)
    {
        // File times are the machine's, not the game's clock; they decide only whether a root is listed again.
#pragma warning disable RS0030
        _listedAt = DateTime.UtcNow;
#pragma warning restore RS0030

        // Folders are stamped before their files are listed, so that a change made meanwhile shows as a newer time.
        _folders = [.. Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Prepend(root)
            .Select(folder => (folder, Directory.GetLastWriteTimeUtc(folder)))];
        Files = [.. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => ContentIndex.Describe(root, path))];
    }

    /// <summary>The files in the ordinal order of their full paths.</summary>
    public IReadOnlyList<ContentFile> Files { get; }

    /// <summary>The root's files as they are now.</summary>
    public static ContentListing Of(string root)
    {
        if (Kept.TryGetValue(root, out var kept) && kept.IsCurrent())
        {
            return kept;
        }

        var listing = new ContentListing(root);
        if (listing.HasSettled())
        {
            Kept[root] = listing;
        }
        else
        {
            Kept.TryRemove(root, out _);
        }

        return listing;
    }

    private bool IsCurrent() =>
        Array.TrueForAll(_folders, folder => Directory.GetLastWriteTimeUtc(folder.Path) == folder.Written);

    private bool HasSettled() => Array.TrueForAll(_folders, folder => folder.Written < _listedAt - Settled);
}
