namespace Tolvo.TouchInput.Components;

/// <summary>
/// Tells its owner of touches beginning, moving and ending. A cancel after an end, or an end after a cancel, is not passed on.
/// </summary>
public sealed class TouchableComponent : BaseTouchComponent
{
    /// <summary>The touch side of that component, which must be a touchable; it swallows claimed touches when asked.</summary>
    public TouchableComponent(Component owner, bool swallowsTouches) : base(owner)
    {
        DraggableObj = owner as ITouchable
            ?? throw MissingInterface($"must implement a DraggableInterface to use a TouchableComponent. For: {owner}");
        TouchHandler!.SwallowsTouches = swallowsTouches;
    }

    /// <summary>The last thing that happened to the owner's fingers.</summary>
    public TouchableComponentState TouchComponentState { get; private set; } = TouchableComponentState.TouchCancel;

    /// <summary>The owner told of the touches.</summary>
    public ITouchable DraggableObj { get; set; }

    /// <summary>Passes the beginning on; true when the owner takes the touch.</summary>
    public override bool FingerBegin(TouchEvent touchEvent)
    {
        TouchComponentState = TouchableComponentState.TouchBegan;
        return DraggableObj.OnTouchBegan(touchEvent);
    }

    /// <summary>Passes the move on.</summary>
    public override void FingerMove(TouchEvent touchEvent)
    {
        TouchComponentState = TouchableComponentState.TouchMoved;
        DraggableObj.OnTouchMoved(touchEvent);
    }

    /// <summary>Passes the end on, unless the touch was cancelled already.</summary>
    public override void FingerEnd(TouchEvent touchEvent) =>
        Finish(TouchableComponentState.TouchEnded, TouchableComponentState.TouchCancel, touchEvent);

    /// <summary>Passes the cancel on as an end, unless the touch has ended already.</summary>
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
