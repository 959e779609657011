using System.IO.Compression;

namespace Tolvo.Engine;

/// <summary>Content that comes apart from the app's own: a folder of content files, or a <see cref="BundleFile"/>.</summary>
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

    /// <summary>The bundles open now, in the order they were opened.</summary>
    public static IReadOnlyList<AssetBundle> Loaded => Open;

    /// <summary>The resource path of every file in the bundle, in ordinal order.</summary>
    public IEnumerable<string> AssetNames => _files.Select(file => file.ResourcePath);

    /// <summary>The bundle in a folder, or in a file at that byte offset; null when there is none.</summary>
    public static AssetBundle? LoadFromFile(string path, long offset = 0)
    {
        if (!File.Exists(path))
        {
            return Directory.Exists(path) ? new AssetBundle(path, unpacked: null) : null;
        }

        // Importers read files, and some come back to them later, so the bundle stays unpacked while it is open.
        var folder = Directory.CreateTempSubdirectory("tolvo-bundle-");
        try
        {
            using var body = BundleFile.OpenBody(path, offset) ?? throw new InvalidDataException("No bundle starts there.");
            ZipFile.ExtractToDirectory(body, folder.FullName);
            return new AssetBundle(path, folder);
        }
        catch (Exception exception) when (exception is InvalidDataException || AtomicFile.IsFileError(exception))
        {
            folder.Delete(recursive: true);
            return null;
        }
    }

    /// <summary>Opens a bundle at the start of the next frame.</summary>
    public static BundleOperation LoadFromFileAsync(string path, long offset = 0)
    {
        var operation = new BundleOperation();
        MainThread.Post(() =>
        {
            Guarded.Run(operation, pending => pending.Bundle = LoadFromFile(path, offset));
            operation.Complete();
        });
        return operation;
    }

    /// <summary>Whether an asset has that path in the bundle, or that bare name. Case does not matter.</summary>
    public bool Contains(string name) => FilesNamed(name).Any();

    /// <summary>The asset of that path or bare name, or the component of that type on it; null when there is none. Each file is read once.</summary>
    public T? LoadAsset<T>(string name) where T : EngineObject
    {
        ThrowIfDestroyed();
        return FilesNamed(name).Select(file => Load(file, typeof(T)))
            .Select(asset => asset as T ?? (asset as SceneObject)?.GetComponent<T>()).OfType<T>().FirstOrDefault();
    }

    /// <summary>Loads an asset at the start of the next frame.</summary>
    public ResourceOperation LoadAssetAsync<T>(string name) where T : EngineObject
    {
        var operation = new ResourceOperation();
        MainThread.Post(() =>
        {
            Guarded.Run(operation, pending => pending.Asset = this.Exists() ? LoadAsset<T>(name) : null);
            operation.Complete();
        });
        return operation;
    }

    /// <summary>Closes the bundle at the start of the next frame.</summary>
    public Operation UnloadAsync(bool destroyLoadedAssets)
    {
        var operation = new Operation();
        MainThread.Post(() =>
        {
            if (this.Exists())
            {
                Guarded.Run(this, bundle => bundle.Unload(destroyLoadedAssets));
            }

            operation.Complete();
        });
        return operation;
    }

    /// <summary>Closes the bundle now, and destroys what was loaded from it when asked to; the files stay until no loaded asset needs them.</summary>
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
