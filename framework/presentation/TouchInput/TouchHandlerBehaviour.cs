namespace Tolvo.TouchInput;

/// <summary>A scene component that claims every touch on its object that passes its filter, and raises events for them.</summary>
public class TouchHandlerBehaviour : Component, ITouchHandler
{
    [Saved] private TouchHandler _handler = new();
    [Saved] private List<SavedCall> _touchCancelled = [];
    [Saved] private List<SavedCall> _touchEnded = [];
    [Saved] private List<SavedCall> _touchMoved = [];
    [Saved] private List<SavedCall> _touchStarted = [];

    /// <summary>Raised when a claimed touch is cancelled, after the calls wired in the content.</summary>
    public event Action<ITouchHandler, TouchEvent>? TouchCancelled;

    /// <summary>Raised when a claimed finger lifts, after the calls wired in the content.</summary>
    public event Action<ITouchHandler, TouchEvent>? TouchEnded;

    /// <summary>Raised when a claimed finger moves, after the calls wired in the content.</summary>
    public event Action<ITouchHandler, TouchEvent>? TouchMoved;

    /// <summary>Raised when a touch is claimed, after the calls wired in the content.</summary>
    public event Action<ITouchHandler, TouchEvent>? TouchStarted;

    /// <summary>The handler registered with the touch dispatcher while enabled.</summary>
    public TouchHandler Handler => _handler;

    /// <summary>Touches for which it returns false are left to others.</summary>
    public Func<TouchEvent, bool>? Filter { get; set; }

    /// <summary>Its object, while the component exists.</summary>
    public virtual SceneObject? Owner => this.Exists() ? SceneObject : null;

    /// <summary>Claims the touch when it passes the filter and raises the start.</summary>
    public virtual bool FingerBegin(TouchEvent touchEvent)
    {
        if (Filter is { } filter && !filter(touchEvent))
        {
            return false;
        }

        Raise(_touchStarted, TouchStarted, touchEvent);
        return true;
    }

    /// <summary>Raises the cancel.</summary>
    public virtual void FingerCancel(TouchEvent touchEvent) => Raise(_touchCancelled, TouchCancelled, touchEvent);

    /// <summary>Raises the end.</summary>
    public virtual void FingerEnd(TouchEvent touchEvent) => Raise(_touchEnded, TouchEnded, touchEvent);

    /// <summary>Raises the move.</summary>
    public virtual void FingerMove(TouchEvent touchEvent) => Raise(_touchMoved, TouchMoved, touchEvent);

    /// <summary>Makes itself the handler's delegate.</summary>
    protected override void OnCreate() => _handler.Delegate = this;

    /// <summary>Registers the handler with the touch dispatcher.</summary>
    protected override void OnEnable() => TouchManager.Instance.AddTouchHandler(_handler);

    /// <summary>Unregisters the handler, if the dispatcher is still there.</summary>
    protected override void OnDisable()
    {
        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.RemoveTouchHandler(_handler);
        }
    }

    private void Raise(List<SavedCall> calls, Action<ITouchHandler, TouchEvent>? raised, TouchEvent touchEvent)
    {
        calls.ForEach(call => call.Invoke(this, touchEvent));
        raised?.Invoke(this, touchEvent);
    }
}
