/*
 * Checks the layout helpers of the legal notice one at a time, on small trees built from scene
 * text. A test builds its objects, steps the engine so that the components act, then changes a
 * size or presses a button and steps again. What counts is the state after that second step, which
 * shows that a component keeps following and does not act just once. The text size test needs no
 * step and reads the sizes straight after the build.
 */
using Tolvo.Core;
using Tolvo.Legal.UI;
using Tolvo.LegalRequirements.Popup;
using Tolvo.Localization;
using Tolvo.UI;

namespace Tolvo.Tests.GrownUps;

/// <summary>The small pieces that lay out the legal notice: sizes by language, heights that follow, underlines, pressed pills.</summary>
public sealed class LegalLayoutTests : EngineTest
{
    /// <summary>
    /// For "fr" the portrait entry is passed over and the first landscape one wins, 20 and not 22.
    /// "en" has no entry, so the text keeps its own 34, 16 and 34.
    /// </summary>
    [Theory]
    [InlineData("fr", 20, 10, 20)]
    [InlineData("es", 24, 12, 24)]
    [InlineData("en", 34, 16, 34)]
    public void ALanguageTakesTheFirstSizesSetForItOnAScreenOfThisOrientation(string locale, int size, int min, int max)
    {
        // Set before Build, so that the component finds the language when it starts.
        CoreServices.Set<ILocalizationService>(new LocalizationService(null) { Locale = Locale.Parse(locale)! });

        var text = Build("""
            TUIText: {fontData: {fontSize: 34, minSize: 16, maxSize: 34}}
            AdjustTextBasedOnLocale:
              textToAdjust: .:TUIText
              overrideData:
                - {fontSize: 40, minTextSize: 30, maxTextSize: 40, orientation: Portrait, localeId: fr}
                - {fontSize: 20, minTextSize: 10, maxTextSize: 20, orientation: Landscape, localeId: fr}
                - {fontSize: 22, minTextSize: 11, maxTextSize: 22, orientation: Landscape, localeId: fr}
                - {fontSize: 24, minTextSize: 12, maxTextSize: 24, orientation: Landscape, localeId: es}
            """).GetComponent<TUIText>()!;

        Assert.Equal((size, min, max), (text.FontSize, text.MinSize, text.MaxSize));
    }

    [Fact]
    public void HeightsFollowTheirContainerAndTheUnderlineSpansTheWordsAsTheyAreResized()
    {
        var card = Build("""
            RectTransform: {sizeDelta: [600, 500]}
            children:
              Links:
                RectTransform: {sizeDelta: [500, 50]}
                RelativeHeightScaler: {containerRect: .., percentOfContainer: 0.1}
                children:
                  Link:
                    RectTransform: {sizeDelta: [200, 30]}
                    UIScaleToParent: {}
                    children:
                      Label:
                        RectTransform: {sizeDelta: [180, 30]}
                        TUIText: {value: Privacy, fontData: {font: Fonts/Nunito-Bold, fontSize: 20}}
                        UnderlineResizer: {text: .:TUIText, underlineRenderer: ./Line:LineRenderer}
                        children: {Line: {LineRenderer: {}}}
            """);
        // Lets the first layout happen, so that the sizes set below are real changes to follow.
        Step();
        var (links, link, label) = (Rect(card, "Links"), Rect(card, "Links/Link"), Rect(card, "Links/Link/Label"));

        ((RectTransform)card.Transform).SizeDelta = new Vector2(600, 800);
        // The heights 60 and 30 are wrong on purpose and must be replaced: a tenth of the card's
        // 800 is 80, and Link takes the 80 of its parent. The widths must stay as set.
        links.SizeDelta = new Vector2(500, 60);
        link.SizeDelta = new Vector2(220, 30);
        label.SizeDelta = new Vector2(160, 30);
        Step();

        Assert.Equal(new Vector2(500, 80), links.SizeDelta);
        Assert.Equal(new Vector2(220, 80), link.SizeDelta);
        var text = label.SceneObject.GetComponent<TUIText>()!;
        var points = label.Find("Line")!.SceneObject.GetComponent<LineRenderer>()!.Points;
        // The underline is as wide as the text, but at most 1.15 times the summed letter advances
        // at font size 20.
        var width = Math.Min(text.PreferredWidth, 1.15f * "Privacy".EnumerateRunes().Sum(letter => text.Font.Advance(letter) * 20));
        // Guards against a font that measures nothing, where two points at zero would match each
        // other.
        Assert.True(width > 40f, $"The underline is only {width} wide.");
        Assert.Equal([new Vector3(-width / 2, 5, -1), new Vector3(width / 2, 5, -1)], points);
    }

    [Fact]
    public void APressedPillShowsItsPressedPictureUntilTheFingerLifts()
    {
        SceneObject.Create<RectTransform>("Canvas").AddComponent<InterfaceCanvas>();
        new SceneObject("EventSystem").AddComponent<TUIEventSystem>();
        var button = Build("""
            RectTransform: {sizeDelta: [300, 300]}
            TUIImage: {sprite: UI/Sprites/Settings/Pill}
            TUIButton: {targetGraphic: .:TUIImage}
            PressedImageButtonEffect: {image: .:TUIImage, pressedImage: UI/Art/Settings/PillPressed}
            """);
        var image = button.GetComponent<TUIImage>()!;
        var original = image.Sprite;
        // Without keeping the world pose the button lands in the middle of the canvas, where the
        // press goes.
        button.Transform.SetParent(Scenes.FindAll<InterfaceCanvas>().Single().Transform, keepWorldPose: false);
        Step();
        var centre = Screen.Size / 2;

        Host.Press(centre);
        Step();
        Assert.Equal(("PillPressed", new Vector2(0.5f)), (image.Sprite?.Texture?.Name, image.Sprite!.Pivot));
        // The sprite made from the pressed picture must cover its whole texture.
        Assert.Equal(image.Sprite.Texture!.Size, image.Sprite.Rect.Size);

        Host.Release(centre);
        Step();
        // Without this check, a picture that never loaded would pass as null equal to null.
        Assert.NotNull(original);
        Assert.Same(original, image.Sprite);
    }

    private static RectTransform Rect(SceneObject root, string path) => (RectTransform)root.Transform.Find(path)!;
}
