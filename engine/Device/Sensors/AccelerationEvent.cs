namespace Tolvo.Engine;

/// <summary>One measurement of the accelerometer, and the seconds since the one before.</summary>
public readonly record struct AccelerationEvent(Vector3 Acceleration, float DeltaTime);
