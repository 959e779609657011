using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.Videos.Localization;

/// <summary>The language identifiers a video's sound tracks are matched against, most wanted first.</summary>
public static class LocalizationUtility
{
    /// <summary>
    /// The current locale's tag, then the bibliographic and terminology codes of the locale and of each of its fallbacks;
    /// empty without a localisation service or a current locale.
    /// </summary>
    public static List<string> GetFallbackLanguageIdentifiers()
    {
        List<string> identifiers = [];
        if (!CoreServices.TryGet<ILocalizationService>(out var localization) || localization.Locale is not { } current)
        {
            return identifiers;
        }

        identifiers.Add(current.ID);
        foreach (var locale in localization.GetFallbacks(current))
        {
            if (locale is null)
            {
                continue;
            }

            identifiers.Add(locale.Language.Alpha3B.ToString());
            identifiers.Add(locale.Language.Alpha3T.ToString());
        }

        return identifiers;
    }
}
