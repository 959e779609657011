namespace Tolvo.TouchInput.Components;

/// <summary>Tells its owner of a tap: the touch's beginning is all that counts.</summary>
public sealed class TappableComponent : BaseTouchComponent
{
    /// <summary>The touch side of that component, which must be a tappable; it swallows the touches it claims.</summary>
    public TappableComponent(Component owner) : base(owner)
    {
        TappableObj = owner as ITappable
            ?? throw MissingInterface("must implement a TappableInterface to use a TappableComponent.");
        TouchHandler!.SwallowsTouches = true;
    }

    /// <summary>The owner told of taps.</summary>
    public ITappable TappableObj { get; set; }

    /// <summary>Tells the owner of the tap; true when it takes the touch.</summary>
    public override bool FingerBegin(TouchEvent touchEvent) => TappableObj.OnTapped(touchEvent);

    /// <summary>Does nothing: only the beginning counts.</summary>
    public override void FingerMove(TouchEvent touchEvent)
    {
    }

    /// <summary>Does nothing: only the beginning counts.</summary>
    public override void FingerEnd(TouchEvent touchEvent)
    {
    }

    /// <summary>Does nothing: only the beginning counts.</summary>
    public override void FingerCancel(TouchEvent touchEvent)
    {
    }
}
