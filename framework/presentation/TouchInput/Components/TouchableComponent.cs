namespace Tolvo.TouchInput.Components;

/// <summary>
/// Tells its owner of touches beginning, moving and ending. A cancel after an end, or an end after a cancel, is not passed on.
/// </summary>
public sealed class TouchableComponent : BaseTouchComponent
{
    public TouchableComponent(Component owner, bool swallowsTouches) : base(owner)
    {
        DraggableObj = owner as ITouchable
            ?? throw MissingInterface($"must implement a DraggableInterface to use a TouchableComponent. For: {owner}");
        TouchHandler!.SwallowsTouches = swallowsTouches;
    }

    public TouchableComponentState TouchComponentState { get; private set; } = TouchableComponentState.TouchCancel;

    public ITouchable DraggableObj { get; set; }

    public override bool FingerBegin(TouchEvent touchEvent)
    {
        TouchComponentState = TouchableComponentState.TouchBegan;
        return DraggableObj.OnTouchBegan(touchEvent);
    }

    public override void FingerMove(TouchEvent touchEvent)
    {
        TouchComponentState = TouchableComponentState.TouchMoved;
        DraggableObj.OnTouchMoved(touchEvent);
    }

    public override void FingerEnd(TouchEvent touchEvent) =>
        Finish(TouchableComponentState.TouchEnded, TouchableComponentState.TouchCancel, touchEvent);

    public override void FingerCancel(TouchEvent touchEvent) =>
        Finish(TouchableComponentState.TouchCancel, TouchableComponentState.TouchEnded, touchEvent);

    private void Finish(TouchableComponentState state, TouchableComponentState finishedOtherwise, TouchEvent touchEvent)
    {
        if (TouchComponentState == finishedOtherwise)
        {
            return;
        }

        TouchComponentState = state;
        DraggableObj.OnTouchEnded(touchEvent);
    }
}
