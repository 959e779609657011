using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Localization;

/// <summary>Decides which locale the app speaks, and gives its texts and fonts.</summary>
public interface ILocalizationService
{
    event Action<Locale>? LocaleUpdated;

    /// <summary>The current locale, once one has been found. Writing it picks the nearest supported one.</summary>
    [DisallowNull]
    Locale? Locale { get; set; }

    Locale? DefaultLocale { get; }

    /// <summary>Saves the user's choice for later runs.</summary>
    Locale? PreferredLocale { set; }

    /// <summary>Null before the configuration has loaded; a tag that does not parse leaves an empty slot.</summary>
    IReadOnlyList<Locale?>? SupportedLocales { get; }

    Locale? SystemLocale { get; }

    string? FormatCurrency(Locale locale, decimal value);

    /// <summary>The locale itself, then ever less specific ones to try in its place.</summary>
    IReadOnlyList<Locale> GetFallbacks(Locale locale);

    /// <summary>What to show in place of a font, if anything.</summary>
    LocalizedFont? GetFont(Locale locale, Font? font);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetText(string key, string? defaultValue = null);
}
