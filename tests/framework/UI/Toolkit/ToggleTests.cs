/*
 * Drives toggles, toggle groups, toggle buttons and sliding switches through simulated pointer
 * input and through direct writes to IsOn. The constructor builds the canvas and the event system
 * that the pointer tests rely on, and each test then adds its own controls. Events are collected
 * in local lists, so both their number and their order are compared.
 */
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class ToggleTests : EngineTest
{
    /// <summary>
    /// The screen point over a control anchored at the middle of the canvas, which is where the
    /// tests tap.
    /// </summary>
    private static readonly Vector2 Centre = new(683f, 384f);
    private readonly RectTransform _canvas;

    public ToggleTests()
    {
        _canvas = (RectTransform)SceneObject.Create<RectTransform>("Canvas").Transform;
        _canvas.SceneObject.AddComponent<InterfaceCanvas>();
        new SceneObject("EventSystem").AddComponent<TUIEventSystem>();
    }

    [Fact]
    public void AGroupCountsAToggleAddedTwiceOnceAndReportsEachSwitchOnce()
    {
        var group = new SceneObject("Group").AddComponent<TUIToggleGroup>();
        var (first, second) = (Toggle(-200f), Toggle(200f));
        var heard = new List<Toggle?>();
        group.ActiveToggleChanged += heard.Add;
        group.AddToggle(first);
        group.AddToggle(first);
        group.AddToggle(second);

        // Switching the second on also switches the first off, yet the group reports just the
        // newly active toggle. Had the double add registered the first twice, it would be heard
        // twice here.
        first.IsOn = true;
        second.IsOn = true;

        Assert.Equal([first, second], heard);
        Assert.False(first.IsOn);
        Assert.Same(second, group.GetActiveToggle());
    }

    [Fact]
    public void AFingerDraggedOffAToggleRaisesPressedButNotReleased()
    {
        var toggle = Toggle(0f);
        var heard = new List<string>();
        toggle.Pressed += _ => heard.Add("pressed");
        toggle.Released += _ => heard.Add("released");
        var changes = new List<bool>();
        toggle.ValueChanged += changes.Add;

        // The toggle reaches 50 to each side of its centre, so a drag of 400 ends well outside: it
        // gives a press with no release and no change of value. The tap after it gives the second
        // press, the release and the single change.
        Host.Drag(Centre, Centre + new Vector2(400f, 0f), frames: 4);
        Host.Tap(Centre);

        Assert.Equal(["pressed", "pressed", "released"], heard);
        Assert.Equal([true], changes);
    }

    [Fact]
    public void AToggleButtonThatIsOnKeepsItsPressedColourAfterThePointerLeavesAndOffGoesBackToNormal()
    {
        var button = Build("RectTransform: {sizeDelta: [100, 100]}\nImage: {}\nTUIToggleButton: {targetGraphic: .:Image}")
            .GetComponent<TUIToggleButton>()!;
        button.Transform.SetParent(_canvas, keepWorldPose: false);
        var image = button.GetComponent<Image>()!;

        Host.Tap(Centre);
        Host.Move(Centre + new Vector2(500f, 0f));
        // Half a second lets the tint finish fading before it is read; the same wait follows the
        // switch to off.
        StepSeconds(0.5f);
        var on = image.Tint;
        button.IsOn = false;
        StepSeconds(0.5f);

        Assert.Equal(ColorBlock.DefaultColorBlock.PressedColor, on);
        Assert.Equal(ColorBlock.DefaultColorBlock.NormalColor, image.Tint);
    }

    [Fact]
    public void ASwitchSetWhileItsScreenIsBuiltJumpsAndOnlyThenSlides()
    {
        // The anchors put off at -50 and on at 50. With a linear slide of one second, the knob
        // should be near 0 after half a second.
        var toggle = Build("""
            RectTransform: {sizeDelta: [100, 100]}
            Image: {}
            TUIToggleSwitch: {stateIndicator: ./Knob, offPositionAnchor: ./Off, onPositionAnchor: ./On, animationDuration: 1, easeType: Linear}
            children:
              Knob: {RectTransform: {}}
              Off: {position: [-50, 0, 0]}
              On: {position: [50, 0, 0]}
            """).GetComponent<TUIToggleSwitch>()!;
        var knob = toggle.Transform.Find("Knob")!;

        toggle.IsOn = true;
        Step();
        var jumped = knob.Position.X;
        toggle.IsOn = false;
        // Read straight after the write, with no step between, so -50 can come from a jump and not
        // from a slide. The next write is the one that slides.
        var jumpedBack = knob.Position.X;
        toggle.IsOn = true;
        StepSeconds(0.5f);

        Assert.Equal((50f, -50f), (jumped, jumpedBack));
        // The band of 10 either side of the middle allows for whole frames not adding up to
        // exactly half a second, while still ruling out both ends.
        Assert.InRange(knob.Position.X, -10f, 10f);
    }

    /// <summary>
    /// Makes a toggle 100 units square, with its centre x units from the middle of the canvas. At
    /// -200 and 200 two of them do not overlap.
    /// </summary>
    private TUIToggle Toggle(float x)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>("Toggle", _canvas).Transform;
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(100f, 100f), new Vector2(x, 0f));
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<TUIToggle>();
    }
}
