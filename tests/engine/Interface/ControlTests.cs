/*
 * Drives a slider, a scroll view, a text field and a dropdown through simulated input, then checks
 * the values, events and positions that come out. The constructor builds a canvas with an event
 * system, and Rect hangs the parts of a control on it. A test then feeds gestures through Host or
 * raw input through InputFeed, steps frames where the effect needs time, and reads the control
 * back. Gestures are given in screen points around Centre, where the controls stand, so the offset
 * of a tap and the size of the control together decide what is hit.
 */
namespace Tolvo.Engine.Tests.Interface;

public sealed class ControlTests : EngineTest
{
    /// <summary>
    /// Half of the 1366 by 768 test screen. A control hung on the canvas and not moved has its
    /// middle here.
    /// </summary>
    private static readonly Vector2 Centre = new(683f, 384f);
    private readonly RectTransform _root;

    public ControlTests()
    {
        _root = Rect("Canvas", null, Vector2.Zero);
        _root.SceneObject.AddComponent<InterfaceCanvas>();
        _root.SceneObject.AddComponent<EventSystem>();
    }

    /// <summary>
    /// The slider spans x 483 to 883, so the tap at 783 lies three quarters along: 7.5 of 10, which
    /// WholeNumbers turns into 8. The drag ends at 383, left of the slider, and the value is held
    /// at MinValue.
    /// </summary>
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
        // One pair for two gestures: the tap must not count as a drag.
        Assert.Equal(["start", "end"], drags);
        // The fill follows the value through its right anchor, so value 0 puts it at x 0. Y is
        // blanked on a copy so that X alone is compared.
        Assert.Equal(Vector2.Zero, slider.FillRect.AnchorMax with { Y = 0f });
    }

    [Fact]
    public void TheWheelAndAFingerScrollTheContentWithinTheWindowsEdges()
    {
        var (scroll, content) = ScrollView();
        var moves = 0;
        scroll.ValueChanged += _ => moves++;

        // The wheel event carries only an amount, so the mouse has to be placed over the window
        // first.
        InputFeed.MouseMoved(Centre);
        InputFeed.Wheel(new Vector2(0f, -2f));
        Step(2);
        var afterWheel = scroll.VerticalNormalizedPosition;
        // The content can travel only 600, so a pull of 2000 must leave it at its end once the
        // following second has let it settle.
        Host.Drag(Centre, Centre + new Vector2(0f, 2000f), frames: 5);
        StepSeconds(1f);

        // Two notches move the content by 80 of its 600 units of travel (900 high less the
        // window's 300). The normalised position is 1 at the top and 0 at the bottom, which gives
        // about 0.867.
        Assert.Equal(1f - 80f / 600f, afterWheel, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(new Vector2(0f, 600f), content.AnchoredPosition);
        Assert.True(moves >= 2);
    }

    [Fact]
    public void AFingerLiftedWhileMovingFlingsTheContentOnButOneThatRestedFirstLeavesItWhereItWasTaken()
    {
        var (_, content) = ScrollView();

        Host.Drag(Centre, Centre + new Vector2(0f, 100f), frames: 10);
        StepSeconds(1f);
        var flung = content.AnchoredPosition.Y;
        // Presses and moves by hand instead of through Host.Drag, so that the finger can rest for
        // a quarter second while still down. That rest has to use up the speed of the drag.
        Host.Press(Centre);
        for (var moved = 1; moved <= 10; moved++)
        {
            Host.Move(Centre + new Vector2(0f, 10f * moved));
        }

        StepSeconds(0.25f);
        var taken = content.AnchoredPosition.Y;
        Host.Release(Centre + new Vector2(0f, 100f));
        StepSeconds(1f);

        Assert.True(flung > 200f, $"The fling stopped at {flung}.");
        Assert.True(taken > flung + 80f, $"The drag took the content from {flung} to {taken} only.");
        // Compared without a tolerance, because any speed left at the release would shift the
        // content during the second that follows.
        Assert.Equal(taken, content.AnchoredPosition.Y);
    }

    [Fact]
    public void SettingTheNormalisedPositionPlacesTheContentAndContentSmallerThanTheWindowRestsAtTheTop()
    {
        var (scroll, content) = ScrollView();

        scroll.VerticalNormalizedPosition = 0.5f;
        var half = content.AnchoredPosition.Y;
        // Content 100 high in a window of 300 has no travel, so even position 0, normally the
        // bottom, must leave it at y 0.
        content.SizeDelta = new Vector2(300f, 100f);
        scroll.VerticalNormalizedPosition = 0f;
        Step();

        Assert.Equal(300f, half, 3);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AFieldTakesTypingOnlyWhileOpenAndSaysWhenTheEditEnds()
    {
        var field = Rect("Field", _root, new Vector2(300f, 60f)).SceneObject.AddComponent<InputField>();
        field.TargetGraphic = field.SceneObject.AddComponent<Image>();
        field.TextComponent = Rect("Text", field.RectTransform!, Vector2.Zero).SceneObject.AddComponent<Engine.Text>();
        field.Placeholder = Rect("Hint", field.RectTransform!, Vector2.Zero).SceneObject.AddComponent<Engine.Text>();
        field.CharacterLimit = 4;
        var ended = new List<string>();
        field.EndEdit += ended.Add;

        // Two frames pass before the tap, so this text arrives while the field is still closed and
        // must be lost.
        InputFeed.Text("ignored");
        Step(2);
        Host.Tap(Centre);
        // CharacterLimit cuts this to "abcd", and Backspace then leaves "abc".
        InputFeed.Text("abcdef");
        Step(2);
        Host.PressKey(Key.Backspace);
        // Read before the closing tap, so it shows the field while open, with the hint switched
        // off because there is text.
        var typed = (field.Text, field.TextComponent.Value, field.Placeholder.Enabled);
        // The field is 60 high, so a point 300 above its middle is outside it and the tap ends the
        // edit.
        Host.Tap(Centre + new Vector2(0f, 300f));

        Assert.Equal(("abc", "abc", false), typed);
        Assert.Equal(["abc"], ended);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void ADropdownListsItsOptionsAndATapOnOneChoosesItAndClosesTheList()
    {
        var dropdown = Rect("Dropdown", _root, new Vector2(300f, 60f)).SceneObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = dropdown.SceneObject.AddComponent<Image>();
        dropdown.CaptionText = Rect("Caption", dropdown.RectTransform!, Vector2.Zero).SceneObject.AddComponent<Engine.Text>();
        var template = Rect("Template", dropdown.RectTransform!, new Vector2(300f, 200f));
        template.AnchoredPosition = new Vector2(0f, -150f);
        // The second tap relies on rows that stay 60 high and packed from the top, not stretched
        // over the spare height.
        template.SceneObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var item = Rect("Item", template, new Vector2(300f, 60f));
        item.SceneObject.AddComponent<Image>();
        var toggle = item.SceneObject.AddComponent<Toggle>();
        dropdown.ItemText = Rect("Label", item, Vector2.Zero).SceneObject.AddComponent<Engine.Text>();
        dropdown.Template = template;
        dropdown.Options = [new() { Text = "One" }, new() { Text = "Two" }, new() { Text = "Three" }];
        // AddComponent ran the enable hook before these fields were set. Switching off and on runs
        // it again with the template and options in place.
        dropdown.Enabled = false;
        dropdown.Enabled = true;
        var chosen = new List<int>();
        dropdown.ValueChanged += chosen.Add;

        Host.Tap(Centre);
        var items = dropdown.Transform.Find("Dropdown List")!.Children.Select(child => child.Name).ToArray();
        // The list opens where the template lies, 200 high around a point 150 below the centre, so
        // its top is 50 below. With rows of 60, Item 1 covers 110 to 170 below, and 140 is its
        // middle.
        Host.Tap(Centre + new Vector2(0f, -140f));
        Step();

        Assert.Equal(["Item 0: One", "Item 1: Two", "Item 2: Three"], items);
        Assert.Equal([1], chosen);
        Assert.Equal("Two", dropdown.CaptionText.Value);
        Assert.False(dropdown.IsExpanded);
        // This toggle belongs to the template, not to the row that was tapped, and the template
        // must stay hidden.
        Assert.False(toggle.SceneObject.IsActive);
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
        // With anchors and pivot at the top middle, AnchoredPosition.Y is 0 when the tops meet and
        // grows to 600 as the content scrolls up.
        var content = Rect("Content", window, new Vector2(300f, 900f));
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        scroll.Content = content;
        return (scroll, content);
    }
}
