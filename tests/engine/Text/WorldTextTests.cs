/*
 * Measures a world text straight after each change, with no frame stepped between, so Bounds must
 * already follow the text, its character size and its wrap width when read.
 */
namespace Tolvo.Engine.Tests.Text;

public sealed class WorldTextTests : EngineTest
{
    [Fact]
    public void BoundsFollowTheTextAndItsSizeInTheSameCallWithNoDisplay()
    {
        var text = Spawn<WorldText>();
        text.Text = "Hi";
        var small = text.Bounds.Size;

        text.Text = "Hello there";
        var longer = text.Bounds.Size;
        text.CharacterSize = 2f;
        var doubled = text.Bounds.Size;
        text.WrapWidth = longer.X * 1.2f;
        text.Text = "Hello there, hello there";

        Assert.True(longer.X > small.X * 3f);
        // Doubling holds because the character size starts at 1.
        Assert.Equal(longer.X * 2f, doubled.X, precision: 2);
        Assert.True(text.Bounds.Size.Y > doubled.Y * 1.5f, "the long line breaks in two");
        Assert.Equal(0f, text.Bounds.Center.X, precision: 2);
    }
}
