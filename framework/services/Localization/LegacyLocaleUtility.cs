namespace Tolvo.Localization;

/// <summary>Reads the language identifiers of earlier versions, such as "PT_BR".</summary>
public static class LegacyLocaleUtility
{
    public static string? GetProperLanguageString(string? oldLanguageId) => (oldLanguageId ?? "").ToLowerInvariant() switch
    {
        var id when string.IsNullOrWhiteSpace(id) => null,
        var id when id.Contains("es") && id.Contains("la") => "es-419",
        var id when id.Contains("zh") => id.Contains("hans") ? "zh-Hans" : id.Contains("hant") ? "zh-Hant" : "zh",
        var id when id.Split('_') is [var language, var region, ..] => $"{language}-{region.ToUpperInvariant()}",
        var id => id,
    };

    public static bool IsLegacyLanguageCode(string language) =>
        Enum.IsDefined(typeof(LanguageCodes.ISO6391.Alpha2), language.Split('_')[0]);
}
