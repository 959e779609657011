namespace Tolvo.Localization;

/// <summary>Reads the language identifiers of earlier versions, such as "PT_BR".</summary>
public static class LegacyLocaleUtility
{
    /// <summary>The language tag for an identifier of an earlier version, such as "pt-BR" for "PT_BR"; null for an empty one.
    /// </summary>
    public static string? GetProperLanguageString(string? oldLanguageId) => (oldLanguageId ?? "").ToLowerInvariant() switch
    {
        var id when string.IsNullOrWhiteSpace(id) => null,
        var id when id.Contains("es") && id.Contains("la") => "es-419",
        var id when id.Contains("zh") => id.Contains("hans") ? "zh-Hans" : id.Contains("hant") ? "zh-Hant" : "zh",
        var id when id.Split('_') is [var language, var region, ..] => $"{language}-{region.ToUpperInvariant()}",
        var id => id,
    };

    /// <summary>Whether the identifier begins with a two-letter language code, as those of earlier versions do.</summary>
    public static bool IsLegacyLanguageCode(string language) =>
        Enum.IsDefined(typeof(LanguageCodes.ISO6391.Alpha2), language.Split('_')[0]);
}
