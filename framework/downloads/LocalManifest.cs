using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>What the device holds, in "Local.json", which only the device writes.</summary>
public sealed class LocalManifest : Manifest
{
    public const string Filename = "Local.json";
    private const string Tag = nameof(LocalManifest);

    private bool _cacheChanged;

    public override string LocalFileName => Filename;

    public int ActiveDownloadCount => GetActiveDownloads().Count;

    public new LocalManifestData? this[string path] => base[path] as LocalManifestData;

    public override ManifestData CreateData() => new LocalManifestData();

    public void Add(string path, LocalManifestData data, bool saveImmediate)
    {
        Detolvo.Log(Tag, "Adding " + path);
        (ManifestInternal ?? throw new InvalidOperationException("The manifest has no table.")).Add(path, data);
        Changed(saveImmediate);
    }

    public void Add(string path, ManifestData data, bool saveImmediate) => Add(path, new LocalManifestData(data), saveImmediate);

    public void AddFromServerManifest(string path, bool saveImmediate)
    {
        if (ManifestManager.ServerManifest?[path] is { } entry)
        {
            Add(path, entry, saveImmediate);
        }
    }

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

    public void Remove(string path, bool saveImmediate)
    {
        Detolvo.Log(Tag, "Removing " + path);
        ManifestInternal?.Remove(path);
        Files.PersistentAssets.Delete(path);
        Changed(saveImmediate);
    }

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
