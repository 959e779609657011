namespace Tolvo.Engine;

/// <summary>Loads assets by key. A key is the asset's resource path unless the <see cref="AddressCatalogue"/> lists it.</summary>
public static class Addressables
{
    private static readonly Dictionary<SceneObject, AssetHandle> Instances = [];

    /// <summary>Opens the bundles that the catalogue names.</summary>
    public static AssetBundleProvider? BundleProvider { get; set; }

    private static AddressCatalogue Catalogue =>
        field ??= Resources.Load<AddressCatalogue>(AddressCatalogue.ResourcePath) ?? DataAsset.Create<AddressCatalogue>();

    /// <summary>Reads the catalogue ahead of the first load.</summary>
    public static AssetHandle<AddressCatalogue> InitializeAsync() => new(_ => Catalogue);

    /// <summary>Where the key leads, without loading it; null for an unknown key.</summary>
    public static ResourceLocation? Locate(object key)
    {
        var name = key.ToString() ?? "";
        var path = Catalogue.Paths.GetValueOrDefault(name, name);
        if (Catalogue.Bundles.TryGetValue(name, out var bundle))
        {
            return new ResourceLocation(name, path, new ResourceLocation(bundle, Path.Combine(Application.StreamingAssetsPath, bundle)));
        }

        return ContentIndex.FilesAt(path).Count > 0 || ContentIndex.FindDocument(path) is not null ? new ResourceLocation(name, path) : null;
    }

    /// <summary>Starts loading the asset of the key; the handle fails for a key that leads nowhere or to another type.</summary>
    public static AssetHandle<T> LoadAssetAsync<T>(object key) where T : EngineObject => new(handle => Load<T>(key, handle));

    /// <summary>Makes a copy of a template, which is destroyed when its handle is released.</summary>
    public static AssetHandle<SceneObject> InstantiateAsync(object key, Transform? parent = null, bool inWorldSpace = false) => new(handle =>
    {
        var template = Load<SceneObject>(key, handle);
        var instance = parent is { IsDestroyed: true } ? throw new DestroyedObjectException(parent)
            : inWorldSpace ? EngineObject.Instantiate(template, template.Transform.Position, template.Transform.Rotation, parent)
            : EngineObject.Instantiate(template, parent);
        Instances[instance] = handle;
        handle.OnRelease(() =>
        {
            Instances.Remove(instance);
            EngineObject.Destroy(instance);
        });
        return instance;
    });

    /// <summary>Releases the handle that made the object; false when none did.</summary>
    public static bool ReleaseInstance(SceneObject instance)
    {
        var isKnown = Instances.TryGetValue(instance, out var handle);
        handle?.Release();
        return isKnown;
    }

    private static T Load<T>(object key, AssetHandle handle) where T : EngineObject => Locate(key) switch
    {
        { Bundle: { } bundle } location => OpenBundle(bundle, handle)?.LoadAsset<T>(location.InternalId),
        { } location => (T?)Resources.Find(location.InternalId, typeof(T)),
        null => null,
    } ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} under the key '{key}'.");

    private static AssetBundle? OpenBundle(ResourceLocation location, AssetHandle handle)
    {
        var provider = BundleProvider ?? throw new InvalidOperationException($"Nothing is set up to open the bundle '{location}'.");
        var request = new ProvideHandle(location);
        provider.Provide(request);
        handle.OnRelease(() => provider.Release(location, request.Result));
        return request.Succeeded ? request.Result?.GetAssetBundle() : null;
    }
}
