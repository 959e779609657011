using Tolvo.Audio;
using Tolvo.TouchInput;

namespace Tolvo.UI.Scrollers.Draggable;

/// <summary>
/// A container that a finger can pull out of its tray across the axis: it then follows the finger while a copy takes its
/// place, and is destroyed when let go unless told to stay.
/// </summary>
public class DraggableItemContainer : ItemContainer
{
    private Action<DraggableItemContainer>? _onItemDraggedOut;
    private Vector3? _lastValidTransform;
    private SceneObject? _trayPair;

    /// <summary>Raised with the copy left in the tray.</summary>
    public event Action<SceneObject>? ContainerCloned;

    /// <summary>Raised when the container leaves the tray; a handler is never added twice.</summary>
    public event Action<DraggableItemContainer>? OnItemDraggedOut
    {
        add
        {
            _onItemDraggedOut -= value;
            _onItemDraggedOut += value;
        }

        remove => _onItemDraggedOut -= value;
    }

    /// <summary>How far, in world units, a finger must move across the tray to pull the item out.</summary>
    public Vector2 DragDeltaTolerance { get; set; } = new(30f, 30f);

    /// <summary>Whether a container out of its tray is destroyed when the finger lets go.</summary>
    public bool AutoDestroy { get; set; } = true;

    /// <summary>When false, touches outside the tray's clipping range are refused.</summary>
    public bool HandleTouchesOutOfBounds { get; set; } = true;

    /// <summary>The copy left in the tray.</summary>
    public SceneObject? TrayPair
    {
        get => _trayPair;
        set
        {
            _trayPair = value;
            HasBeenCloned = value is not null;
        }
    }

    /// <summary>The manager that copies this container into the tray and keeps it while it is out.</summary>
    public DraggableItemContainerManager? ItemContainersManager { get; set; }

    /// <summary>Whether a copy has taken this container's place, so that it is out of its tray.</summary>
    public bool HasBeenCloned { get; private set; }

    /// <summary>Whether the finger has let go of the container out of its tray.</summary>
    public bool IsReadyForDestruction { get; private set; }

    private bool IsDraggableItem => ScrollDataItem is DraggableScrollDataItem { IsDraggable: true };

    /// <summary>Whether a finger is dragging the container.</summary>
    public bool IsDragging() => TouchState == ItemContainerTouchStates.TouchMove && TouchSubState == ItemContainerTouchSubStates.TouchDrag;

    /// <summary>Lets go of the finger, and destroys the container when it is out of its tray.</summary>
    public void CancelDragging()
    {
        TouchableComponent?.TouchHandler?.CancelAllTouches();
        if (HasBeenCloned && ItemContainersManager.Exists())
        {
            DestroyDraggableContainer();
        }
    }

    /// <summary>Destroys the container, through its manager when the manager keeps it.</summary>
    public virtual void DestroyDraggableContainer()
    {
        if (ItemContainersManager.Exists() && ItemContainersManager.IsManaged(SceneObject))
        {
            ItemContainersManager.DestroyDraggableItemContainer(SceneObject);
        }
        else
        {
            Destroy(SceneObject);
        }
    }

    /// <summary>Has the manager put a copy in the tray in this container's place; the source given is not used.</summary>
    public virtual void Clone(SceneObject? source)
    {
        if (ItemContainersManager.Exists() && ItemContainersManager.Clone(SceneObject) is { } copy)
        {
            TrayPair = copy;
            OnContainerCloned(copy);
        }
    }

    /// <summary>Marks the container as out, plays its sound and tells observers and <see cref="ContainerCloned"/>.</summary>
    public virtual void OnContainerCloned(SceneObject clone)
    {
        HasBeenCloned = true;
        AudioManager.Instance?.PlaySFX(SfxTouchBegin);
        NotifyObservers(null);
        ContainerCloned?.Invoke(clone);
    }

    /// <summary>Refuses a touch outside the tray's range when told to; otherwise takes it as any container does.</summary>
    public override bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (!HandleTouchesOutOfBounds && !IsWithinClippingRange(touchEvent))
        {
            return false;
        }

        return base.OnTouchBegan(touchEvent);
    }

    /// <summary>Pulls the item out once the finger moves far enough across the tray, then follows the finger.</summary>
    public override void OnTouchMoved(TouchEvent touchEvent)
    {
        if (!IsDraggableItem)
        {
            base.OnTouchMoved(touchEvent);
            return;
        }

        var controller = ScrollController.OrNull();
        if (!ScrollItemAssetManager.Instance.IsUnlocked(ItemID) || IsAnimating
            || controller is { IsItemControllerMoved: true } or { IsScrollingMomentum: true }
            || TouchSubState == ItemContainerTouchSubStates.TouchTap || !AssignedCamera.Exists())
        {
            return;
        }

        ApplyFeedback(false);
        var finger = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, ScreenPoint.Z));
        var flat = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f));
        CurrentTouchedPosition = flat;
        if (HasBeenCloned)
        {
            Transform.Position = new Vector3(finger.X + OffSet.X, finger.Y + OffSet.Y, Transform.Position.Z);
            NotifyObservers(null);
            return;
        }

        var across = IsVertical ? flat.X - LastTouchedPosition.X : flat.Y - LastTouchedPosition.Y;
        var tolerance = IsVertical ? DragDeltaTolerance.X : DragDeltaTolerance.Y;
        if (across > tolerance || across < -tolerance)
        {
            _onItemDraggedOut?.Invoke(this);
            (TouchState, TouchSubState) = (ItemContainerTouchStates.TouchMove, ItemContainerTouchSubStates.TouchDrag);
            Clone(SceneObject);
        }
    }

    /// <summary>Ends the touch: taps act, a container out of its tray is let go, and observers are told.</summary>
    public override void OnTouchEnded(TouchEvent touchEvent)
    {
        if (!IsDraggableItem)
        {
            base.OnTouchEnded(touchEvent);
            return;
        }

        ApplyFeedback(false);
        if (IsAnimating)
        {
            return;
        }

        if (AssignedCamera.Exists())
        {
            CurrentTouchedPosition = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f));
        }

        if (ScrollController.Exists() && !ScrollController.IsItemControllerMoved)
        {
            CheckEndTapAction(touchEvent);
            if (IsDragging())
            {
                AudioManager.Instance?.PlaySFX(SfxTouchEnded);
            }
        }

        if (HasBeenCloned)
        {
            IsReadyForDestruction = true;
            if (AutoDestroy && ItemContainersManager.Exists())
            {
                DestroyDraggableContainer();
            }
        }

        TouchState = ItemContainerTouchStates.TouchEnd;
        if (touchEvent.Phase == TouchPhase.Canceled)
        {
            TouchSubState = ItemContainerTouchSubStates.TouchFail;
        }

        NotifyObservers(null);
        ResetTouchStates();
    }

    /// <summary>Puts the container back where it last stood when its position has become NaN.</summary>
    protected override void OnFrame()
    {
        var position = Transform.Position;
        if (float.IsNaN(position.X))
        {
            if (_lastValidTransform is { } valid)
            {
                Transform.Position = valid;
            }
        }
        else
        {
            _lastValidTransform = position;
        }
    }

    /// <summary>Coming back to the app, a container out of its tray goes, and the tray is laid out afresh.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (paused || !HasBeenCloned || IsAnimating || !IsDraggableItem)
        {
            return;
        }

        IsReadyForDestruction = true;
        if (AutoDestroy && ItemContainersManager.Exists())
        {
            DestroyDraggableContainer();
            ItemContainersManager.ScrollController.OrNull()?.ResetScrollController();
        }
    }

    /// <summary>Lets go of its manager.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemContainersManager = null;
    }

    // The range between the clipping points along the axis, whichever side each point is on.
    private bool IsWithinClippingRange(TouchEvent touchEvent)
    {
        if (!AssignedCamera.Exists() || ScrollController is not { BeginClippingPoint: { } begin, EndClippingPoint: { } end })
        {
            return true;
        }

        var flat = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f));
        var (at, from, to) = IsVertical ? (flat.Y, begin.Position.Y, end.Position.Y) : (flat.X, begin.Position.X, end.Position.X);
        return at >= MathF.Min(from, to) && at <= MathF.Max(from, to);
    }
}
