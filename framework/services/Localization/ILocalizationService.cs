using System.Diagnostics.CodeAnalysis;

namespace Tolvo.Localization;

/// <summary>Decides which locale the app speaks, and gives its texts and fonts.</summary>
public interface ILocalizationService
{
    /// <summary>Raised with the new locale each time one is set.</summary>
    event Action<Locale>? LocaleUpdated;

    /// <summary>The current locale, once one has been found. Writing it picks the nearest supported one.</summary>
    [DisallowNull]
    Locale? Locale { get; set; }

    /// <summary>The locale spoken when neither the user nor the device names a supported one; null before the configuration has
    /// loaded.</summary>
    Locale? DefaultLocale { get; }

    /// <summary>Saves the user's choice for later runs.</summary>
    Locale? PreferredLocale { set; }

    /// <summary>Null before the configuration has loaded; a tag that does not parse leaves an empty slot.</summary>
    IReadOnlyList<Locale?>? SupportedLocales { get; }

    /// <summary>The device's locale, or null when it names none.</summary>
    Locale? SystemLocale { get; }

    /// <summary>The amount as a price in the locale's currency, or null when the platform cannot say.</summary>
    string? FormatCurrency(Locale locale, decimal value);

    /// <summary>The locale itself, then ever less specific ones to try in its place.</summary>
    IReadOnlyList<Locale> GetFallbacks(Locale locale);

    /// <summary>What to show in place of a font, if anything.</summary>
    LocalizedFont? GetFont(Locale locale, Font? font);

    /// <summary>The current locale's text for the key, or the default when it has none.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetText(string key, string? defaultValue = null);
}
