/*
 * Tests how controls are linked for navigation and how the flow and split layouts place their
 * children, under one canvas object made for each test. The navigation tests place buttons, then
 * call Links, which works out the neighbours from the positions, and read the result from each
 * button. The layout tests build a group, step once so that the layout runs, and compare positions
 * or widths.
 */
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class NavigationTests : EngineTest
{
    private readonly RectTransform _group;

    public NavigationTests()
    {
        _group = (RectTransform)SceneObject.Create<RectTransform>("Group").Transform;
        _group.SceneObject.AddComponent<InterfaceCanvas>();
    }

    [Fact]
    public void TwoButtonsSideBySideAreEachOthersLeftAndRightAndNothingElse()
    {
        var (left, right) = (Button(-150f, 0f), Button(150f, 0f));

        Links();

        // The order is up, down, left, right.
        Assert.Equal((null, null, null, right), Neighbours(left));
        Assert.Equal((null, null, left, null), Neighbours(right));
    }

    [Fact]
    public void AButtonFarOffTheConeOfAnEdgeIsNotItsNeighbourAndTheFirstOfTwoAtOneDistanceWins()
    {
        var middle = Button(0f, 0f);
        // Seen from the middle button, 600 across and 150 up is about 76 degrees away from
        // straight up, too far to be its upper neighbour.
        Button(600f, 150f);
        // The next button lies on the very same spot, so the order of creation decides which of
        // the two is taken.
        var first = Button(0f, -200f);
        Button(0f, -200f);

        Links();

        Assert.Null(middle.Navigation.SelectOnUp);
        Assert.Same(first, middle.Navigation.SelectOnDown);
    }

    [Fact]
    public void AControlWithoutNavigationIsNeverANeighbourAndKeepsItsSettings()
    {
        var button = Button(0f, 0f);
        var silent = Button(200f, 0f);
        // Set before Links runs, because the group reads the mode to decide whom to leave out.
        silent.Navigation = new Navigation(NavigationMode.None);

        Links();

        Assert.Null(button.Navigation.SelectOnRight);
        Assert.Equal(new Navigation(NavigationMode.None), silent.Navigation);
        Assert.Equal(NavigationMode.Explicit, button.Navigation.Mode);
    }

    /// <summary>
    /// From right to up is a counterclockwise quarter turn and gives -90; from up to right gives
    /// 90. A vector of zero length gives 0 and not an undefined number.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, -90f)]
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void TheSignedAngleIsPositiveForAClockwiseTurn(float fx, float fy, float tx, float ty, float degrees) =>
        Assert.Equal(degrees, SelectableExtensions.GetSignedAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 3);

    /// <summary>
    /// In each pair the column comes first, then the row. Aligned to the top, the short row of two
    /// is the last; aligned to the bottom, it is the first, and the full row lies below it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, "0 0,1 0,2 0,0 1,1 1")]
    [InlineData(TextAnchor.LowerLeft, "0 0,1 0,0 1,1 1,2 1")]
    public void AFlowLayoutWrapsFiveChildrenIntoRowsOfThreeAndTwoFromTheBottomWhenLowerAligned(TextAnchor alignment, string cells)
    {
        // Three cells of 100 with two gaps of 10 fill the 320 exactly, so the fourth child has to
        // wrap.
        var flow = SceneObject.Create<RectTransform>("Flow", _group).AddComponent<FlowLayoutGroup>();
        ((RectTransform)flow.Transform).SizeDelta = new Vector2(320f, 300f);
        (flow.Spacing, flow.ChildAlignment) = (new Vector2(10f, 10f), alignment);
        // The array makes the children exist before the step; a lazy query would create them when
        // first read, and again at each later reading.
        var children = Enumerable.Range(0, 5).Select(i =>
        {
            var child = SceneObject.Create<RectTransform>($"Child{i}", flow.Transform);
            var element = child.AddComponent<LayoutElement>();
            (element.PreferredWidth, element.PreferredHeight) = (100f, 50f);
            return (RectTransform)child.Transform;
        }).ToArray();

        Step();

        // Each child's column and row, counted from the top left in steps of a cell and its spacing.
        var placed = children.Select(child => (Column: (int)MathF.Round(child.AnchoredPosition.X / 110f - 0.45f),
            Row: (int)MathF.Round(-child.AnchoredPosition.Y / 60f - 0.4f)));
        var rows = placed.Select(cell => cell.Row).Distinct().Count();
        Assert.Equal(2, rows);
        // Aligned to the bottom, the two rows take 110 of the 300 and start 190 down. The first
        // row's middle is then at 215, and 215 / 60 - 0.4 rounds to row 3, so rows are counted
        // from the smallest one.
        var top = placed.Min(cell => cell.Row);
        Assert.Equal(cells, string.Join(",", placed.Select(cell => $"{cell.Column} {cell.Row - top}")));
    }

    [Fact]
    public void ASplitWhoseRightChildrenAreHiddenGivesTheLeftTheWholeWidthAndKeepsTheShareItWorkedOut()
    {
        // The paths are relative to the split itself, and both children on the right start
        // inactive.
        var split = Build("""
            RectTransform: {sizeDelta: [400, 200]}
            LayoutElement: {}
            SplitLayoutGroup:
              parentRectTransform: .
              leftTransform: ./Left
              rightTransform: ./Right
              leftChildren: [./Left/A]
              rightChildren: [./Right/B, ./Right/C]
              defaultInverseRatio: 0.5
            children:
              Left: {RectTransform: {}, children: {A: {RectTransform: {}}}}
              Right: {RectTransform: {}, children: {B: {RectTransform: {}, active: false}, C: {RectTransform: {}, active: false}}}
            """);
        split.Transform.SetParent(_group, keepWorldPose: false);
        var (left, right) = ((RectTransform)split.Transform.Find("Left")!, (RectTransform)split.Transform.Find("Right")!);

        Step();
        // Copied because the size is read again after the right side has been shown.
        var hidden = left.Size.X;
        right.Find("B")!.SceneObject.SetActive(true);
        right.Find("C")!.SceneObject.SetActive(true);
        // Asks for a new layout, so the second step works with both right children active.
        LayoutRebuilder.MarkLayoutForRebuild((RectTransform)split.Transform);
        Step();

        Assert.Equal(400f, hidden);
        Assert.Equal(400f, left.Size.X + right.Size.X, 2);
        // Left still has all 400, so the right side gets no width although its children are
        // showing: the earlier share is kept and not the default ratio of 0.5.
        Assert.Equal(400f, left.Size.X, 2);
    }

    private static (Selectable?, Selectable?, Selectable?, Selectable?) Neighbours(Selectable selectable)
    {
        var links = selectable.Navigation;
        return (links.SelectOnUp, links.SelectOnDown, links.SelectOnLeft, links.SelectOnRight);
    }

    /// <summary>
    /// Links the controls that are there at the moment of the call, so buttons must be placed and
    /// set up beforehand.
    /// </summary>
    private void Links() => _group.SceneObject.AddComponent<NavigationGroup>().UpdateNavigationLinks();

    /// <summary>
    /// The buttons are all 100 square, so their positions alone decide distance and direction.
    /// </summary>
    private Button Button(float x, float y)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Button", _group).Transform;
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(100f, 100f), new Vector2(x, y));
        return rect.SceneObject.AddComponent<Button>();
    }
}
