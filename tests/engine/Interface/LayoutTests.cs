/*
 * Checks the sizes and places that layout groups, a content fitter and a grid give their children,
 * and the order in which the canvas registry rebuilds elements. The tests build rects under a
 * canvas, set the layout components and step a frame, since sizes are read only after the rebuild
 * that the frame brings. Corner turns a rect's top-left corner into an offset from the middle of
 * the screen, so expected places follow from half the size of a centred group. The registry test
 * uses Element, which records each call it gets.
 */
namespace Tolvo.Engine.Tests.Interface;

public sealed class LayoutTests : EngineTest
{
    private readonly RectTransform _root;

    public LayoutTests()
    {
        _root = Rect("Canvas", null);
        _root.SceneObject.AddComponent<InterfaceCanvas>();
    }

    [Fact]
    public void AVerticalGroupStacksFixedAndFlexibleChildrenFromTheTop()
    {
        var group = Rect("Group", _root);
        group.SizeDelta = new Vector2(400f, 500f);
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.Padding, layout.Spacing) = (new RectOffset(10, 10, 20, 20), 10f);
        (layout.ChildControlWidth, layout.ChildControlHeight, layout.ChildForceExpandHeight) = (true, true, false);
        // A flexible height of -1 gives this row no share of the spare space, so it stays at its
        // preferred 100.
        var fixedRow = Child(group, preferredHeight: 100f, flexibleHeight: -1f);
        var flexible = Child(group, preferredHeight: 50f, flexibleHeight: 1f);

        Step();

        Assert.Equal(new Vector2(380f, 100f), fixedRow.Size);
        // The flexible row takes what is left of 500 after the padding of 20 + 20, the spacing of
        // 10 and the fixed row's 100, which is 350.
        Assert.Equal(new Vector2(380f, 500f - 40f - 10f - 100f), flexible.Size);
        // The group's top-left corner is at (-200, 250), and the padding moves the first row in by
        // 10 and down by 20. The second starts 100 + 10 lower, at 120.
        Assert.Equal(new Vector2(-190f, 230f), Corner(fixedRow));
        Assert.Equal(new Vector2(-190f, 120f), Corner(flexible));
    }

    [Fact]
    public void AHorizontalGroupCentresChildrenItDoesNotSizeAndAFitterWrapsIt()
    {
        var group = Rect("Row", _root);
        var layout = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (layout.Spacing, layout.ChildAlignment, layout.ChildForceExpandWidth) = (20f, TextAnchor.MiddleCenter, false);
        var fitter = group.SceneObject.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (ContentSizeFitter.FitMode.PreferredSize, ContentSizeFitter.FitMode.PreferredSize);
        var small = Rect("Small", group);
        small.SizeDelta = new Vector2(100f, 40f);
        var large = Rect("Large", group);
        large.SizeDelta = new Vector2(200f, 80f);

        Step();

        // The fitter wraps the row to 100 + 20 + 200 = 320 wide and to its tallest child, 80.
        Assert.Equal(new Vector2(320f, 80f), group.Size);
        // Middle alignment centres each child vertically, so the top of the small one is at half
        // its own height, 20. The large one starts at -160 + 100 + 20 = -40.
        Assert.Equal(new Vector2(-160f, 20f), Corner(small));
        Assert.Equal(new Vector2(-40f, 40f), Corner(large));
    }

    [Fact]
    public void AGridFillsRowsOfAFixedColumnCount()
    {
        var grid = Rect("Grid", _root);
        grid.SizeDelta = new Vector2(300f, 300f);
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (layout.CellSize, layout.Spacing, layout.FixedColumnCount) = (new Vector2(80f, 50f), new Vector2(10f, 10f), 2);
        var cells = Enumerable.Range(0, 3).Select(i => Rect($"Cell{i}", grid)).ToArray();

        Step();

        // The grid's corner is at (-150, 150). A column step is 80 + 10 and a row step 50 + 10, so
        // the third cell wraps to the first column at y 90.
        Assert.Equal(new Vector2(-150f, 150f), Corner(cells[0]));
        Assert.Equal(new Vector2(-60f, 150f), Corner(cells[1]));
        Assert.Equal(new Vector2(-150f, 90f), Corner(cells[2]));
        // Three cells in two columns make two rows: 2 * 50 + 10, whatever the grid's own height of
        // 300.
        Assert.Equal(110f, layout.PreferredHeight);
    }

    [Fact]
    public void ATextInAGroupTakesItsPreferredHeightAtTheGroupsWidth()
    {
        var group = Rect("Group", _root);
        group.SizeDelta = new Vector2(200f, 600f);
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        (layout.ChildControlWidth, layout.ChildControlHeight, layout.ChildForceExpandHeight) = (true, true, false);
        var text = Rect("Text", group).SceneObject.AddComponent<Engine.Text>();
        text.FontSize = 30;
        text.Value = "Short";
        Step();
        // The height of a single line, kept as the measure for the wrapped text.
        var oneLine = text.RectTransform!.Size.Y;

        // Nothing asks for a new layout here; changing the text has to bring it about by itself.
        text.Value = "A much longer message that has to wrap over several lines";
        Step();

        Assert.Equal(200f, text.RectTransform.Size.X);
        Assert.True(text.RectTransform.Size.Y > 2.5f * oneLine, $"{oneLine} then {text.RectTransform.Size.Y}");
    }

    /// <summary>
    /// The element is registered twice for layout, yet hears each layout stage once. The second
    /// frame adds nothing, so a registration lasts for one rebuild. The graphic stage comes after
    /// layout is complete.
    /// </summary>
    [Fact]
    public void ElementsAreRebuiltOnceAFrameAndToldWhenLayoutIsComplete()
    {
        var element = new Element(_root);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(element);
        CanvasUpdateRegistry.RegisterCanvasElementForLayoutRebuild(element);
        CanvasUpdateRegistry.RegisterCanvasElementForGraphicRebuild(element);

        Step(2);

        Assert.Equal(["Prelayout", "Layout", "PostLayout", "layout complete", "PreRender", "graphic complete"], element.Heard);
    }

    private static RectTransform Rect(string name, Transform? parent) =>
        (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;

    /// <summary>The world place of the top-left corner.</summary>
    private static Vector2 Corner(RectTransform rect)
    {
        // GetWorldCorners puts the top-left corner at index 1. Taking off half of the 1366 by 768
        // screen moves the origin to its middle.
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[1] - new Vector3(683f, 384f, 0f)).XY;
    }

    private static RectTransform Child(RectTransform parent, float preferredHeight, float flexibleHeight)
    {
        var child = Rect("Child", parent);
        var element = child.SceneObject.AddComponent<LayoutElement>();
        (element.PreferredHeight, element.FlexibleHeight) = (preferredHeight, flexibleHeight);
        return child;
    }

    /// <summary>
    /// Stands in the rebuild queues without being a component. It writes stages and completion
    /// calls into one list, so their order relative to each other can be checked.
    /// </summary>
    private sealed class Element(Transform transform) : ICanvasElement
    {
        public List<string> Heard { get; } = [];

        public Transform Transform => transform;

        public bool IsDestroyed => false;

        public void Rebuild(CanvasUpdate stage) => Heard.Add(stage.ToString());

        public void LayoutComplete() => Heard.Add("layout complete");

        public void GraphicUpdateComplete() => Heard.Add("graphic complete");
    }
}
