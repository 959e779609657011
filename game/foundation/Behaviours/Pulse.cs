namespace SundrelQuest;

/// <summary>Makes an object swell and shrink to draw the eye, until it is paused.</summary>
public class Pulse : Component
{
    [Saved] public bool IsPaused { get; set; } = true;

    public void PausePulse() => IsPaused = true;

    public void UnPausePulse() => IsPaused = false;
}
