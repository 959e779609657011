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
        /// <summary>The table's entries, or null.</summary>
        List<T>? Items { get; }
    }

    /// <summary>Whether all three tables have entries.</summary>
    public bool IsLoaded => _languages.Count > 0 && _regions.Count > 0 && _scripts.Count > 0;

    /// <summary>The last entry that the value equals, or else the value itself.</summary>
    public static T Get<T>(IReadOnlyList<T> values, T value) where T : IEquatable<T>
    {
        ArgumentNullException.ThrowIfNull(values);
        return values.LastOrDefault(entry => value.Equals(entry), value);
    }

    /// <summary>The entries of the table file at the resource path, or null when there is none.</summary>
    public static List<T>? Parse<TCollection, T>(string resourcePath) where TCollection : ITable<T>
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        return Resources.Load<TextAsset>(resourcePath)?.Text is { Length: > 0 } json
            ? JsonSerializer.Deserialize<TCollection>(json, Format)?.Items
            : null;
    }

    /// <summary>Loads the language, region and script tables, and adds the UN areas that the region table lacks.</summary>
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

    /// <summary>The table's entry for the language, or the language itself when there is none.</summary>
    public Language GetLanguage(Language language) => Get(_languages, language);

    /// <summary>The table's entry for the region, or the region itself when there is none.</summary>
    public Region GetRegion(Region region) => Get(_regions, region);

    /// <summary>The table's entry for the script, or the script itself when there is none.</summary>
    public Script GetScript(Script script) => Get(_scripts, script);

    /// <summary>The language table's file, whose entries are under "ISO-639".</summary>
    /// <param name="Items">The languages.</param>
    public sealed record LanguageCollection([property: JsonPropertyName("ISO-639")] List<Language>? Items) : ITable<Language>;

    /// <summary>The region table's file, whose entries are under "ISO-3166".</summary>
    /// <param name="Items">The countries and areas.</param>
    public sealed record RegionCollection([property: JsonPropertyName("ISO-3166")] List<Region>? Items) : ITable<Region>;

    /// <summary>The UN area table's file, whose entries are under "UN-M.49".</summary>
    /// <param name="Items">The areas.</param>
    public sealed record UnRegionCollection([property: JsonPropertyName("UN-M.49")] List<Region>? Items) : ITable<Region>;

    /// <summary>The script table's file, whose entries are under "ISO-15924".</summary>
    /// <param name="Items">The writing systems.</param>
    public sealed record ScriptCollection([property: JsonPropertyName("ISO-15924")] List<Script>? Items) : ITable<Script>;
}
