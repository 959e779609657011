using System.Collections;
using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>A map from a file's path, relative to the content folder, to what is known of it.</summary>
public abstract class Manifest : IEnumerable<string>
{
    private List<string>? _keys;

    /// <summary>Every listed path's entry, of all platforms; null before the manifest is made.</summary>
    public Dictionary<string, ManifestData?>? ManifestInternal { get; private set; }

    /// <summary>The name of the manifest's file in the content folder.</summary>
    public abstract string LocalFileName { get; }

    /// <summary>The full path of the manifest's file.</summary>
    public string FilePath => AssetDirectory.Combine(ManifestManager.PersistentDataPath, LocalFileName);

    /// <summary>The listed paths for this platform, in order.</summary>
    public List<string> Keys
    {
        get
        {
            var all = ManifestInternal?.Keys ?? (ICollection<string>)[];
            if (_keys is null || _keys.Count != all.Count)
            {
                _keys = [.. all.Where(FilterManifestForPlatform).Order(StringComparer.CurrentCulture)];
            }

            return _keys;
        }
    }

    /// <summary>The entry for the path; null when it is not listed.</summary>
    public ManifestData? this[string path] => ManifestInternal?.GetValueOrDefault(path);

    /// <summary>An empty manifest of that kind.</summary>
    public static T Create<T>() where T : Manifest, new() => new() { ManifestInternal = [] };

    /// <summary>A manifest of that kind read from its text; malformed members are left out.</summary>
    public static T FromJSON<T>(string? json) where T : Manifest, new()
    {
        var manifest = Create<T>();
        manifest.ParseJSON(json);
        return manifest;
    }

    /// <summary>The manifest read from its file; empty when there is no file or it is empty.</summary>
    public static T CreateOrLoad<T>() where T : Manifest, new()
    {
        var manifest = Create<T>();
        var text = File.Exists(manifest.FilePath) ? File.ReadAllText(manifest.FilePath) : "";
        return string.IsNullOrEmpty(text) ? manifest : FromJSON<T>(text);
    }

    /// <summary>Whether the path belongs to this platform: any file but a bundle, or one of this platform's bundles.</summary>
    public static bool FilterManifestForPlatform(string path) => !AssetLocator.IsBundle(path) || AssetLocator.BundleIsForCurrentPlatform(path);

    /// <summary>Whether the path is listed, for any platform.</summary>
    public bool Contains(string path) => ManifestInternal?.ContainsKey(path) == true;

    /// <summary>The listed hash of the path; empty when there is none.</summary>
    public string GetHash(string path) => this[path]?.Hash ?? "";

    /// <summary>A fresh entry of the kind this manifest holds, for reading its file.</summary>
    public virtual ManifestData CreateData() => new();

    /// <summary>The manifest as indented JSON with sorted keys, as its file holds it.</summary>
    public string ToJson()
    {
        var table = new Hashtable();
        foreach (var (path, data) in ManifestInternal ?? [])
        {
            if (data is null)
            {
                Log.Info("ManifestData is null!");
                continue;
            }

            table[path] = data.ToHashtable();
        }

        return TolvoJson.JSONEncode(table, humanReadable: true, sortKeysAlphabetically: true) ?? "{}";
    }

    /// <summary>A fresh snapshot of every listed path, in order, whatever the platform.</summary>
    public IEnumerator<string> GetEnumerator()
    {
        var paths = ManifestInternal?.Keys.Order(StringComparer.CurrentCulture).ToList() ?? [];
        foreach (var path in paths)
        {
            yield return path;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Sets the path's entry, making the table when there is none.</summary>
    protected void Set(string path, ManifestData data) => (ManifestInternal ??= [])[path] = data;

    private void ParseJSON(string? json)
    {
        foreach (DictionaryEntry member in json.HashtableFromJson())
        {
            if (member.Value is Hashtable fields && member.Key is string path)
            {
                var data = CreateData();
                data.ParseHashtable(fields);
                Set(path, data);
            }
        }
    }
}
