using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Sprites;

namespace Tolvo.UI;

/// <summary>Shows the variant of an atlas sprite named after the current locale, and follows locale changes.</summary>
public class LocalizedSprite : Component, IDisposable
{
    [Saved] private string _spriteBaseName = "";
    [Saved] private string _fallbackLanguage = "";

    private ILocalizationService? _localization;

    /// <summary>The atlas sprite on this object, or null without one.</summary>
    public TolvoSprite? Sprite { get; private set; }

    /// <summary>The sprite's name without the locale's part.</summary>
    public string SpriteBaseName => _spriteBaseName;

    /// <summary>
    /// The base name followed by the locale's folder id (the old style) or its tag; the base name alone without a locale.
    /// </summary>
    public static string GetLocalizedName(string spriteBaseName, bool useOldLocale) =>
        CoreServices.TryGet<ILocalizationService>(out var localization) && localization.Locale is { } locale
            ? spriteBaseName + (useOldLocale ? XmlContentProvider.GetTolvoLocaleID(locale) : locale.ID)
            : spriteBaseName;

    /// <summary>
    /// Tries the folder id form, then the tag form, then the fallback language, as far as the atlas lists them.
    /// </summary>
    public void Localize(string? spriteName)
    {
        if (spriteName is not null)
        {
            _spriteBaseName = spriteName;
        }

        if (!Sprite.Exists() || _spriteBaseName.Length == 0)
        {
            return;
        }

        var names = Sprite.AtlasData?.Sprites;
        var chosen = GetLocalizedName(_spriteBaseName, useOldLocale: true);
        if (names is not null && !names.Contains(chosen))
        {
            chosen = GetLocalizedName(_spriteBaseName, useOldLocale: false);
            if (!names.Contains(chosen) && _fallbackLanguage.Length > 0)
            {
                chosen = _spriteBaseName + _fallbackLanguage;
            }
        }

        Sprite.SwitchSprite(chosen);
    }

    /// <summary>Stops following locale changes.</summary>
    public virtual void Dispose()
    {
        _localization?.LocaleUpdated -= OnLocaleUpdated;
        _localization = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Shows the current locale's variant and starts following locale changes.</summary>
    protected override void OnCreate()
    {
        Sprite = GetComponent<TolvoSprite>();
        Localize(null);
        if (CoreServices.TryGet<ILocalizationService>(out var localization))
        {
            _localization = localization;
            localization.LocaleUpdated -= OnLocaleUpdated;
            localization.LocaleUpdated += OnLocaleUpdated;
        }
    }

    /// <summary>Stops following locale changes.</summary>
    protected override void OnDestroy() => Dispose();

    private void OnLocaleUpdated(Locale locale) => Localize(null);
}
