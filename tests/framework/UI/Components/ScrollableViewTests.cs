using Tolvo.TouchInput;
using Tolvo.UI;

namespace Tolvo.Tests.UI.Components;

public sealed class ScrollableViewTests : TouchControlTest
{
    private readonly List<object?> _heard = [];

    [Fact]
    public void ContentShorterThanTheWindowCannotBeDragged()
    {
        var (view, content) = View(contentHeight: 100f);

        Host.Drag(Centre, Centre + new Vector2(0f, 150f), frames: 6);

        Assert.False(view.OnTouchBegan(Touch(0f)));
        Assert.Equal(50f, content.Transform.Position.Y);
    }

    [Fact]
    public void DraggingPastTheEndStopsTheContentExactlyThereAndASmallMoveNeverDrags()
    {
        var (view, content) = View(contentHeight: 600f);
        var start = content.Transform.Position.Y;

        view.OnTouchBegan(Touch(0f));
        view.OnTouchMoved(Touch(10f));
        var afterSmallMove = content.Transform.Position.Y;
        view.OnTouchMoved(Touch(30f));
        view.OnTouchMoved(Touch(2000f));
        view.OnTouchEnded(Touch(2000f));

        Assert.Equal(start, afterSmallMove);
        Assert.Equal(-100f + 300f, content.Transform.Position.Y, 3);
        Assert.Equal([0, 1, 3], _heard.Distinct());
    }

    [Fact]
    public void AFlingAtFullSpeedRunsForThreeQuartersOfASecondAndAbout112Units()
    {
        var (view, content) = View(contentHeight: 2000f);
        view.OnTouchBegan(Touch(0f));
        view.OnTouchMoved(Touch(20f));
        Step();
        view.OnTouchMoved(Touch(25f));
        var released = content.Transform.Position.Y;

        view.OnTouchEnded(Touch(25f));
        StepSeconds(1f);

        Assert.InRange(content.Transform.Position.Y - released, 105f, 118f);
    }

    private static TouchEvent Touch(float y) => new(0, Centre + new Vector2(0f, y), Vector2.Zero, Time.Step, 1, TouchPhase.Moved);

    /// <summary>A window 200 high at the screen's middle, and content of a height whose top starts at the window's top.</summary>
    private (ScrollableView View, SceneObject Content) View(float contentHeight)
    {
        var content = new SceneObject("Content");
        content.AddComponent<BoxCollider>().Size = new Vector3(200f, contentHeight, 1f);
        var window = new SceneObject("Window");
        window.AddComponent<BoxCollider>().Size = new Vector3(200f, 200f, 1f);
        var view = window.AddComponent<ScrollableView>();
        view.ScrollingObject = content;
        view.RegisterObserver(new Recorder(_heard));
        Step();
        return (view, content);
    }

    private sealed class Recorder(List<object?> heard) : Tolvo.Core.IObserver
    {
        public void OnNotify(Tolvo.Core.ISubject subject, object? args) => heard.Add(args);
    }
}
