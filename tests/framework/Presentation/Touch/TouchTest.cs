using Tolvo.TouchInput;

namespace Tolvo.Tests.Presentation.Touch;

/// <summary>A main camera that shows the world 1:1, centred on the screen, and pads that write down what they hear.</summary>
public abstract class TouchTest : EngineTest
{
    protected static readonly Vector2 Centre = new(683f, 384f);

    protected TouchTest()
    {
        MainCamera = new SceneObject("MainCamera").AddComponent<Camera>();
        MainCamera.IsMain = true;
        MainCamera.Transform.Position = new Vector3(0f, 0f, -100f);
    }

    protected Camera MainCamera { get; }

    protected List<string> Trace { get; } = [];

    protected static TouchManager Manager => TouchManager.Instance;

    /// <summary>A square of 100 units at a screen point, whose handler claims every touch unless told to refuse.</summary>
    protected TouchHandlerBehaviour Pad(
        string name,
        Vector2 at,
        TouchPriority priority = TouchPriority.Lowest,
        bool swallows = true,
        float z = 0f,
        bool refuses = false)
    {
        var pad = new SceneObject(name);
        pad.Transform.Position = new Vector3(at - Centre, z);
        pad.AddComponent<BoxCollider2D>().Size = new Vector2(100f);
        var behaviour = pad.AddComponent<TouchHandlerBehaviour>();
        behaviour.Handler.Priority = priority;
        behaviour.Handler.SwallowsTouches = swallows;
        behaviour.Filter = touch =>
        {
            Trace.Add($"{name} offered {touch.FingerId}");
            return !refuses;
        };
        behaviour.TouchStarted += (_, touch) => Note(name, touch);
        behaviour.TouchMoved += (_, touch) => Note(name, touch);
        behaviour.TouchEnded += (_, touch) => Note(name, touch);
        behaviour.TouchCancelled += (_, touch) => Note(name, touch);
        return behaviour;
    }

    /// <summary>Writes down a touch as "who phase finger at x,y".</summary>
    protected void Note(string who, TouchEvent touch) =>
        Trace.Add(FormattableString.Invariant($"{who} {touch.Phase} {touch.FingerId} at {touch.Position.X},{touch.Position.Y}"));

    /// <summary>Takes what was written down so far.</summary>
    protected string[] TakeTrace()
    {
        string[] taken = [.. Trace];
        Trace.Clear();
        return taken;
    }
}
