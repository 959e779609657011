/*
 * Pins down the colours of a new TUIStyleResource, how GraphicColorStyler picks one of them for a
 * kind of graphic, and how a scheme is worked out from the primary colour. Three tests create a
 * style asset of their own and change it freely. The last reads the shared TUIStyle.Instance, so
 * it depends on the game's content and must not write to it.
 */
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class StyleTests : EngineTest
{
    [Fact]
    public void ANewStyleIsBlackOnWhiteWithAGreenAndGreySwitchAndNoGrayscaleMaterial()
    {
        var style = DataAsset.Create<TUIStyleResource>();

        Assert.Equal(
            [new Color32(0, 0, 0), new Color32(0, 0, 0), new Color32(0, 0, 0), new Color32(255, 255, 255), new Color32(128, 128, 128)],
            [style.PrimaryColor, style.TextColor, style.BackgroundColor, style.NeutralColor, style.DisabledColor]);
        Assert.Equal((new Color32(57, 185, 126), new Color32(213, 217, 218)), (style.ToggleSwitchActiveColor, style.ToggleSwitchInactiveColor));
        Assert.Null(style.GrayscaleMaterial);
    }

    /// <summary>
    /// Inverting turns each channel into one minus itself: the neutral white gives 0, and text at
    /// 0.2 gives 0.8. The value 99 names no kind and falls back to the text colour.
    /// </summary>
    [Theory]
    [InlineData(ColorType.NeutralInverted, 0f)]
    [InlineData(ColorType.Neutral, 1f)]
    [InlineData((ColorType)99, 0.2f)]
    [InlineData(ColorType.TextInverted, 0.8f)]
    public void AGraphicTakesTheColourOfItsKindAndAnUnknownKindTakesTheTextColour(ColorType kind, float grey)
    {
        var style = DataAsset.Create<TUIStyleResource>();
        style.TextColor = new Color(0.2f, 0.2f, 0.2f, 0.5f);

        var colour = GraphicColorStyler.GetColor(style, kind);

        Assert.Equal(grey, colour.R, 2);
        // Inversion leaves alpha alone, so the text's 0.5 survives it and the neutral stays
        // opaque.
        Assert.Equal(kind is ColorType.Neutral or ColorType.NeutralInverted ? 1f : 0.5f, colour.A, 2);
    }

    [Fact]
    public void TheSchemeFromARedPrimaryPressesButtonsTenPercentTowardsBlackAndTakesTheTextFromTheNeutral()
    {
        var style = DataAsset.Create<TUIStyleResource>();
        style.PrimaryColor = new Color32(255, 0, 0);

        style.GenerateColorSchemeFromPrimaryColor();

        // The pressed colour is a white tint moved a tenth towards black, 1 - 0.1 = 0.9, with no
        // red in it.
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1f), style.ButtonColors.PressedColor);
        Assert.Equal(new Color32(0, 0, 0), style.TextColor);
        Assert.Equal(style.PrimaryColor, style.BackgroundColor);
        Assert.Equal(new Color32(255, 255, 255), style.GrayscaleColors.HighlightColor);
        Assert.Equal(0.1f, style.ButtonColors.FadeDuration);
    }

    [Fact]
    public void TheDefaultStyleOfTheGameLoadsThroughTheAppsStyleSetting() =>
        Assert.Equal(new Color32(0x5a, 0x3a, 0x22), TUIStyle.Instance!.Style!.TextColor);
}
