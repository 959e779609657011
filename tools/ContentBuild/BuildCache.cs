using System.Security.Cryptography;
using System.Text;

namespace SundrelQuest.ContentBuild;

/// <summary>
/// Remembers, for each unit, a hash of its sources and of the builder's output format, and the files that it wrote; a unit
/// whose hash is unchanged and whose files are all there is skipped.
/// </summary>
internal sealed class BuildCache(string folder, string contentRoot, string outputRoot)
{
    /// <summary>
    /// Raise it whenever the builder would write something else from the same sources, so that every unit is built anew. It
    /// is a number rather than the builder's own identity so that Debug and Release builds share one cache.
    /// </summary>
    private const string FormatVersion = "5";

    /// <summary>The hash of a unit's sources and of the settings that steer how they are built.</summary>
    public string Hash(BuildUnit unit, string settings)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(Encoding.UTF8.GetBytes(FormatVersion + "\n" + unit.Key + "\n" + settings + "\n"));
        foreach (var source in unit.Sources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(source + "\n"));
            hash.AppendData(File.ReadAllBytes(Path.Combine(contentRoot, source)));
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }

    public bool IsCurrent(BuildUnit unit, string hash) => Read(unit.Key) is var (kept, files)
        && kept == hash && files.All(file => File.Exists(Path.Combine(outputRoot, file)));

    /// <summary>Records what a unit wrote, and removes what it wrote before and no longer does.</summary>
    public void Record(BuildUnit unit, string hash, IReadOnlyList<string> written)
    {
        RemoveOutputs(unit.Key, keep: written);
        Directory.CreateDirectory(folder);
        File.WriteAllLines(FileOf(unit.Key), [hash, .. written.Order(StringComparer.Ordinal)]);
    }

    /// <summary>Removes the outputs of units that are gone, so that a deleted source leaves nothing behind.</summary>
    public int RemoveAllBut(IEnumerable<BuildUnit> units)
    {
        var live = units.Select(unit => FileOf(unit.Key)).ToHashSet();
        var removed = 0;
        foreach (var entry in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : [])
        {
            if (!live.Contains(entry))
            {
                removed += RemoveOutputs(File.ReadLines(entry).Skip(1), keep: []);
                File.Delete(entry);
            }
        }

        return removed;
    }

    private (string Hash, string[] Files)? Read(string key) =>
        File.Exists(FileOf(key)) && File.ReadAllLines(FileOf(key)) is [var hash, .. var files] ? (hash, files) : null;

    private void RemoveOutputs(string key, IReadOnlyList<string> keep)
    {
        if (Read(key) is var (_, files))
        {
            RemoveOutputs(files, keep);
        }
    }

    private int RemoveOutputs(IEnumerable<string> files, IReadOnlyList<string> keep)
    {
        var removed = 0;
        var root = Path.GetFullPath(outputRoot) + Path.DirectorySeparatorChar;
        foreach (var file in files.Except(keep))
        {
            var full = Path.GetFullPath(Path.Combine(outputRoot, file));
            if (full.StartsWith(root, StringComparison.Ordinal) && File.Exists(full))
            {
                File.Delete(full);
                removed++;
            }
        }

        return removed;
    }

    private string FileOf(string key) => Path.Combine(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..24] + ".txt");
}
