using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Localization;

/// <summary>Texts that the configuration service puts in place of the shipped ones, by locale id.</summary>
public sealed class OverridesConfiguration : FilterableConfiguration
{
    private Dictionary<string, Hashtable>? _content;

    /// <summary>Keys this configuration as "LocalizationOverrides".</summary>
    public override string Key => "LocalizationOverrides";

    /// <summary>The override texts of the locale id, HTML entities decoded; null for an empty id or one without overrides.
    /// </summary>
    public Dictionary<string, string?>? Get(string localeID)
    {
        ArgumentNullException.ThrowIfNull(localeID);
        return localeID.Length > 0 && _content?.GetValueOrDefault(localeID) is { } texts
            ? StringTable.DecodeHtml(texts.Keys.Cast<string>().ToDictionary(key => key, key => texts[key] as string))
            : null;
    }

    // Members that are not objects, such as the cache's hash, are not locales.
    /// <summary>Keeps each member that is an object, as one locale's texts.</summary>
    protected override void LoadFromJsonFile(JsonFile json) => _content = json.GetAllKeys()
        .Where(id => json.Values[id] is Hashtable)
        .ToDictionary(id => id, id => (Hashtable)json.Values[id]!);
}
