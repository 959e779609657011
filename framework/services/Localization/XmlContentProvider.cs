using System.Xml.Linq;

namespace Tolvo.Localization;

/// <summary>Reads the string files under "XML/LocalizedStrings".</summary>
public sealed class XmlContentProvider : IContentProvider
{
    /// <summary>The resource folder that holds a folder of XML string files for each locale.</summary>
    public const string Folder = "XML/LocalizedStrings";

    /// <summary>The name of a locale's folder.</summary>
    public static string GetTolvoLocaleID(Locale locale) => locale switch
    {
        { Language.Alpha2: LanguageCodes.ISO6391.Alpha2.ZH, Script.Alpha4: ScriptCodes.ISO15924.Alpha4.HANS } => "ZH",
        { Language.Alpha2: LanguageCodes.ISO6391.Alpha2.ES, Region.Numeric: RegionCodes.Unm49.Numeric._419 } => "ES_LA",
        _ => locale.ID.Replace('-', '_').ToUpperInvariant(),
    };

    /// <summary>The merged strings of the locale's files under that name, or of every file in its folder when no name is given.
    /// </summary>
    public Dictionary<string, string?> GetStrings(Locale locale, string? fileName)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return StringTable.Load($"{Folder}/{GetTolvoLocaleID(locale)}/{fileName}", Read);
    }

    internal static Dictionary<string, string?> Read(string xml)
    {
        var strings = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in XDocument.Parse(xml).Descendants("LocalizedString"))
        {
            if (entry.Element("Key")?.Value is { Length: > 0 } key && entry.Element("Value") is { } text)
            {
                strings[key] = text.Value.Replace("\\n", "\n");
            }
        }

        return strings;
    }
}
