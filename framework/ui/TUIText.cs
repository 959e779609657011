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
    public const string Space = " ";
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

    public bool IsLocalized => !string.IsNullOrEmpty(_localizationKey);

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

    public new FontStyle FontStyle
    {
        get => GetStyle();
        set => SetStyle(value);
    }

    public string GetValue() => base.Value ?? "";

    public FontStyle GetStyle() => base.FontStyle;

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

    public void SetStyle(FontStyle style)
    {
        if (base.FontStyle != style)
        {
            _fontStyle = style;
            base.FontStyle = style;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (_fontStyle, _defaultValue) = (base.FontStyle, base.Value ?? "");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (IsLocalized)
        {
            Follow();
        }

        UpdateLocalization();
    }

    protected override void OnDisable()
    {
        StopFollowing();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        StopFollowing();
        base.OnDestroy();
    }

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
