using System.Collections;
using Tolvo.Core;

namespace Tolvo.Downloads;

/// <summary>A map from a file's path, relative to the content folder, to what is known of it.</summary>
public abstract class Manifest : IEnumerable<string>
{
    private List<string>? _keys;

    public Dictionary<string, ManifestData?>? ManifestInternal { get; private set; }

    public abstract string LocalFileName { get; }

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

    public ManifestData? this[string path] => ManifestInternal?.GetValueOrDefault(path);

    public static T Create<T>() where T : Manifest, new() => new() { ManifestInternal = [] };

    public static T FromJSON<T>(string? json) where T : Manifest, new()
    {
        var manifest = Create<T>();
        manifest.ParseJSON(json);
        return manifest;
    }

    public static T CreateOrLoad<T>() where T : Manifest, new()
    {
        var manifest = Create<T>();
        var text = File.Exists(manifest.FilePath) ? File.ReadAllText(manifest.FilePath) : "";
        return string.IsNullOrEmpty(text) ? manifest : FromJSON<T>(text);
    }

    public static bool FilterManifestForPlatform(string path) => !AssetLocator.IsBundle(path) || AssetLocator.BundleIsForCurrentPlatform(path);

    public bool Contains(string path) => ManifestInternal?.ContainsKey(path) == true;

    public string GetHash(string path) => this[path]?.Hash ?? "";

    public virtual ManifestData CreateData() => new();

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
