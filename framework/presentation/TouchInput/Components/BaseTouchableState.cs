namespace Tolvo.TouchInput.Components;

/// <summary>Whether a touchable control takes part.</summary>
public enum BaseTouchableState
{
    IsActive = 0,
    IsDeactive = 1,
}
