using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tolvo.Localization;

/// <summary>The tables from which a bare code gets its name and its other codes.</summary>
public sealed class ReferenceData
{
    private const string Folder = "Configs/Localization/";

    [SharedAcrossRuns]
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private List<Language> _languages = [];
    private List<Region> _regions = [];
    private List<Script> _scripts = [];

    /// <summary>The top-level object of a table's file.</summary>
    public interface ITable<T>
    {
        List<T>? Items { get; }
    }

    public bool IsLoaded => _languages.Count > 0 && _regions.Count > 0 && _scripts.Count > 0;

    /// <summary>The last entry that the value equals, or else the value itself.</summary>
    public static T Get<T>(IReadOnlyList<T> values, T value) where T : IEquatable<T>
    {
        ArgumentNullException.ThrowIfNull(values);
        return values.LastOrDefault(entry => value.Equals(entry), value);
    }

    public static List<T>? Parse<TCollection, T>(string resourcePath) where TCollection : ITable<T>
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        return Resources.Load<TextAsset>(resourcePath)?.Text is { Length: > 0 } json
            ? JsonSerializer.Deserialize<TCollection>(json, Format)?.Items
            : null;
    }

    public void Load()
    {
        _languages = Parse<LanguageCollection, Language>(Folder + "ISO-639") ?? [];
        _regions = Parse<RegionCollection, Region>(Folder + "ISO-3166") ?? [];
        _scripts = Parse<ScriptCollection, Script>(Folder + "ISO-15924") ?? [];
        foreach (var area in Parse<UnRegionCollection, Region>(Folder + "UN-M49") ?? [])
        {
            if (!_regions.Exists(known => known.Equals(area)))
            {
                _regions.Add(area);
            }
        }
    }

    public Language GetLanguage(Language language) => Get(_languages, language);

    public Region GetRegion(Region region) => Get(_regions, region);

    public Script GetScript(Script script) => Get(_scripts, script);

    public sealed record LanguageCollection([property: JsonPropertyName("ISO-639")] List<Language>? Items) : ITable<Language>;

    public sealed record RegionCollection([property: JsonPropertyName("ISO-3166")] List<Region>? Items) : ITable<Region>;

    public sealed record UnRegionCollection([property: JsonPropertyName("UN-M.49")] List<Region>? Items) : ITable<Region>;

    public sealed record ScriptCollection([property: JsonPropertyName("ISO-15924")] List<Script>? Items) : ITable<Script>;
}
