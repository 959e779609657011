/*
 * Turns a locale into a language name in two steps: a fixed table gives the text key for a locale
 * tag, and the localization service gives the text for that key. GetEndonym takes both steps and
 * returns null when the tag has no entry or there is no service. GetLocalizedText skips the table,
 * taking a key directly and falling back to the caller's default. Both ask for the service on each
 * call and keep no result.
 */
using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Settings.Languages;

/// <summary>Each language's own name, by locale tag, as a text key.</summary>
public static class LanguageData
{
    /// <summary>
    /// Tags match whatever their case, so "EN-gb" finds "en-GB". Several tags may share a key, as
    /// "zh" and "zh-Hans" do. A tag repeated here would silently replace the earlier entry, because
    /// the indexer form does not throw.
    /// </summary>
    private static readonly Dictionary<string, string> s_localeIDToEndonym = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "LANGUAGE_NAME_AF",
        ["ar"] = "LANGUAGE_NAME_AR",
        ["be"] = "LANGUAGE_NAME_BE",
        ["bg"] = "LANGUAGE_NAME_BG",
        ["ca"] = "LANGUAGE_NAME_CA",
        ["cs"] = "LANGUAGE_NAME_CS",
        ["da"] = "LANGUAGE_NAME_DA",
        ["de"] = "LANGUAGE_NAME_DE",
        ["el"] = "LANGUAGE_NAME_EL",
        ["en"] = "LANGUAGE_NAME_EN",
        ["en-GB"] = "LANGUAGE_EN_GB",
        ["en-US"] = "LANGUAGE_EN_US",
        ["es"] = "LANGUAGE_NAME_ES",
        ["es-419"] = "LANGUAGE_ES_LA",
        ["et"] = "LANGUAGE_NAME_ET",
        ["eu"] = "LANGUAGE_NAME_EU",
        ["fi"] = "LANGUAGE_NAME_FI",
        ["fo"] = "LANGUAGE_NAME_FO",
        ["fr"] = "LANGUAGE_NAME_FR",
        ["fr-FR"] = "LANGUAGE_FR_EU",
        ["fr-CA"] = "LANGUAGE_FR_CA",
        ["he"] = "LANGUAGE_NAME_HE",
        ["hi"] = "LANGUAGE_NAME_HI",
        ["hr"] = "LANGUAGE_NAME_HR",
        ["hu"] = "LANGUAGE_NAME_HU",
        ["id"] = "LANGUAGE_NAME_ID",
        ["is"] = "LANGUAGE_NAME_IS",
        ["it"] = "LANGUAGE_NAME_IT",
        ["ja"] = "LANGUAGE_NAME_JA",
        ["ko"] = "LANGUAGE_NAME_KO",
        ["lt"] = "LANGUAGE_NAME_LT",
        ["lv"] = "LANGUAGE_NAME_LV",
        ["ms"] = "LANGUAGE_NAME_MS",
        ["nb"] = "LANGUAGE_NAME_NB",
        ["nl"] = "LANGUAGE_NAME_NL",
        ["pl"] = "LANGUAGE_NAME_PL",
        ["pt"] = "LANGUAGE_NAME_PT",
        ["pt-BR"] = "LANGUAGE_NAME_PT",
        ["ro"] = "LANGUAGE_NAME_RO",
        ["ru"] = "LANGUAGE_NAME_RU",
        ["sk"] = "LANGUAGE_NAME_SK",
        ["sl"] = "LANGUAGE_NAME_SL",
        ["sr"] = "LANGUAGE_NAME_SR",
        ["sv"] = "LANGUAGE_NAME_SV",
        ["th"] = "LANGUAGE_NAME_TH",
        ["tl"] = "LANGUAGE_NAME_TL",
        ["tr"] = "LANGUAGE_NAME_TR",
        ["uk"] = "LANGUAGE_NAME_UK",
        ["vi"] = "LANGUAGE_NAME_VI",
        ["zh-Hans"] = "LANGUAGE_NAME_ZH",
        ["zh-Hant"] = "LANGUAGE_NAME_ZH_HANT",
        ["zh"] = "LANGUAGE_NAME_ZH",
    };

    /// <summary>The language's own name; qualified names tell apart two locales of one language.</summary>
    public static string? GetEndonym(Locale locale, bool isQualified)
    {
        ArgumentNullException.ThrowIfNull(locale);
        // For a locale with ID "fr-CA", the qualified form looks up "LANGUAGE_FR_CA"; a language
        // tag of "fr" gives "LANGUAGE_NAME_FR".
        var tag = isQualified ? locale.ID : locale.Language.GetTag();
        // The empty check comes first because TryGetValue throws on a null key. A qualified tag
        // without an entry, such as "de-AT", gives null and does not fall back to "de".
        return string.IsNullOrEmpty(tag) || !s_localeIDToEndonym.TryGetValue(tag, out var key) || key.Length == 0
            ? null
            : CoreServices.Get<ILocalizationService>()?.GetText(key);
    }

    /// <summary>The key's text in the current language; the default for an empty key or without a text service.</summary>
    public static string? GetLocalizedText(string? key, string? defaultValue) =>
        string.IsNullOrEmpty(key) || CoreServices.Get<ILocalizationService>() is not { } texts ? defaultValue : texts.GetText(key, defaultValue);
}
