namespace Tolvo.Core;

/// <summary>A timer with events that its owner ticks.</summary>
public class ManagedTimer(float startTime = 0f, bool useUnscaledTime = false) : BaseTimer(startTime, useUnscaledTime)
{
    public void ManagedUpdate() => UpdateTime();

    public void ManagedUpdate(float deltaTime) => UpdateTime(deltaTime);
}
