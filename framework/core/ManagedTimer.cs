namespace Tolvo.Core;

/// <summary>A timer with events that its owner ticks.</summary>
public class ManagedTimer(float startTime = 0f, bool useUnscaledTime = false) : BaseTimer(startTime, useUnscaledTime)
{
    /// <summary>Counts down by this frame's game time, or real time when the timer uses unscaled time.</summary>
    public void ManagedUpdate() => UpdateTime();

    /// <summary>Counts down by the given seconds.</summary>
    public void ManagedUpdate(float deltaTime) => UpdateTime(deltaTime);
}
