using Tolvo.Core;
using Tolvo.Localization;

namespace Tolvo.UI;

/// <summary>
/// The toolkit's label: a plain text or the localized text of a key, following locale changes, with the locale's font,
/// without bold or italic in Chinese, Japanese and Korean, and with the zero-width spaces of localized strings turned
/// into spaces, or, in Chinese, into a reflow that keeps closing punctuation off the start of a line.
/// </summary>
public class TUIText : Engine.Text
{
    /// <summary>What zero-width spaces become in languages that write spaces.</summary>
    public const string Space = " ";
    /// <summary>The separator that localized strings put between words.</summary>
    public const char ZeroWidthSpace = '\u200B';

    private static readonly string[] CjkLanguages = ["zh", "ja", "ko"];
    private static readonly string[] LanguagesWithoutSpaces = ["zh", "zh-Hant"];

    [Saved, KeyOf(LocalizedKeys.Set)] private string _localizationKey = "";
    [Saved] private bool _isUppercase;
    private FontStyle _fontStyle;
    private string _defaultValue = "";
    private Font? _previousFont;
    private bool _requiresReformating;
    private ILocalizationService? _followed;

    /// <summary>Whether the label shows a localization key's text.</summary>
    public bool IsLocalized => !string.IsNullOrEmpty(_localizationKey);

    /// <summary>The key whose text the label shows; empty for a plain text. Setting it shows the key's text.</summary>
    public string LocalizationKey
    {
        get => _localizationKey;
        set => SetLocalizationKey(value);
    }

    /// <summary>The text shown.</summary>
    public new string Value
    {
        get => GetValue();
        set => SetValue(value);
    }

    /// <summary>The style the label is drawn in; bold and italic are dropped in Chinese, Japanese and Korean.</summary>
    public new FontStyle FontStyle
    {
        get => GetStyle();
        set => SetStyle(value);
    }

    /// <summary>The text shown, or empty.</summary>
    public string GetValue() => base.Value ?? "";

    /// <summary>The style the label is drawn in now.</summary>
    public FontStyle GetStyle() => base.FontStyle;

    /// <summary>Shows the key's text and follows locale changes, or with no key stops following them.</summary>
    public void SetLocalizationKey(string? key)
    {
        _localizationKey = key ?? "";
        if (_localizationKey.Length == 0 || !IsLive)
        {
            StopFollowing();
        }
        else
        {
            Follow();
        }

        UpdateLocalization();
    }

    /// <summary>Shows a plain text, upper-cased when asked, with its word separators made to suit the language.</summary>
    public void SetValue(string? value)
    {
        value ??= "";
        if (value.Length > 0)
        {
            value = _isUppercase ? value.ToUpperInvariant() : value;
            if (CoreServices.Get<ILocalizationService>()?.Locale is { } locale && LanguagesWithoutSpaces.Contains(locale.ID))
            {
                value = value.Replace(ZeroWidthSpace.ToString(), "", StringComparison.Ordinal);
                _requiresReformating = true;
            }
            else
            {
                value = value.Replace(ZeroWidthSpace.ToString(), Space, StringComparison.Ordinal);
            }
        }

        if (value != base.Value)
        {
            base.Value = value;
        }
    }

    /// <summary>Draws the label in a style, and remembers it for the languages that allow it.</summary>
    public void SetStyle(FontStyle style)
    {
        if (base.FontStyle != style)
        {
            _fontStyle = style;
            base.FontStyle = style;
        }
    }

    /// <summary>Notes the style and text it was made with, the text being the default for a key without one.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        (_fontStyle, _defaultValue) = (base.FontStyle, base.Value ?? "");
    }

    /// <summary>Follows locale changes when localized, and shows the current locale's text and font.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsLocalized)
        {
            Follow();
        }

        UpdateLocalization();
    }

    /// <summary>Stops following locale changes.</summary>
    protected override void OnDisable()
    {
        StopFollowing();
        base.OnDisable();
    }

    /// <summary>Stops following locale changes.</summary>
    protected override void OnDestroy()
    {
        StopFollowing();
        base.OnDestroy();
    }

    /// <summary>Reflows a Chinese text once it is laid out, so that closing punctuation does not start a line.</summary>
    protected override void OnLateFrame()
    {
        if (_requiresReformating)
        {
            _requiresReformating = false;
            TextLineBreakFormatter.FormatText(this);
        }
    }

    private void UpdateLocalization()
    {
        var localization = CoreServices.Get<ILocalizationService>();
        if (IsLocalized && localization?.GetText(_localizationKey, null) is { Length: > 0 } text)
        {
            SetValue(text == _localizationKey ? _defaultValue : text);
        }

        if (localization is null)
        {
            return;
        }

        var locale = localization.Locale;
        base.FontStyle = CjkLanguages.Contains(locale?.Language.GetTag() ?? "") ? FontStyle.Normal : _fontStyle;
        if (_previousFont.Exists() && _previousFont != Font)
        {
            Font = _previousFont;
        }

        if (locale is not null && localization.GetFont(locale, Font)?.Font is { } localeFont && localeFont != Font)
        {
            _previousFont = Font;
            Font = localeFont;
        }
    }

    private void Follow()
    {
        if (_followed is null && CoreServices.Get<ILocalizationService>() is { } localization)
        {
            _followed = localization;
            localization.LocaleUpdated += OnLocaleUpdated;
        }
    }

    private void StopFollowing()
    {
        if (_followed is not null)
        {
            _followed.LocaleUpdated -= OnLocaleUpdated;
            _followed = null;
        }
    }

    private void OnLocaleUpdated(Locale locale) => UpdateLocalization();
}
