namespace Tolvo.TouchInput.Components;

/// <summary>Tells its owner of a tap: the touch's beginning is all that counts.</summary>
public sealed class TappableComponent : BaseTouchComponent
{
    public TappableComponent(Component owner) : base(owner)
    {
        TappableObj = owner as ITappable
            ?? throw MissingInterface("must implement a TappableInterface to use a TappableComponent.");
        TouchHandler!.SwallowsTouches = true;
    }

    public ITappable TappableObj { get; set; }

    public override bool FingerBegin(TouchEvent touchEvent) => TappableObj.OnTapped(touchEvent);

    public override void FingerMove(TouchEvent touchEvent)
    {
    }

    public override void FingerEnd(TouchEvent touchEvent)
    {
    }

    public override void FingerCancel(TouchEvent touchEvent)
    {
    }
}
