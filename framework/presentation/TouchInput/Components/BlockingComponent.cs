namespace Tolvo.TouchInput.Components;

/// <summary>Claims and swallows every touch on its owner, so that nothing behind it is touched.</summary>
public sealed class BlockingComponent : BaseTouchComponent
{
    public BlockingComponent(Component owner) : base(owner)
    {
        TouchHandler!.SwallowsTouches = true;
        TouchHandler.HandleMultipleTouch = true;
    }

    public override bool FingerBegin(TouchEvent touchEvent) => true;

    public override void FingerCancel(TouchEvent touchEvent)
    {
    }

    public override void FingerEnd(TouchEvent touchEvent)
    {
    }

    public override void FingerMove(TouchEvent touchEvent)
    {
    }
}
