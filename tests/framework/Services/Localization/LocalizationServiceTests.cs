/*
 * Checks how the localization service picks a locale and finds texts and fonts for it. The choice
 * starts from the saved preference, or else from the device's language, and is narrowed to a
 * supported locale. Texts and fonts are then searched along a chain of fallbacks. Where a test
 * adds content files, it does so before creating the service.
 */
using Tolvo.Localization;
using Tolvo.Saving;

namespace Tolvo.Tests.Services;

public sealed class LocalizationServiceTests : EngineTest
{
    [Theory]
    [InlineData("fr-CA", "fr", "Espace insuffisant")]
    [InlineData("es-MX", "es", "No hay espacio suficiente")]
    [InlineData("iw-IL", "en", "Not enough space")]
    [InlineData("", "en", "Not enough space")]
    public void TheAppFollowsTheSystemLanguage(string system, string id, string text)
    {
        DeviceInfo.Locale = system;
        var service = new LocalizationService(null);

        Assert.Equal((id, text), (service.Locale?.ID, service.GetText("ERROR_STORAGE_01")));
        // Keys are case-sensitive: the lower-case key is not found, so the given default comes
        // back.
        Assert.Equal("default", service.GetText("error_storage_01", "default"));
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("es")]
    public void EveryTextIsTranslated(string id)
    {
        // The keys are sorted, so a missing or a surplus key fails but a different order does not.
        Assert.Equal(Keys("en"), Keys(id));

        static IEnumerable<string> Keys(string tag) => new XmlContentProvider().GetStrings(Locale.Parse(tag)!, null).Keys.Order();
    }

    [Fact]
    public void ThePreferenceIsSavedOnlyWhenAskedAndThenBeatsTheDevice()
    {
        SaveManager.PrewarmInstance();
        DeviceInfo.Locale = "fr-FR";
        var service = new LocalizationService(null);
        // Taking over the device's language does not save a preference; the Refresh below does.
        Assert.Null(new UserPreferences().PreferredLocale);

        service.Refresh(savePreferred: true);
        Restart();
        SaveManager.PrewarmInstance();
        DeviceInfo.Locale = "es";
        service = new LocalizationService(null);
        service.Locale = Locale.Parse("de")!;

        // The saved fr wins over the device's es, and the unsupported de is reported and changes
        // nothing.
        Assert.Equal("fr", service.Locale.ID);
        Assert.Contains(Problems, problem => problem.Contains("Locale unsupported: \"de\". Fallback cannot be determined."));
    }

    /// <summary>
    /// es-MX goes to es-419 by LocaleFallbacks, on to es, then by CustomFallbacks to en and fr, and
    /// stops because fr leads back to en. The unreadable ?? among the supported locales does not
    /// break the chains.
    /// </summary>
    [Theory]
    [InlineData("es-MX", "es-MX es-419 es en fr")]
    [InlineData("zh-Hans-CN", "zh-Hans-CN zh-Hans zh-CN zh")]
    [InlineData("pt", "pt pt-BR")]
    public void FallbackChainsEndDespiteCycles(string tag, string chain)
    {
        AddContent("Configs/Localization.json", """
            {"SupportedLocales": ["en", "??"], "CustomFallbacks": {"es": "en", "en": "fr", "fr": "en"},
             "LocaleFallbacks": {"es-MX": "es-419", "pt": "pt-BR", "pt-BR": "pt"}}
            """);

        Assert.Equal(chain, string.Join(' ', new LocalizationService(null).GetFallbacks(Locale.Parse(tag)!).Select(l => l.ID)));
    }

    [Fact]
    public void SpecificLocalesThenOverridesThenJsonWin()
    {
        AddContent("Configs/Localization.json", """{"SupportedLocales": ["en", "ja"], "CustomFallbacks": {"ja": "en"}}""");
        AddContent("Configs/LocalizationOverrides.json",
            """{":hash": "1", "en": {"A": "en", "D": "a&amp;b"}, "ja": {"C": "c"}}""");
        AddContent("Configs/Localization/ja/strings.json", """{"B": "b␠&lt;", "C": "json"}""");
        AddContent("XML/LocalizedStrings/JA/strings.xml", """
            <All><LocalizedString><Key>A</Key><Value>one\ntwo</Value></LocalizedString>
            <LocalizedString><Key>B</Key><Value>xml</Value></LocalizedString></All>
            """);
        var service = new LocalizationService(null);
        string? announced = null;
        service.LocaleUpdated += locale => announced = locale.ID;

        service.Locale = Locale.Parse("ja-JP")!;

        Assert.Equal("ja", announced);
        // A comes from the ja XML, ahead of the en override, because the nearer locale goes first.
        // B shows JSON beating XML, and C an override beating JSON. D exists only in en. Entities,
        // a written-out \n and the ␠ sign are converted on the way.
        Assert.Equal(["one\ntwo", "b\u200B<", "c", "a&b"], "ABCD".Select(key => service.GetText(key.ToString())));
    }

    [Fact]
    public void FontsAreFoundAlongTheChain()
    {
        AddContent("Fonts.yaml", "type: LocalizationSettings\nfonts: [{locales: [en, fr], scale: 0}]");
        var service = new LocalizationService(Resources.Load<LocalizationSettings>("Fonts")!.Fonts);

        var font = service.GetFont(Locale.Parse("fr-BE")!, null);

        // The chain leads from fr-BE to fr, which the entry lists, and its scale of 0 is read as
        // 1.
        Assert.Equal(("en, fr: * ", 1f), (font?.Name, font?.Scale));
        Assert.Null(service.GetFont(Locale.Parse("de")!, null));
    }
}
