using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.UI;
using Tolvo.UI.ButtonEffects;

namespace Tolvo.Settings.Languages;

/// <summary>One language of the language row, named in its own words and in its own font.</summary>
public sealed class LanguageToggleButton : TUIToggleButton
{
    public const string TelemetryParameter = "Localization";

    private Locale? _locale;

    public Locale? Locale
    {
        get => _locale;
        set => SetLocale(value!);
    }

    public static LocalizedFont? GetFont(Locale locale) => CoreServices.Get<ILocalizationService>()?.GetFont(locale, null);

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
