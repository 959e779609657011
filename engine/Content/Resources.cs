namespace Tolvo.Engine;

/// <summary>Loads templates and assets by their path under the content, without extension. One path gives one shared object.</summary>
public static class Resources
{
    private static readonly Dictionary<string, EngineObject> Documents = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<ContentFile, EngineObject> Imported = [];
    private static IAssetImporter[]? s_importers;

    /// <summary>Raised by <see cref="UnloadUnused"/>, for assets to drop bulk data that they can read again.</summary>
    public static event Action? Trimming;

    /// <summary>The asset, or for a component type the one on the template's root; null when missing. A faulty one is logged.</summary>
    public static T? Load<T>(string? path) where T : EngineObject => (T?)Load(path, typeof(T));

    /// <inheritdoc cref="Load{T}"/>
    public static EngineObject? Load(string? path, Type type) => path is null ? null : ContentException.Logged(() => Find(path, type));

    /// <summary>Like <see cref="Load(string, Type)"/>, but a faulty asset throws.</summary>
    /// <exception cref="ContentException">The asset, or one that it refers to, has a mistake.</exception>
    public static EngineObject? Find(string path, Type type)
    {
        foreach (var file in ContentIndex.FilesAt(path))
        {
            if (ImporterFor(file, type) is { } importer)
            {
                return Import(file, importer);
            }
        }

        var asset = Documents.GetValueOrDefault(path) ?? ReadDocument(path);
        return type.IsInstanceOfType(asset) ? asset : (asset as SceneObject)?.GetComponent(type);
    }

    /// <summary>Every asset of a type at or below a folder, in order of path.</summary>
    public static T[] LoadAll<T>(string folder) where T : EngineObject =>
        [.. ContentIndex.PathsUnder(folder).ToArray().Select(Load<T>).OfType<T>()];

    /// <summary>Loads the asset at the start of the next frame, as <see cref="Load{T}"/> does.</summary>
    public static ResourceOperation LoadAsync<T>(string path) where T : EngineObject => LoadAsync(path, typeof(T));

    /// <summary>Loads the asset at the start of the next frame, as <see cref="Load(string, Type)"/> does.</summary>
    public static ResourceOperation LoadAsync(string path, Type type)
    {
        var operation = new ResourceOperation();
        MainThread.Post(() =>
        {
            Guarded.Run(operation, pending => pending.Asset = Load(path, type));
            operation.Complete();
        });
        return operation;
    }

    /// <summary>
    /// Asks assets to give memory back. They stay valid and read their data again when next used; the templates and assets
    /// built stay as they are, and only the files that they were built from are parsed again when next read.
    /// </summary>
    public static Operation UnloadUnused()
    {
        var operation = new Operation();
        ContentParser.Forget();
        Guarded.Raise(Trimming);
        MainThread.Post(operation.Complete);
        return operation;
    }

    /// <summary>
    /// Collects everything that is no longer reachable and returns the collector's spare memory to the system, for a change
    /// of scenes, whose pause a loading screen hides. An ordinary full collection keeps the room that the scene before
    /// used, some tens of megabytes, ready for what comes next, and would hold it while the next scene's pictures load.
    /// </summary>
    public static void CollectAndGiveBack() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>
    /// Asks for a collection that runs beside the game, for a scene that goes in play, where no loading screen hides a
    /// pause, and leaves the collector to judge whether one is due. A full one forced then, though asked to run beside
    /// the game, now and then stopped it to compact instead, for 20-40 ms of a frame. What the scene left is collected in
    /// the collector's own time, and behind the next loading screen at the latest.
    /// </summary>
    public static void CollectBeside() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);

    /// <summary>Reads a file from outside the app's own content into an asset that the caller owns.</summary>
    internal static EngineObject? ReadUnshared(ContentFile file, Type type)
    {
        if (file.Extension == ContentIndex.DocumentExtension)
        {
            var document = ContentParser.Parse(file).AsMap();
            return DataAssetBuilder.Describes(document)
                ? DataAssetBuilder.Build(document, typeof(DataAsset), file.Name, _ => { })
                : new TemplateBuilder(document, file.Name).Fill();
        }

        var asset = ImporterFor(file, type)?.Import(file);
        asset?.Name = file.Name;
        return asset;
    }

    private static IAssetImporter? ImporterFor(ContentFile file, Type type) => Array.Find(
        s_importers ??= TypeCatalog.ConstructAll<IAssetImporter>(),
        importer => importer.Extensions.Contains(file.Extension) && importer.AssetType.IsAssignableTo(type));

    private static EngineObject Import(ContentFile file, IAssetImporter importer)
    {
        if (!Imported.TryGetValue(file, out var asset))
        {
            Imported[file] = asset = importer.Import(file);
            (asset.Name, asset.Source, asset.IsSharedAsset) = (file.Name, file.Start, true);
        }

        return asset;
    }

    private static EngineObject? ReadDocument(string path)
    {
        if (ContentIndex.FindDocument(path) is not { } document)
        {
            return null;
        }

        try
        {
            // An asset is listed before its fields are read, so that assets may refer to each other.
            var name = Path.GetFileName(path);
            return DataAssetBuilder.Describes(document)
                ? DataAssetBuilder.Build(document, typeof(DataAsset), name, asset => Share(path, asset))
                : ReadTemplate(path, new TemplateBuilder(document, name));
        }
        catch
        {
            Documents.Remove(path);
            throw;
        }
    }

    private static SceneObject ReadTemplate(string path, TemplateBuilder builder)
    {
        Share(path, builder.Root);
        foreach (var component in builder.Fill().GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.IsSharedAsset = component.SceneObject.IsSharedAsset = true;
        }

        return builder.Root;
    }

    private static void Share(string path, EngineObject asset)
    {
        asset.IsSharedAsset = true;
        Documents[path] = asset;
    }
}
