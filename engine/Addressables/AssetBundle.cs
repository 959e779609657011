using System.IO.Compression;

namespace Tolvo.Engine;

/// <summary>Content that comes apart from the app's own: a folder of content files, or a zip of one.</summary>
public sealed class AssetBundle : EngineObject
{
    private static readonly List<AssetBundle> Open = [];

    private readonly Dictionary<ContentFile, EngineObject> _assets = [];
    private readonly DirectoryInfo? _unpacked;
    private readonly ContentFile[] _files;

    private AssetBundle(string path, DirectoryInfo? unpacked)
    {
        var root = unpacked?.FullName ?? path;
        (Name, _unpacked) = (Path.GetFileNameWithoutExtension(path), unpacked);
        _files = [.. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => ContentIndex.Describe(root, file))];
        Open.Add(this);
    }

    public static IReadOnlyList<AssetBundle> Loaded => Open;

    public IEnumerable<string> AssetNames => _files.Select(file => file.ResourcePath);

    /// <summary>The bundle; null when the path holds none.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        if (!File.Exists(path))
        {
            return Directory.Exists(path) ? new AssetBundle(path, unpacked: null) : null;
        }

        // Importers read files, and some come back to them later, so the zip stays unpacked while it is open.
        var folder = Directory.CreateTempSubdirectory("tolvo-bundle-");
        try
        {
            ZipFile.ExtractToDirectory(path, folder.FullName);
            return new AssetBundle(path, folder);
        }
        catch (Exception exception) when (exception is InvalidDataException || AtomicFile.IsFileError(exception))
        {
            folder.Delete(recursive: true);
            return null;
        }
    }

    /// <summary>Whether an asset has that path in the bundle, or that bare name. Case does not matter.</summary>
    public bool Contains(string name) => FilesNamed(name).Any();

    public T? LoadAsset<T>(string name) where T : EngineObject
    {
        ThrowIfDestroyed();
        return FilesNamed(name).Select(file => Load(file, typeof(T)))
            .Select(asset => asset as T ?? (asset as SceneObject)?.GetComponent<T>()).OfType<T>().FirstOrDefault();
    }

    public void Unload(bool destroyLoadedAssets)
    {
        if (destroyLoadedAssets)
        {
            _assets.Values.ToList().ForEach(DestroyNow);
        }

        DestroyNow(this);
    }

    private protected override void Release()
    {
        Open.Remove(this);

        // Assets that outlive the bundle may still read their files.
        if (_assets.Values.All(asset => asset.IsDestroyed))
        {
            _unpacked?.Delete(recursive: true);
        }
        else if (_unpacked is not null)
        {
            Application.Quitting += () => _unpacked.Delete(recursive: true);
        }
    }

    [RunAtLaunch]
    private static void CloseAllAtQuit() => Application.Quitting += () => Open.ToList().ForEach(bundle => bundle.Unload(true));

    private IEnumerable<ContentFile> FilesNamed(string name) => _files.Where(file =>
        name.Equals(file.ResourcePath, StringComparison.OrdinalIgnoreCase) || name.Equals(file.Name, StringComparison.OrdinalIgnoreCase));

    private EngineObject? Load(ContentFile file, Type type)
    {
        if (!_assets.TryGetValue(file, out var asset) && (asset = ContentException.Logged(() => Resources.ReadUnshared(file, type))) is not null)
        {
            _assets[file] = asset;
        }

        return asset;
    }
}
