using Tolvo.Core;
using Tolvo.Localization;
using Tolvo.Platforms;
using Tolvo.UI;

namespace Tolvo.Tests.UI.Components;

public sealed class LocalizedComponentTests : EngineTest
{
    [Fact]
    public void EachLocaleScalesTheAuthoredSizeWithoutDrift()
    {
        AddContent("Fonts.yaml", """
            type: LocalizationSettings
            fonts: [{locales: [fr], font: Fonts/Nunito-Bold, scale: 2, offset: [0, 10, 0]}]
            """);
        var fonts = Resources.Load<LocalizationSettings>("Fonts")!.Fonts;
        var service = new LocalizationService(fonts) { Locale = Locale.Parse("en")! };
        CoreServices.Set<ILocalizationService>(service);
        var text = Build("{position: [5, 5], WorldText: {text: Hello, characterSize: 1.5}, LocalizedFontText: {}}");
        var mesh = text.GetComponent<WorldText>()!;

        foreach (var (tag, size, y) in new[] { ("fr", 3f, 15f), ("es", 1.5f, 5f), ("fr", 3f, 15f), ("fr", 3f, 15f) })
        {
            service.Locale = Locale.Parse(tag)!;
            Assert.Equal((size, y), (mesh.CharacterSize, text.Transform.LocalPosition.Y));
        }

        Assert.Equal("Nunito-Bold", mesh.Font!.Name);
    }

    [Fact]
    public void ALocalizedTextShowsItsDefaultForAKeyWithoutText()
    {
        var known = Build("{WorldText: {}, LocalizedText: {localizedKey: CONFIRM_BUTTON_MSG, defaultText: fallback}}");
        var unknown = Build("{WorldText: {}, LocalizedText: {localizedKey: NO_SUCH_KEY, defaultText: fallback}}");
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("en")! });
        Step();

        Assert.Equal(("OK", "fallback"), (known.GetComponent<WorldText>()!.Text, unknown.GetComponent<WorldText>()!.Text));
    }

    [Theory]
    [InlineData(true, "flag_FR")]
    [InlineData(false, "flag_fr")]
    public void ALocalizedSpriteIsNamedAfterTheLocale(bool useOldLocale, string name)
    {
        Assert.Equal("flag_", LocalizedSprite.GetLocalizedName("flag_", useOldLocale));
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse("fr")! });

        Assert.Equal(name, LocalizedSprite.GetLocalizedName("flag_", useOldLocale));
    }

    [Fact]
    public void AnOnlineOnlyObjectFollowsTheInternet()
    {
        var reachability = TolvoInternetReachability.Instance;
        reachability.NetworkReachability = 0;
        reachability.InternetIsReachableCallback("false");
        var online = Build("ToggleInternet: {}");
        Assert.False(online.IsActiveSelf);

        reachability.InternetIsReachableCallback("true");
        Assert.True(online.IsActiveSelf);
        reachability.InternetIsReachableCallback("false");
        Assert.False(online.IsActiveSelf);
    }
}
