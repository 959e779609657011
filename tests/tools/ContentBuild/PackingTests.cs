/*
 * Checks the rectangle packer and the affine transform reader of the content build. The packing
 * tests feed a RectanglePacker in sequence and judge each answer by what was placed before it, so
 * the order of Place calls is part of the test. The transform tests parse a text, split it into
 * move, turn and stretch, and round the results before comparing them.
 */
using SundrelQuest.ContentBuild;

namespace SundrelQuest.Tools.Tests.ContentBuild;

public sealed class PackingTests
{
    [Fact]
    public void RectanglesArePlacedInsideThePageWithoutOverlapUntilOneDoesNotFit()
    {
        var packer = new RectanglePacker(128, 128);
        // Widths run from 8 to 36 and heights from 6 to 28 in a fixed, uneven order, so every run
        // packs the same rectangles.
        var sizes = Enumerable.Range(0, 40).Select(i => (Width: 8 + i * 7 % 29, Height: 6 + i * 11 % 23)).ToArray();
        List<(int X, int Y, int Width, int Height)> placed = [];
        foreach (var (width, height) in sizes)
        {
            if (packer.Place(width, height) is not var (x, y))
            {
                break;
            }

            placed.Add((x, y, width, height));
        }

        Assert.True(placed.Count > 20);
        Assert.All(placed, rect => Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= 128 && rect.Y + rect.Height <= 128));
        // Pairs each rectangle only with later ones. Strict comparisons let edges touch: two
        // rectangles overlap only if they cross on both axes.
        Assert.DoesNotContain(
            placed.SelectMany((a, i) => placed.Skip(i + 1), (a, b) => (a, b)),
            pair => pair.a.X < pair.b.X + pair.b.Width && pair.b.X < pair.a.X + pair.a.Width
                && pair.a.Y < pair.b.Y + pair.b.Height && pair.b.Y < pair.a.Y + pair.a.Height);
        Assert.Equal(placed.Max(rect => rect.Y + rect.Height), packer.UsedHeight);
        Assert.Null(new RectanglePacker(16, 16).Place(17, 4));
    }

    [Fact]
    public void ALowSpotIsFilledBeforeTheSkylineRises()
    {
        var packer = new RectanglePacker(100, 100);
        packer.Place(60, 40);
        packer.Place(40, 10);

        Assert.Equal((60, 10), packer.Place(40, 20));
        // The skyline is now 40 high up to x = 60 and 30 high beyond it. The lower part is only 40
        // wide, so a width of 50 has to rest at height 40.
        Assert.Equal((0, 40), packer.Place(50, 5));
    }

    /// <summary>
    /// Turning by 90 about (10, 0) carries the origin to (10, -10), hence the third case. In the
    /// matrix case the first column (0, 2) has length 2 and points at 90 degrees.
    /// </summary>
    [Theory]
    [InlineData("translate(10 -4)", 10, -4, 0, 1, 1)]
    [InlineData("translate(3,4) rotate(90)", 3, 4, 90, 1, 1)]
    [InlineData("rotate(90 10 0)", 10, -10, 90, 1, 1)]
    [InlineData("scale(2 -1)", 0, 0, 0, 2, -1)]
    [InlineData("matrix(0 2 -2 0 5 6)", 5, 6, 90, 2, 2)]
    public void TransformsAreReadAndSplitIntoMoveTurnAndStretch(string text, double x, double y, double degrees, double scaleX, double scaleY)
    {
        var (mx, my, turn, sx, sy) = Affine.Parse(text).Decompose();

        Assert.Equal((x, y, degrees, scaleX, scaleY), (Math.Round(mx, 6), Math.Round(my, 6), Math.Round(turn, 6), Math.Round(sx, 6), Math.Round(sy, 6)));
        Assert.Equal((1.0, 2.0), Round((Affine.Parse(text) * Affine.Parse(text).Inverse()).Apply(1, 2)));
    }

    [Theory]
    [InlineData("rotate(a)")]
    [InlineData("translate(1 2) skew(3)")]
    [InlineData("scale(1 2 3)")]
    public void AnUnreadableTransformIsRefused(string text) => Assert.Throws<FormatException>(() => Affine.Parse(text));

    private static (double, double) Round((double X, double Y) point) => (Math.Round(point.X, 9), Math.Round(point.Y, 9));
}
