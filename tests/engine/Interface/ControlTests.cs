namespace Tolvo.Engine.Tests.Interface;

public sealed class ControlTests : EngineTest
{
    private static readonly Vector2 Centre = new(683f, 384f);
    private readonly RectTransform _root;

    public ControlTests()
    {
        _root = Rect("Canvas", null, Vector2.Zero);
        _root.SceneObject.AddComponent<Canvas>();
        _root.SceneObject.AddComponent<EventSystem>();
    }

    [Fact]
    public void ATapAndADragAlongASliderSetItsValueAndMoveItsFill()
    {
        var slider = Rect("Slider", _root, new Vector2(400f, 40f)).SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = slider.SceneObject.AddComponent<Image>();
        slider.FillRect = Rect("Fill", slider.RectTransform!, Vector2.Zero);
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (0f, 10f, true);
        var (values, drags) = (new List<float>(), new List<string>());
        slider.ValueChanged += values.Add;
        slider.BeganDragging += _ => drags.Add("start");
        slider.EndedDragging += _ => drags.Add("end");

        Host.Tap(Centre + new Vector2(100f, 0f));
        Host.Drag(Centre, Centre + new Vector2(-300f, 0f), frames: 6);

        Assert.Equal(0f, slider.Value);
        Assert.Equal(8f, values[0]);
        Assert.Equal(["start", "end"], drags);
        Assert.Equal(Vector2.Zero, slider.FillRect.AnchorMax with { Y = 0f });
    }

    [Fact]
    public void TheWheelAndAFingerScrollTheContentWithinTheWindowsEdges()
    {
        var (scroll, content) = ScrollView();
        var moves = 0;
        scroll.ValueChanged += _ => moves++;

        InputFeed.MouseMoved(Centre);
        InputFeed.Wheel(new Vector2(0f, -2f));
        Step(2);
        var afterWheel = scroll.VerticalNormalizedPosition;
        Host.Drag(Centre, Centre + new Vector2(0f, 2000f), frames: 5);
        StepSeconds(1f);

        Assert.Equal(1f - 80f / 600f, afterWheel, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(new Vector2(0f, 600f), content.AnchoredPosition);
        Assert.True(moves >= 2);
    }

    [Fact]
    public void SettingTheNormalisedPositionPlacesTheContentAndContentSmallerThanTheWindowRestsAtTheTop()
    {
        var (scroll, content) = ScrollView();

        scroll.VerticalNormalizedPosition = 0.5f;
        var half = content.AnchoredPosition.Y;
        content.SizeDelta = new Vector2(300f, 100f);
        scroll.VerticalNormalizedPosition = 0f;
        Step();

        Assert.Equal(300f, half, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    private static RectTransform Rect(string name, Transform? parent, Vector2 size)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A window 300 high on content 900 high, its top at the window's top.</summary>
    private (ScrollRect Scroll, RectTransform Content) ScrollView()
    {
        var window = Rect("Scroll", _root, new Vector2(300f, 300f));
        window.SceneObject.AddComponent<Image>();
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        var content = Rect("Content", window, new Vector2(300f, 900f));
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        scroll.Content = content;
        return (scroll, content);
    }
}
