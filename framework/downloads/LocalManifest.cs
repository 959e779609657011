using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>What the device holds, in "Local.json", which only the device writes.</summary>
public sealed class LocalManifest : Manifest
{
    /// <summary>The name of the local manifest's file in the content folder.</summary>
    public const string Filename = "Local.json";
    private const string Tag = nameof(LocalManifest);

    private bool _cacheChanged;

    /// <summary>Keeps the device's manifest in <see cref="Filename"/>, apart from the server's.</summary>
    public override string LocalFileName => Filename;

    /// <summary>How many listed files are downloading now.</summary>
    public int ActiveDownloadCount => GetActiveDownloads().Count;

    /// <summary>The device's entry for the path; null when it is not listed.</summary>
    public new LocalManifestData? this[string path] => base[path] as LocalManifestData;

    /// <summary>A fresh entry of the local kind, with the download flags.</summary>
    public override ManifestData CreateData() => new LocalManifestData();

    /// <summary>Lists a file, saving now or at the next <see cref="Save"/>.</summary>
    public void Add(string path, LocalManifestData data, bool saveImmediate)
    {
        Detolvo.Log(Tag, "Adding " + path);
        (ManifestInternal ?? throw new InvalidOperationException("The manifest has no table.")).Add(path, data);
        Changed(saveImmediate);
    }

    /// <summary>Lists a file with another entry's members; a server entry leaves it neither here nor downloading.</summary>
    public void Add(string path, ManifestData data, bool saveImmediate) => Add(path, new LocalManifestData(data), saveImmediate);

    /// <summary>Lists a file with the server manifest's entry for it; nothing when the server does not list it.</summary>
    public void AddFromServerManifest(string path, bool saveImmediate)
    {
        if (ManifestManager.ServerManifest?[path] is { } entry)
        {
            Add(path, entry, saveImmediate);
        }
    }

    /// <summary>Sets a file's entry and marks the file as on the device; a null entry is ignored.</summary>
    public void Update(string path, LocalManifestData? data, bool saveImmediate)
    {
        if (data is null)
        {
            return;
        }

        Set(path, data);
        data.Exists = true;
        Changed(saveImmediate);
    }

    /// <summary>Takes a file off the list and deletes its download.</summary>
    public void Remove(string path, bool saveImmediate)
    {
        Detolvo.Log(Tag, "Removing " + path);
        ManifestInternal?.Remove(path);
        Files.PersistentAssets.Delete(path);
        Changed(saveImmediate);
    }

    /// <summary>Writes the manifest to its file when something changed since the last save.</summary>
    public void Save()
    {
        if (!_cacheChanged)
        {
            return;
        }

        var path = AssetDirectory.Combine(Files.PersistentAssets.Path, Filename);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllText(path, ToJson());
        Detolvo.Log(Tag, "Saving");
        _cacheChanged = false;
    }

    /// <summary>The entries of the files that are downloading now.</summary>
    public List<LocalManifestData> GetActiveDownloads() =>
        [.. this.Select(path => this[path]).OfType<LocalManifestData>().Where(data => data.Downloading)];

    private void Changed(bool saveImmediate)
    {
        _cacheChanged = true;
        if (saveImmediate)
        {
            Save();
        }
    }
}
