/*
 * Tests expandable sections, and the auto scroller's check for being on screen, on a bare canvas.
 * Element builds a section from the given fields with two children, an inactive Extra and a Tall
 * one of height 320, and puts it under the canvas. The tests open or close it, step so that the
 * change takes effect, and read events, heights and active states.
 */
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.UI;

namespace Tolvo.Tests.UI.Toolkit;

public sealed class ExpandableTests : EngineTest
{
    private readonly RectTransform _canvas;

    public ExpandableTests()
    {
        _canvas = (RectTransform)SceneObject.Create<RectTransform>("Canvas").Transform;
        _canvas.SceneObject.AddComponent<InterfaceCanvas>();
    }

    [Fact]
    public void OnADeviceOfLittleMemoryASectionSnapsOpenAndShutAndStillSaysSo()
    {
        // 1023 is just under 1024, which makes this a device of little memory. It is set before
        // the section is built.
        CoreServices.Set<IHardwareService>(new HardwareService(new Tolvo.Platforms.PermissionsService()) { SystemMemorySize = 1024 - 1 });
        var heard = new List<string>();
        var element = Element("closedHeight: 40, openedHeight: 200, toggleObjects: [./Extra]");
        element.OpenStarted += () => heard.Add("open started");
        element.Opened += () => heard.Add("opened");
        element.Closed += () => heard.Add("closed");

        element.Open();
        Step();
        // Read before Close, which undoes both values.
        var open = (element.IsOpen(), element.Transform.Find("Extra")!.SceneObject.IsActiveSelf);
        element.Close();
        Step();

        Assert.Equal((true, true), open);
        Assert.Equal(["open started", "opened", "closed"], heard.Take(3));
        Assert.True(element.IsClosed());
        Assert.False(element.Transform.Find("Extra")!.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void ASectionThatMatchesItsContentOpensToItsTallestChild()
    {
        var element = Element("matchContentHeight: true, openDuration: 0");

        element.Open();
        Step(2);

        // The height comes from Tall's 320, since no openedHeight is given.
        Assert.Equal(320f, element.PreferredHeight);
    }

    [Theory]
    [InlineData(-50f, true)]
    [InlineData(-150f, false)]
    public void AButtonJustPastTheScreensEdgeStillCountsAsOnIt(float bottom, bool onScreen)
    {
        // With anchors and pivot at the lower left, the anchored position is the button's lower
        // left corner, measured from that of the canvas.
        var button = (RectTransform)SceneObject.Create<RectTransform>("Button", _canvas).Transform;
        (button.AnchorMin, button.AnchorMax, button.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (button.SizeDelta, button.AnchoredPosition) = (new Vector2(100f, 100f), new Vector2(300f, bottom));

        // At -50 the button spans -50 to 50, at -150 it spans -150 to -50. The margin of -100
        // admits the first and not the second.
        Assert.Equal(onScreen, TUIAutoScroller.IsRectTransformOnScreen(_canvas.SceneObject.GetComponent<InterfaceCanvas>()!, button, -100f));
    }

    private TUIExpandableLayoutElement Element(string fields)
    {
        var element = Build($"RectTransform: {{sizeDelta: [300, 100]}}\nTUIExpandableLayoutElement: {{{fields}}}\n" + """
            children:
              Extra: {RectTransform: {}, active: false}
              Tall: {RectTransform: {}, LayoutElement: {preferredHeight: 320}}
            """).GetComponent<TUIExpandableLayoutElement>()!;
        // Keeps the local placement, so the section is laid out relative to the canvas.
        element.Transform.SetParent(_canvas, keepWorldPose: false);
        return element;
    }
}
