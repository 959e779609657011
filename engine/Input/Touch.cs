namespace Tolvo.Engine;

/// <summary>One finger on the screen in this frame, in pixels from the bottom left.</summary>
/// <param name="FingerId">The lowest number that was free when the finger came down.</param>
/// <param name="TapCount">How many quick taps in a row this one makes at about the same place.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 Delta, float DeltaTime, int TapCount)
{
    /// <summary>Whether the finger left the screen, or was taken away, in this frame.</summary>
    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Canceled;
}
