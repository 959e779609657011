namespace Tolvo.Engine;

/// <summary>Builds a data asset from YAML that gives its "type", or a "base" that does.</summary>
internal static class DataAssetBuilder
{
    private const int DeepestBase = 32;

    public static bool Describes(ContentMap document) => Chain(document).Any(link => link["type"] is not null);

    /// <param name="expected">The class that the asset must be, and is unless it names a subclass.</param>
    /// <param name="created">Hears of the asset before its fields are read.</param>
    public static DataAsset Build(ContentMap document, Type expected, string name, Action<DataAsset> created, ValueReader? reader = null)
    {
        var merged = Chain(document).Reverse().Aggregate((below, above) => below.Without("name").OverlaidWith(above));
        var type = merged["type"] is { } named ? ValueReader.FindType(named.AsText(), expected, named) : expected;
        var asset = type.IsAbstract ? throw document.Error($"Say which {type.Name} this is with 'type'.") : (DataAsset)TypeCatalog.Construct(type);
        (asset.Name, asset.Source) = (merged["name"]?.AsText() ?? name, document.Source);
        created(asset);
        asset.Read(merged.Without("type", "base", "name"), reader ?? new ValueReader());
        asset.Awaken();
        return asset;
    }

    /// <summary>The document, then its base, then that one's.</summary>
    private static IEnumerable<ContentMap> Chain(ContentMap document)
    {
        yield return document;
        for (var depth = 0; document["base"] is { } path; depth++)
        {
            yield return document = depth < DeepestBase
                ? ContentIndex.FindDocument(path.AsText()) ?? throw path.Error($"There is nothing at '{path.AsText()}'.")
                : throw path.Error($"'{path.AsText()}' contains itself.");
        }
    }
}
