/*
 * Deserializes each JSON text resource found for a locale, decodes the HTML entities in its texts
 * and merges the tables, a later file's text winning a duplicate key.
 */
using System.Text.Json;

namespace Tolvo.Localization;

/// <summary>Reads the flat JSON string files under "Configs/Localization".</summary>
public sealed class JsonContentProvider : IContentProvider
{
    public Dictionary<string, string?> GetStrings(Locale locale, string? fileName)
    {
        ArgumentNullException.ThrowIfNull(locale);
        // A null fileName adds nothing, so the path ends at the locale's folder and takes in its
        // files.
        return StringTable.Load(
            $"Configs/Localization/{locale.ID}/{fileName}",
            json => StringTable.DecodeHtml(JsonSerializer.Deserialize<Dictionary<string, string?>>(json) ?? []));
    }
}
