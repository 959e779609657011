namespace Tolvo.TouchInput;

/// <summary>One sample of a finger or of the mouse, as every touch handler receives it.</summary>
/// <param name="Position">Screen pixels from the bottom left, kept inside the cameras' screen area.</param>
/// <param name="DeltaPosition">Pixels moved since the previous frame.</param>
/// <param name="DeltaTime">Seconds since the previous sample of this touch.</param>
public readonly record struct TouchEvent(
    int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, int TapCount, TouchPhase Phase);
