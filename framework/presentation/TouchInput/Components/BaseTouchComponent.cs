namespace Tolvo.TouchInput.Components;

/// <summary>
/// A ready-made touch delegate that a scene component owns. It turns the finger callbacks of its handler into its owner's
/// vocabulary.
/// </summary>
public abstract class BaseTouchComponent : ITouchHandler, IDisposable
{
    private SceneObject? _owner;

    /// <summary>A component for the owner's object, whose handler lets touches through until told otherwise.</summary>
    protected BaseTouchComponent(Component owner)
    {
        _owner = owner.SceneObject;
        TouchHandler = new TouchHandler { SwallowsTouches = false, Delegate = this };
    }

    /// <summary>The object the touches are tested against; null once it is destroyed or the component disposed.</summary>
    public virtual SceneObject? Owner
    {
        get => _owner.OrNull();
        set => _owner = value;
    }

    /// <summary>The handler registered with the touch dispatcher.</summary>
    public TouchHandler? TouchHandler { get; private set; }

    /// <summary>The handler registered with the touch dispatcher.</summary>
    public TouchHandler? GetTouchHandler() => TouchHandler;

    /// <summary>Registers the handler at the lowest priority.</summary>
    public void RegisterTouchComponent() => RegisterTouchComponent(TouchPriority.Lowest);

    /// <summary>Sets the priority and registers the handler. With no dispatcher yet, it stays unregistered.</summary>
    public void RegisterTouchComponent(TouchPriority priority)
    {
        if (TouchHandler is null)
        {
            return;
        }

        TouchHandler.Priority = priority;
        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.AddTouchHandler(TouchHandler);
        }
    }

    /// <summary>Takes the handler from the touch dispatcher, if there is one.</summary>
    public void UnregisterTouchComponent()
    {
        if (TouchHandler is not null && !TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.RemoveTouchHandler(TouchHandler);
        }
    }

    /// <summary>
    /// Unregisters the handler and cuts it loose: the dispatcher lets a removed handler go only at the end of its next
    /// input step, and an owner that has been destroyed must hear none of that step's touches.
    /// </summary>
    public virtual void Dispose()
    {
        UnregisterTouchComponent();
        _owner = null;
        TouchHandler?.Delegate = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>Called when a finger lands on the owner; true claims the touch.</summary>
    public abstract bool FingerBegin(TouchEvent touchEvent);

    /// <summary>Called when a claimed touch is cancelled.</summary>
    public abstract void FingerCancel(TouchEvent touchEvent);

    /// <summary>Called when a claimed finger lifts.</summary>
    public abstract void FingerEnd(TouchEvent touchEvent);

    /// <summary>Called when a claimed finger moves.</summary>
    public abstract void FingerMove(TouchEvent touchEvent);

    /// <summary>The error for an owner that lacks the interface that the component talks to.</summary>
    private protected static ArgumentException MissingInterface(string message) =>
        new($"{nameof(SceneObject)} {message}", "owner");
}
