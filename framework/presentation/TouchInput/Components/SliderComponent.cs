namespace Tolvo.TouchInput.Components;

/// <summary>Passes one finger at a time to a slider.</summary>
public sealed class SliderComponent : BaseTouchComponent
{
    public SliderComponent(Component owner) : base(owner)
    {
        DraggableObj = owner as ITouchable
            ?? throw MissingInterface("must implement a DraggableInterface to use a DraggableComponent.");
        TouchHandler!.SwallowsTouches = true;
    }

    public ITouchable DraggableObj { get; set; }

    public override bool FingerBegin(TouchEvent touchEvent) =>
        TouchHandler!.ClaimedTouches.Count == 0 && DraggableObj.OnTouchBegan(touchEvent);

    public override void FingerMove(TouchEvent touchEvent) => DraggableObj.OnTouchMoved(touchEvent);

    public override void FingerEnd(TouchEvent touchEvent) => DraggableObj.OnTouchEnded(touchEvent);

    public override void FingerCancel(TouchEvent touchEvent) => DraggableObj.OnTouchEnded(touchEvent);
}
