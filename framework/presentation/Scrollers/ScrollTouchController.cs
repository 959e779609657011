using Tolvo.Cameras;
using Tolvo.TouchInput;
using Tolvo.TouchInput.Components;

namespace Tolvo.UI.Scrollers;

/// <summary>
/// The touch area of a scroller. It claims touches without swallowing them, so the containers under the finger hear them
/// too; it turns the finger's travel into the drag position that the scroll behaviour follows, decides when a touch becomes
/// a scroll and when it has left the scroller across its axis, and tells its controller.
/// </summary>
public class ScrollTouchController : BaseTouchable, ITouchable
{
    /// <summary>The scroller that the area drives and that observes it.</summary>
    [Saved] public BaseItemController? ScrollItemController { get; set; }

    /// <summary>Whether leaving the area across the axis ends the scroll gesture.</summary>
    [Saved] public bool DraggingOutsideCancels { get; set; } = true;

    /// <summary>Through which touches are seen; the interface camera when none is set at the first frame.</summary>
    public Camera? AssignedCamera { get; set; }

    /// <summary>Whether the area's handler follows several fingers.</summary>
    [Saved] public bool HandleMutipleTouch { get; set; } = true;

    /// <summary>Whether a new touch cancels those held before it.</summary>
    [Saved] public bool CancelPreviousTouches { get; set; } = true;

    /// <summary>The world distance from the touch start a finger must pass along the axis before it scrolls.</summary>
    [Saved] public Vector2 DragDeltaTolerance { get; set; } = new(10f, 10f);

    /// <summary>How far the drag position moves for each unit the finger moves.</summary>
    [Saved] public float TouchFactor { get; set; } = 1f;

    /// <summary>From the finger to the area in the world, taken at the touch's start.</summary>
    public Vector3 OffSet { get; set; }

    /// <summary>The area's screen position, with its depth, taken at the touch's start.</summary>
    public Vector3 ScreenPoint { get; set; }

    /// <summary>Where the finger landed in the world, at depth 0.</summary>
    public Vector3 LastTouchedPosition { get; set; }

    /// <summary>What registers the area with the touch dispatcher; null while unregistered.</summary>
    public TouchableComponent? TouchComponent { get; private set; }

    /// <summary>The position that the scroll behaviour follows.</summary>
    public Vector3 DragPositionOffSet { get; set; }

    /// <summary>Where the touch on the area stands.</summary>
    public ScrollTouchStates TouchState { get; set; } = ScrollTouchStates.TouchStart;

    /// <summary>What the touch has turned out to be so far.</summary>
    public ScrollTouchSubStates TouchSubState { get; set; } = ScrollTouchSubStates.TouchFail;

    /// <summary>Starts following the drag unless a container is dragged or there are none; true when claimed.</summary>
    public virtual bool OnTouchBegan(TouchEvent touchEvent)
    {
        if (ScrollItemController.Exists() && (ScrollItemController.IsItemContainerDragged || ScrollItemController.ItemContainers.Count == 0))
        {
            return false;
        }

        (TouchState, TouchSubState) = (ScrollTouchStates.TouchStart, ScrollTouchSubStates.TouchFail);
        var position = Transform.Position;
        DragPositionOffSet = position;
        if (AssignedCamera.Exists())
        {
            LastTouchedPosition = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f));
            ScreenPoint = AssignedCamera.WorldToScreenPoint(position);
            OffSet = position - AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, ScreenPoint.Z));
        }

        return ScrollItemController.Exists() && ScrollItemController.OnTouchStart(this);
    }

    /// <summary>Follows the finger, turning the touch into a scroll past the tolerance, or ending it outside the area.</summary>
    public virtual void OnTouchMoved(TouchEvent touchEvent)
    {
        var controller = ScrollItemController.OrNull();
        if (controller is { IsItemContainerDragged: true })
        {
            TouchSubState = ScrollTouchSubStates.TouchFail;
            controller.OnTouchMoved(this);
            return;
        }

        if (!AssignedCamera.Exists())
        {
            return;
        }

        var finger = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, ScreenPoint.Z));
        var start = LastTouchedPosition;
        var drag = OffSet + start + (finger - start) * TouchFactor;
        DragPositionOffSet = new Vector3(drag.X, drag.Y, Transform.Position.Z);
        if (controller is null || TouchSubState == ScrollTouchSubStates.TouchOutside)
        {
            return;
        }

        if (DraggingOutsideCancels && !IsTouchInsideCollider(touchEvent))
        {
            TouchSubState = ScrollTouchSubStates.TouchOutside;
            controller.OnTouchMoved(this);
            return;
        }

        var vertical = controller.IsVertical;
        var travelled = AssignedCamera.ScreenToWorldPoint(new Vector3(touchEvent.Position, 0f)) - start;
        var direction = travelled.Normalized;
        var tolerance = vertical ? DragDeltaTolerance.Y : DragDeltaTolerance.X;
        if ((vertical ? direction.Y : direction.X) == 0f || travelled.XY.Length() <= tolerance)
        {
            return;
        }

        (TouchState, TouchSubState) = (ScrollTouchStates.TouchMove, ScrollTouchSubStates.TouchScroll);
        controller.OnTouchMoved(this);
    }

    /// <summary>Tells the scroller the touch ended, then forgets it.</summary>
    public virtual void OnTouchEnded(TouchEvent touchEvent)
    {
        TouchState = ScrollTouchStates.TouchEnd;
        ScrollItemController.OrNull()?.OnTouchEnd(this);
        (TouchState, TouchSubState) = (ScrollTouchStates.TouchFail, ScrollTouchSubStates.TouchFail);
    }

    /// <summary>Registers the area with the touch dispatcher at the scroller's priority, letting touches through.</summary>
    public virtual void RegisterTouchComponent()
    {
        TouchComponent = new TouchableComponent(this, swallowsTouches: false);
        TouchComponent.RegisterTouchComponent(ScrollItemController?.TouchPriority ?? TouchPriority.Interface6);
        var handler = TouchComponent.TouchHandler!;
        (handler.SwallowsTouches, handler.HandleMultipleTouch, handler.ShouldCancelPreviousTouches) = (false, HandleMutipleTouch, CancelPreviousTouches);
    }

    /// <summary>Unregisters the area from the touch dispatcher.</summary>
    public virtual void UnregisterTouchComponent()
    {
        TouchComponent?.Dispose();
        TouchComponent = null;
    }

    /// <summary>Cancels the touches held, which reach the area as ends.</summary>
    public void CancelTouches() => TouchComponent?.TouchHandler?.CancelAllTouches();

    /// <summary>Whether the touch lies within the area across the scroll axis.</summary>
    public virtual bool IsTouchInsideCollider(TouchEvent touchEvent)
    {
        if (!AssignedCamera.Exists() || GetComponent<Collider>() is not { } collider)
        {
            return false;
        }

        var bounds = collider.Bounds;
        var (low, high) = (AssignedCamera.WorldToScreenPoint(bounds.Min), AssignedCamera.WorldToScreenPoint(bounds.Max));
        return ScrollItemController?.IsVertical == true
            ? touchEvent.Position.X >= low.X && touchEvent.Position.X <= high.X
            : touchEvent.Position.Y >= low.Y && touchEvent.Position.Y <= high.Y;
    }

    /// <summary>Has the scroller observe the area.</summary>
    protected override void OnCreate()
    {
        if (ScrollItemController.Exists())
        {
            RegisterObserver(ScrollItemController);
        }
    }

    /// <summary>Takes the interface camera unless one is set, and registers with the touch dispatcher.</summary>
    protected override void OnFirstFrame()
    {
        AssignedCamera = AssignedCamera.OrNull() ?? CameraManager.Instance.GUICamera;
        RegisterTouchComponent();
    }

    /// <summary>Unregisters from touches and forgets the scroller and the camera.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnregisterTouchComponent();
        (ScrollItemController, AssignedCamera) = (null, null);
    }
}
