namespace Tolvo.TouchInput.Components;

/// <summary>Moves its owner's object with one finger, on chosen axes, keeping the offset at which it was picked up.</summary>
public sealed class DraggableComponent : BaseTouchComponent
{
    private Vector3 _offSet;
    private Vector3 _screenPoint;

    /// <param name="camera">Through which the finger is seen; the main camera when none is given.</param>
    public DraggableComponent(Component owner, Camera? camera = null) : base(owner)
    {
        DraggableObj = owner as ITouchable;
        AssignedCamera = camera.OrNull() ?? Camera.Main;
        TouchHandler!.SwallowsTouches = true;
    }

    /// <summary>The camera through which the finger is placed in the world; without one nothing is dragged.</summary>
    public Camera? AssignedCamera { get; set; }

    /// <summary>The owner told of the drag; refusing its begin refuses the touch.</summary>
    public ITouchable? DraggableObj { get; set; }

    /// <summary>The axes along which the object follows the finger.</summary>
    public DragAxis Axis { get; set; } = DragAxis.AllAxis;

    /// <summary>Takes a first finger that the owner accepts and notes the offset from it to the object.</summary>
    public override bool FingerBegin(TouchEvent touchEvent)
    {
        if (TouchHandler!.ClaimedTouches.Count > 0 || DraggableObj is null || Owner is not { } owner
            || AssignedCamera.OrNull() is not { } camera || !DraggableObj.OnTouchBegan(touchEvent))
        {
            return false;
        }

        var position = owner.Transform.Position;
        _screenPoint = camera.WorldToScreenPoint(position);
        _offSet = Combine(position, position - FingerInWorld(camera, touchEvent));
        return true;
    }

    /// <summary>Moves the object with the finger on the chosen axes and tells the owner.</summary>
    public override void FingerMove(TouchEvent touchEvent)
    {
        if (Owner is { } owner && AssignedCamera.OrNull() is { } camera)
        {
            owner.Transform.Position = Combine(_offSet, _offSet + FingerInWorld(camera, touchEvent));
        }

        DraggableObj?.OnTouchMoved(touchEvent);
    }

    /// <summary>Tells the owner the drag ended.</summary>
    public override void FingerEnd(TouchEvent touchEvent) => DraggableObj?.OnTouchEnded(touchEvent);

    /// <summary>Tells the owner the drag ended, as a lift does.</summary>
    public override void FingerCancel(TouchEvent touchEvent) => DraggableObj?.OnTouchEnded(touchEvent);

    private Vector3 FingerInWorld(Camera camera, TouchEvent touchEvent) =>
        camera.ScreenToWorldPoint(new Vector3(touchEvent.Position, _screenPoint.Z));

    /// <summary>Takes the dragged axes from one vector and the others from the first.</summary>
    private Vector3 Combine(Vector3 kept, Vector3 dragged)
    {
        var (x, y, z) = Axis switch
        {
            DragAxis.XAxis => (true, false, false),
            DragAxis.YAxis => (false, true, false),
            DragAxis.ZAxis => (false, false, true),
            DragAxis.XyAxis => (true, true, false),
            DragAxis.XzAxis => (true, false, true),
            DragAxis.YzAxis => (false, true, true),
            _ => (true, true, true),
        };
        return new Vector3(x ? dragged.X : kept.X, y ? dragged.Y : kept.Y, z ? dragged.Z : kept.Z);
    }
}
