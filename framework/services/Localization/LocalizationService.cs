using System.Diagnostics.CodeAnalysis;
using Tolvo.Cloud;
using Tolvo.Core;

namespace Tolvo.Localization;

/// <summary>
/// Chooses the locale from the user's preference, the device and the configuration, and merges its string tables.
/// </summary>
public sealed class LocalizationService : ILocalizationService
{
    private const string Tag = "Localization";
    private const string StringsFileName = "strings";

    private readonly LocalizationConfiguration _configuration;
    private readonly Localized<LocalizedFont> _fonts;
    private readonly IInterop? _platform = CreatePlatformInterop();
    private readonly ITextProcessor[] _processors = [new SegmentationProcessor()];
    private readonly IContentProvider[] _contentProviders = [new XmlContentProvider(), new JsonContentProvider()];
    private readonly UserPreferences _userPreferences = new();
    private Dictionary<string, string?>? _content;
    private Locale? _locale;

    /// <summary>A service with those fonts, which loads the configuration and finds the locale again when it or the cloud's data
    /// arrives.</summary>
    public LocalizationService(IEnumerable<LocalizedFont?>? fonts)
    {
        _configuration = DataAsset.Create<LocalizationConfiguration>();
        _configuration.Updated += _ => Refresh(savePreferred: false);
        _configuration.Load();
        _fonts = LoadFonts(fonts);
        if (CoreServices.TryGet<ICloudSaving>(out var cloud))
        {
            cloud.ReadComplete += () => Refresh(savePreferred: true);
        }
    }

    /// <summary>Raised with the new locale each time one is set.</summary>
    public event Action<Locale>? LocaleUpdated;

    /// <summary>The current locale, or null before one is found; setting it picks the nearest supported one.</summary>
    [DisallowNull]
    public Locale? Locale { get => _locale; set => SetLocale(value); }

    /// <summary>The configuration's default locale.</summary>
    public Locale? DefaultLocale => _configuration.DefaultLocale;

    /// <summary>Saves the user's choice for later runs.</summary>
    public Locale? PreferredLocale { set => _userPreferences.PreferredLocale = value; }

    /// <summary>The configuration's supported locales.</summary>
    public IReadOnlyList<Locale?>? SupportedLocales => _configuration.SupportedLocales;

    /// <summary>The device's locale, or null when it names none.</summary>
    public Locale? SystemLocale => _platform?.CurrentLocale;

    /// <summary>The platform's source of the device's locale, or null on a platform without one.</summary>
    public static IInterop? CreatePlatformInterop() => Application.Platform switch
    {
        _ when Application.IsEditor => new EditorInterop(),
        RuntimePlatform.Android => new AndroidInterop(),
        RuntimePlatform.IOS => new iOSInterop(),
        _ => null,
    };

    /// <summary>The locale itself if it is supported, or else the first of its fallbacks that is.</summary>
    public static Locale? GetSupportedLocale(Locale locale, LocalizationConfiguration configuration) =>
        configuration.GetFallbacks(locale).FirstOrDefault(configuration.IsSupported);

    /// <summary>Merges from the least specific locale to the most; within one, later providers and then overrides win.</summary>
    public static Dictionary<string, string?> LoadContent(
        Locale locale, LocalizationConfiguration configuration, IReadOnlyList<IContentProvider> providers)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(locale);
        ArgumentNullException.ThrowIfNull(providers);
        return StringTable.Merge(
            from fallback in configuration.GetFallbacks(locale).Reverse()
            from provider in providers
            from table in new[]
            {
                provider.GetStrings(fallback, null),
                provider.GetStrings(fallback, StringsFileName),
                configuration.GetOverrides(fallback),
            }
            select table);
    }

    /// <summary>The fonts by each locale they serve; for a locale named twice, the later font wins.</summary>
    public static Localized<LocalizedFont> LoadFonts(IEnumerable<LocalizedFont?>? fonts)
    {
        var byLocale = new Localized<LocalizedFont>();
        foreach (var font in fonts?.OfType<LocalizedFont>() ?? [])
        {
            foreach (var locale in font.Locales)
            {
                byLocale[locale] = font;
            }
        }

        return byLocale;
    }

    /// <summary>The text after each processor that supports the locale.</summary>
    public static string ProcessText(string value, Locale locale, IEnumerable<ITextProcessor> processors) =>
        processors.Where(processor => processor.IsSupported(locale))
            .Aggregate(value, (text, processor) => processor.Process(text));

    /// <summary>The amount as a price in the locale's currency, as the platform writes it; null without a platform.</summary>
    public string? FormatCurrency(Locale locale, decimal value)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return _platform?.FormatCurrency(locale, value);
    }

    /// <summary>The locale, then the fallbacks the configuration gives it.</summary>
    public IReadOnlyList<Locale> GetFallbacks(Locale locale) => _configuration.GetFallbacks(locale);

    /// <summary>The font of the nearest fallback that replaces this one, or null to keep it.</summary>
    public LocalizedFont? GetFont(Locale locale, Font? font) =>
        GetFallbacks(locale).Select(fallback => _fonts[fallback]).FirstOrDefault(entry => entry?.Replaces(font) == true);

    /// <summary>The current locale's processed text for the key, or the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetText(string key, string? defaultValue = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _content?.GetValueOrDefault(key) is { } text ? ProcessText(text, _locale!, _processors) : defaultValue;
    }

    /// <param name="savePreferred">Whether the locale found becomes the user's preference when there is none yet.</param>
    public void Refresh(bool savePreferred)
    {
        var preferred = _userPreferences.PreferredLocale;
        var found = new[] { preferred, SystemLocale, DefaultLocale }.OfType<Locale>()
            .Select(candidate => GetSupportedLocale(candidate, _configuration))
            .FirstOrDefault(supported => supported is not null);
        if (found is null)
        {
            return;
        }

        if (preferred is null && savePreferred)
        {
            PreferredLocale = found;
        }

        SetLocale(found);
    }

    /// <summary>Makes the nearest supported locale current, loads its texts and raises <see cref="LocaleUpdated"/>; an
    /// unsupported one with no fallback is logged and ignored.</summary>
    public void SetLocale(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        if (GetSupportedLocale(locale, _configuration) is not { } supported)
        {
            Detolvo.LogError(Tag, $"Locale unsupported: \"{locale.ID}\". Fallback cannot be determined.");
            return;
        }

        if (supported != locale)
        {
            Detolvo.LogWarning(Tag, $"Locale unsupported: \"{locale.ID}\". Using fallback: \"{supported.ID}\".");
        }

        _locale = new Locale(supported);
        _content = LoadContent(_locale, _configuration, _contentProviders);
        Detolvo.Log(Tag, $"Locale set: \"{_locale.ID}\".");
        LocaleUpdated?.Invoke(_locale);
    }
}
