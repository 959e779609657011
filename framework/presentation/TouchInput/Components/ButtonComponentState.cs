namespace Tolvo.TouchInput.Components;

/// <summary>Where a button stands; written and read by the button that owns the component.</summary>
public enum ButtonComponentState
{
    ButtonIdle = 0,
    ButtonDown = 1,
    ButtonUp = 2,
    ButtonCancel = 3,
    ButtonFire = 4,
}
