/*
 * Checks how rects are placed on a screen canvas, which object a pointer reaches and what it
 * hears, and how graphics tint and fit their text. The constructor makes a canvas that also
 * carries an event system, and the tests hang their objects under it. Control builds a button with
 * an image to hit and an EventProbe on the same object, so a test can compare the probe's list
 * with the exact order of pointer events. Pointer tests aim at (683, 384), the middle of the
 * screen, where controls stand unless moved. The placing and text tests read their results at
 * once, without stepping a frame.
 */
namespace Tolvo.Engine.Tests.Interface;

public sealed class InterfaceCanvasTests : EngineTest
{
    private readonly RectTransform _root;

    public InterfaceCanvasTests()
    {
        var canvas = SceneObject.Create<RectTransform>("Canvas").AddComponent<InterfaceCanvas>();
        canvas.SceneObject.AddComponent<EventSystem>();
        _root = (RectTransform)canvas.Transform;
    }

    [Fact]
    public void AScreenCanvasCoversTheScreenAndChildrenHangOnTheirAnchors()
    {
        // The anchors stretch the panel along the canvas's top edge. SizeDelta is added to the
        // anchored span: 1366 - 100 gives a width of 1266, while the height is plainly 200 because
        // both anchors share the same y.
        var panel = Rect("Panel", _root);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f));
        panel.SizeDelta = new Vector2(-100f, 200f);
        var resized = 0;
        // Subscribed after the panel has its size, so only later changes are counted.
        panel.DimensionsChanged += _ => resized++;
        var corners = new Vector3[4];

        panel.GetWorldCorners(corners);
        Assert.Equal(new Vector2(1366f, 768f), _root.Size);
        // Corners run bottom-left, top-left, top-right, bottom-right.
        Assert.Equal([new(50f, 568f, 0f), new(50f, 768f, 0f), new(1316f, 768f, 0f), new(1316f, 568f, 0f)], corners);

        panel.AnchoredPosition = new Vector2(0f, -10f);
        _root.SizeDelta = new Vector2(1000f, 700f);
        panel.GetWorldCorners(corners);
        // Moving the panel does not count as a change of dimensions; resizing its parent does,
        // once.
        Assert.Equal(1, resized);
        // The canvas shrinks around its middle, so its left edge is at 683 - 500 = 183 and its top
        // at 384 + 350 = 734. The panel starts 50 further in, at 233, and its bottom lies 10 + 200
        // below the top, at 524.
        Assert.Equal(new Vector3(233f, 524f, 0f), corners[0]);
        Assert.Equal(new Vector2(0f, -10f), panel.AnchoredPosition);
    }

    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPosition()
    {
        var child = Rect("Child", _root);
        child.AnchorMin = child.AnchorMax = Vector2.Zero;

        child.LocalPosition = new Vector3(-600f, -300f, -4f);

        // The anchor is the canvas's bottom-left corner, at (-683, -384) from its middle. The
        // anchored position is measured from there: -600 + 683 = 83 and -300 + 384 = 84, with z
        // passed through.
        Assert.Equal(new Vector3(83f, 84f, -4f), child.AnchoredPosition3D);
    }

    /// <summary>
    /// Both buttons cover the tapped point. The one created later lies on top and must take the
    /// whole sequence, leaving nothing for the one below.
    /// </summary>
    [Fact]
    public void ATapSendsEnterDownUpClickExitToTheTopmostButton()
    {
        var below = Control("Below", new Vector2(300f, 300f));
        var above = Control("Above", new Vector2(200f, 200f));
        var clicks = 0;
        above.Button.OnClick += () => clicks++;

        Host.Tap(new Vector2(683f, 384f));

        Assert.Equal(["enter", "down", "up", "click", "exit"], above.Probe.Heard);
        Assert.Empty(below.Probe.Heard);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AMouseRestingOverAButtonIsEnteredOnceAndCostsNoAllocationAFrame()
    {
        var button = Control("Button", new Vector2(200f, 200f));
        InputFeed.MouseMoved(new Vector2(683f, 384f));
        // These frames let the enter event and any first-time work happen before the measurement,
        // which must cover nothing but a resting mouse.
        Host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(3);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["enter"], button.Probe.Heard);
    }

    /// <summary>
    /// Each case takes the upper button out of the pointer's way by a different means, and the
    /// click must then land on the lower one.
    /// </summary>
    [Theory]
    [InlineData("group")]
    [InlineData("raycast")]
    [InlineData("mask")]
    public void TouchesPassThroughWhatDoesNotTakeThemThere(string way)
    {
        var below = Control("Below", new Vector2(300f, 300f));
        var above = Control("Above", new Vector2(200f, 200f));
        switch (way)
        {
            case "group":
                above.Button.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "raycast":
                above.Button.TargetGraphic!.RaycastTarget = false;
                break;
            default:
                // The mask covers only x 1058 to 1108. Keeping the world pose leaves the button in
                // the middle of the screen, so the tapped point is on the button but outside its
                // mask.
                var mask = Rect("Mask", _root);
                (mask.SizeDelta, mask.AnchoredPosition) = (new Vector2(50f, 50f), new Vector2(400f, 0f));
                mask.SceneObject.AddComponent<RectMask>();
                above.Button.Transform.SetParent(mask, keepWorldPose: true);
                break;
        }

        Host.Tap(new Vector2(683f, 384f));

        Assert.Empty(above.Probe.Heard);
        Assert.Contains("click", below.Probe.Heard);
    }

    [Fact]
    public void AFingerThatSlidesOffLiftsWithoutAClickAndADisabledGroupStopsIt()
    {
        var control = Control("Button", new Vector2(200f, 200f));
        var clicks = 0;
        control.Button.OnClick += () => clicks++;

        // The button ends at x 783, so the finger lifts well off it. The same counter then covers
        // the tap on the disabled button, and must still be 0.
        Host.Drag(new Vector2(683f, 384f), new Vector2(1000f, 384f));
        control.Button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        Host.Tap(new Vector2(683f, 384f));

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, control.Button.CurrentSelectionState);
    }

    [Fact]
    public void TheLastEnabledEventSystemIsCurrentAndTheOneBelowTakesOverWhenItGoes()
    {
        var first = EventSystem.Current;
        var second = Spawn<EventSystem>();

        Assert.Same(second, EventSystem.Current);
        second.Enabled = false;
        Assert.Same(first, EventSystem.Current);
    }

    [Fact]
    public void TintFadesOnUnscaledTimeAndMultipliesTheColour()
    {
        var image = Rect("Image", _root).SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 1f);
        // With scaled time standing still, the fade can advance only if ignoreTimeScale is
        // honoured.
        Time.Scale = 0f;

        image.CrossFadeColor(new Color(0f, 0f, 0f, 0.5f), 1f, ignoreTimeScale: true, useAlpha: false);
        StepSeconds(0.5f);
        // Halfway through the one-second fade, red has gone from 1 to 0.5.
        Assert.Equal(0.5f, image.Tint.R, 2);
        StepSeconds(0.6f);

        // The target's alpha of 0.5 is left out because useAlpha is false, so alpha stays 1.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), image.Tint);
        Time.Scale = 1f;
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFitsWithoutCuttingAWord()
    {
        var text = Rect("Text", _root).SceneObject.AddComponent<Engine.Text>();
        text.RectTransform!.SizeDelta = new Vector2(300f, 120f);
        (text.BestFit, text.MinSize, text.MaxSize) = (true, 10, 80);

        text.Value = "Do you want to leave the game?";
        // Read straight after the text is set, so the fitted size must be ready without a frame in
        // between.
        var size = text.ShownSize;
        text.Value = "Extraordinarily";
        var longWord = text.ShownSize;

        Assert.InRange(size, 20, 60);
        Assert.True(text.Layout.Rect.Height <= 120f);
        // Layout now belongs to the long word. A single line start shows that the size was reduced
        // instead of the word being broken.
        Assert.True(longWord < 80 && text.Layout.LineStarts.Count == 1);
    }

    private static RectTransform Rect(string name, Transform parent) =>
        (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;

    /// <summary>
    /// The probe shares the button's object, so both receive the same pointer events.
    /// </summary>
    private (Button Button, EventProbe Probe) Control(string name, Vector2 size)
    {
        var rect = Rect(name, _root);
        rect.SizeDelta = size;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = rect.SceneObject.AddComponent<Image>();
        return (button, rect.SceneObject.AddComponent<EventProbe>());
    }

    /// <summary>
    /// Writes down pointer events in the order they arrive, one word for each call.
    /// </summary>
    private sealed class EventProbe : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Heard.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Heard.Add("exit");

        public void OnPointerDown(PointerEventData eventData) => Heard.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Heard.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Heard.Add("click");
    }
}
