namespace Tolvo.TouchInput.Components;

/// <summary>Where a button stands; written and read by the button that owns the component.</summary>
public enum ButtonComponentState
{
    /// <summary>Not touched.</summary>
    ButtonIdle = 0,

    /// <summary>Pressed by a finger over it.</summary>
    ButtonDown = 1,

    /// <summary>Let go, or left by the finger.</summary>
    ButtonUp = 2,

    /// <summary>The press was cancelled.</summary>
    ButtonCancel = 3,

    /// <summary>Tapped: the finger lifted over it.</summary>
    ButtonFire = 4,
}
