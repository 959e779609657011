namespace Tolvo.TouchInput.Components;

/// <summary>Claims and swallows every touch on its owner, so that nothing behind it is touched.</summary>
public sealed class BlockingComponent : BaseTouchComponent
{
    /// <summary>A blocker for that component's object, swallowing every finger.</summary>
    public BlockingComponent(Component owner) : base(owner)
    {
        TouchHandler!.SwallowsTouches = true;
        TouchHandler.HandleMultipleTouch = true;
    }

    /// <summary>Claims the touch.</summary>
    public override bool FingerBegin(TouchEvent touchEvent) => true;

    /// <summary>Does nothing: the touch only had to be kept from others.</summary>
    public override void FingerCancel(TouchEvent touchEvent)
    {
    }

    /// <summary>Does nothing: the touch only had to be kept from others.</summary>
    public override void FingerEnd(TouchEvent touchEvent)
    {
    }

    /// <summary>Does nothing: the touch only had to be kept from others.</summary>
    public override void FingerMove(TouchEvent touchEvent)
    {
    }
}
