using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Saving;

namespace Tolvo.UpdatingUtility;

/// <summary>Turns the language number that earlier versions saved into the current and preferred locale, once.</summary>
public static class LocaleUpdateInitializer
{
    private const string LanguageKey = "LOCALIZATION_LANGUAGE";
    private const int NoLanguage = -1;

    private static readonly Dictionary<int, string> TagByNumber = new()
    {
        [0] = "af", [1] = "ar", [2] = "eu", [3] = "be", [4] = "bg", [5] = "ca", [6] = "zh", [7] = "cs", [8] = "da", [9] = "nl",
        [10] = "en", [11] = "et", [12] = "fo", [13] = "fi", [14] = "fr", [15] = "de", [16] = "el", [17] = "he", [18] = "hu",
        [19] = "is", [20] = "id", [21] = "it", [22] = "ja", [23] = "ko", [24] = "lv", [25] = "lt", [26] = "nn", [27] = "pl",
        [28] = "pt", [29] = "ro", [30] = "ru", [31] = "hr", [32] = "sk", [33] = "sl", [34] = "es", [35] = "sv", [36] = "th",
        [37] = "tr", [38] = "uk", [39] = "vi", [40] = "zh-Hans", [41] = "zh-Hant", [42] = "xx", [61] = "ms", [62] = "hi",
    };

    /// <summary>True when a saved language was migrated; otherwise nothing changes.</summary>
    public static bool SetLocaleUponVersionUpdate()
    {
        var saves = SaveManager.Instance;
        if (!saves.ContainsKey(LanguageKey)
            || !TagByNumber.TryGetValue(saves.Load(LanguageKey, NoLanguage), out var tag)
            || Locale.Parse(tag) is not { } locale
            || !CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            return false;
        }

        localization.Locale = locale;
        localization.PreferredLocale = locale;

        // Saved first so that the cloud's copy cannot bring the old number back.
        saves.Save(LanguageKey, NoLanguage);
        saves.Remove(LanguageKey);
        return true;
    }
}
