/*
 * Checks the static TolvoSprite.ScreenScale: its starting value, taken from the display density
 * and device model, and the refresh that a change sends to living sprites. CountingSprite counts
 * those refreshes.
 */
using Tolvo.Sprites;

namespace Tolvo.Tests.Presentation.Sprites;

public sealed class ScreenScaleTests : AtlasTest
{
    [Theory]
    [InlineData(264f, "Desktop", 2f)]
    [InlineData(0f, "Desktop", 0f)]
    [InlineData(400f, "iphone4,1", 1f)]
    public void TheScreenScaleFollowsTheDisplaysDensity(float dpi, string model, float scale)
    {
        Options = Options with { Dpi = dpi };
        Restart();
        AppSettings.Set("Device.Model", model);
        var atlas = Atlas("Dense", [2f, 1f], ["a"]);

        Assert.Equal(scale, TolvoSprite.ScreenScale);
        // The atlas holds scales 2 and 1, so only a screen scale of 2 picks index 0; a scale of 0
        // falls back to the smallest, index 1.
        Assert.Equal(scale == 2f ? 0 : 1, atlas.GetCurrentResolutionIndex());
    }

    [Fact]
    public void SettingTheScaleRefreshesEverySpriteOnceAndOnlyForANewPositiveValue()
    {
        var sprite = Spawn<CountingSprite>();

        TolvoSprite.ScreenScale = 0f;
        TolvoSprite.ScreenScale = -1f;
        TolvoSprite.ScreenScale = 2f;
        // Repeating the value must not refresh again, so of four assignments one counts.
        TolvoSprite.ScreenScale = 2f;

        Assert.Equal(2f, TolvoSprite.ScreenScale);
        Assert.Equal(1, sprite.Refreshes);
    }

    public sealed class CountingSprite : TolvoSprite
    {
        public int Refreshes { get; private set; }

        public override void Refresh(bool checkForOriginalMaterial, bool synchronousLoad)
        {
            Refreshes++;
            base.Refresh(checkForOriginalMaterial, synchronousLoad);
        }
    }
}
