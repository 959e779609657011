/*
 * Checks how layouts are matched to screen shapes, and that a clip without limits hides nothing.
 * The choice among configured lists and the classification into fixed screen classes follow
 * different rules: the first prefers the widest ratio that fits, the second the nearest one. Most
 * cases are pure calculations, and only the clip test needs a built object and a step.
 */
using static SundrelQuest.TransformToRatio;

namespace SundrelQuest.Tests.Foundation.Behaviours;

public sealed class ScreenFittingTests : EngineTest
{
    /// <summary>
    /// The row 1.7777 is a hair below 16/9 and still gets 16:9, so the comparison has a tolerance,
    /// yet 1.59 does not reach 16:10. At 1 nothing fits and the narrowest list wins. The ratios 3:2
    /// and 6:4 are equal, and the first listed is kept.
    /// </summary>
    [Theory]
    [InlineData(1.7777f, "4:3 3:2 16:9", "16:9")]
    [InlineData(2f, "4:3 3:2 16:9", "16:9")]
    [InlineData(1.3333f, "4:3 3:2 16:9", "4:3")]
    [InlineData(1.6f, "4:3 3:2 16:10", "16:10")]
    [InlineData(1.59f, "4:3 3:2 16:10", "3:2")]
    [InlineData(1f, "3:2 4:3", "4:3")]
    [InlineData(1.5f, "3:2 6:4 4:3", "3:2")]
    public void TheWidestListNotWiderThanTheScreenIsChosenElseTheNarrowest(float screen, string lists, string expected)
    {
        var ratios = lists.Split(' ').Select(Parse).ToList();

        var chosen = AspectRatioChoice.Choose(ratios, ratio => ratio.Value, screen);

        // Records compare by value, so Same is used to require the very instance from the list.
        Assert.Same(ratios.Find(ratio => ratio.Text == expected), chosen);
    }

    [Fact]
    public void TheTabletAndPhoneListsAreAlwaysThereAndEmpty()
    {
        var lists = new List<ScaleByAspectRatio.AspectRatioList> { new() { AspectRatio = new Vector2Int(16, 9) } };

        AspectRatioChoice.AddDefaults(lists, list => list.AspectRatio, ratio => new ScaleByAspectRatio.AspectRatioList { AspectRatio = ratio });

        // Missing defaults are appended behind the existing list, 4:3 before 3:2.
        Assert.Equal([new(16, 9), new(4, 3), new(3, 2)], lists.Select(list => list.AspectRatio));
        Assert.All(lists, list => Assert.Empty(list.ObjectScales));
    }

    /// <summary>
    /// A width of 1600 gives 1.6, which is 0.1 from 3:2 and about 0.18 from 16:9, so 3:2 is nearer.
    /// The portrait screen also ends up as 4:3.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, eScreenRatio.iPhone_16_9)]
    [InlineData(1600, 1000, eScreenRatio.iPhone_3_2)]
    [InlineData(1400, 1000, eScreenRatio.iPad_4_3)]
    [InlineData(768, 1024, eScreenRatio.iPad_4_3)]
    public void ScreensFallIntoTheNearestClass(int width, int height, eScreenRatio expected) =>
        Assert.Equal(expected, GetClosestScreenRatio(width, height));

    [Fact]
    public void AClipWithoutLimitsWritesLimitsThatClipNothing()
    {
        var clip = Build("""
            ClipWidth: {m_TargetObject: .}
            MeshRenderer: {}
            """).GetComponent<ClipWidth>()!;
        // The material values are written during a frame, so they are read after one step.
        Step();

        var material = clip.GetComponent<MeshRenderer>()!.Material;
        Assert.Equal((-1000f, 1000f), (material.GetFloat("_PositionLeft"), material.GetFloat("_PositionRight")));
    }

    /// <summary>
    /// Turns "16:9" into the vector (16, 9) and keeps the text, by which the theory finds the
    /// expected entry again.
    /// </summary>
    private static Ratio Parse(string text)
    {
        var parts = text.Split(':').Select(part => int.Parse(part, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Ratio(text, new Vector2Int(parts[0], parts[1]));
    }

    private sealed record Ratio(string Text, Vector2Int Value);
}
