namespace Tolvo.TouchInput.Components;

/// <summary>Passes one finger at a time to a slider.</summary>
public sealed class SliderComponent : BaseTouchComponent
{
    /// <summary>The touch side of that component, which must be a touchable; it swallows the touches it claims.</summary>
    public SliderComponent(Component owner) : base(owner)
    {
        DraggableObj = owner as ITouchable
            ?? throw MissingInterface("must implement a DraggableInterface to use a DraggableComponent.");
        TouchHandler!.SwallowsTouches = true;
    }

    /// <summary>The slider told of the touches.</summary>
    public ITouchable DraggableObj { get; set; }

    /// <summary>Passes on a first finger; true when the slider takes it.</summary>
    public override bool FingerBegin(TouchEvent touchEvent) =>
        TouchHandler!.ClaimedTouches.Count == 0 && DraggableObj.OnTouchBegan(touchEvent);

    /// <summary>Passes the move on.</summary>
    public override void FingerMove(TouchEvent touchEvent) => DraggableObj.OnTouchMoved(touchEvent);

    /// <summary>Passes the end on.</summary>
    public override void FingerEnd(TouchEvent touchEvent) => DraggableObj.OnTouchEnded(touchEvent);

    /// <summary>Passes the cancel on as an end.</summary>
    public override void FingerCancel(TouchEvent touchEvent) => DraggableObj.OnTouchEnded(touchEvent);
}
