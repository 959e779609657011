namespace Tolvo.TouchInput.Components;

/// <summary>Whether a touchable control takes part.</summary>
public enum BaseTouchableState
{
    /// <summary>The control takes part.</summary>
    IsActive = 0,

    /// <summary>The control stands aside.</summary>
    IsDeactive = 1,
}
