using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.UI;
using Tolvo.UI.ButtonEffects;

namespace Tolvo.Settings.Languages;

/// <summary>One language of the language row, named in its own words and in its own font.</summary>
public sealed class LanguageToggleButton : TUIToggleButton
{
    /// <summary>The telemetry parameter that names the language.</summary>
    public const string TelemetryParameter = "Localization";

    private Locale? _locale;

    /// <summary>The language the button chooses; setting it takes the language's font.</summary>
    public Locale? Locale
    {
        get => _locale;
        set => SetLocale(value!);
    }

    /// <summary>The font that writes the language; null when there is no text service.</summary>
    public static LocalizedFont? GetFont(Locale locale) => CoreServices.Get<ILocalizationService>()?.GetFont(locale, null);

    /// <summary>Makes the button choose the language, in its font, and names it in the telemetry.</summary>
    public void SetLocale(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        _locale = locale;
        if (GetFont(locale)?.Font is { } font)
        {
            Font = font;
        }

        ConfigureTelemetry(Text);
    }

    /// <summary>Names the language in the button's telemetry.</summary>
    public void ConfigureTelemetry(string name)
    {
        if (GetComponent<TelemetryButtonEffect>() is { } telemetry)
        {
            telemetry.Parameters[TelemetryParameter] = name;
        }
    }
}
