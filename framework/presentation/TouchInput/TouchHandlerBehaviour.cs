namespace Tolvo.TouchInput;

/// <summary>A scene component that claims every touch on its object that passes its filter, and raises events for them.</summary>
public class TouchHandlerBehaviour : Component, ITouchHandler
{
    [Saved] private TouchHandler _handler = new();
    [Saved] private List<SavedCall> _touchCancelled = [];
    [Saved] private List<SavedCall> _touchEnded = [];
    [Saved] private List<SavedCall> _touchMoved = [];
    [Saved] private List<SavedCall> _touchStarted = [];

    public event Action<ITouchHandler, TouchEvent>? TouchCancelled;

    public event Action<ITouchHandler, TouchEvent>? TouchEnded;

    public event Action<ITouchHandler, TouchEvent>? TouchMoved;

    public event Action<ITouchHandler, TouchEvent>? TouchStarted;

    public TouchHandler Handler => _handler;

    /// <summary>Touches for which it returns false are left to others.</summary>
    public Func<TouchEvent, bool>? Filter { get; set; }

    public virtual SceneObject? Owner => this.Exists() ? SceneObject : null;

    public virtual bool FingerBegin(TouchEvent touchEvent)
    {
        if (Filter is { } filter && !filter(touchEvent))
        {
            return false;
        }

        Raise(_touchStarted, TouchStarted, touchEvent);
        return true;
    }

    public virtual void FingerCancel(TouchEvent touchEvent) => Raise(_touchCancelled, TouchCancelled, touchEvent);

    public virtual void FingerEnd(TouchEvent touchEvent) => Raise(_touchEnded, TouchEnded, touchEvent);

    public virtual void FingerMove(TouchEvent touchEvent) => Raise(_touchMoved, TouchMoved, touchEvent);

    protected override void OnCreate() => _handler.Delegate = this;

    protected override void OnEnable() => TouchManager.Instance.AddTouchHandler(_handler);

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
