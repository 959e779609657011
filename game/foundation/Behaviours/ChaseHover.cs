namespace SundrelQuest;

/// <summary>Bobs the thief up and down as it flies; the bob follows its speed ratio.</summary>
public class ChaseHover : Component
{
    public bool IsHovering { get; set; } = true;

    /// <summary>The thief's speed ratio, 0 to about 1.2.</summary>
    public float Ratio { get; set; }

    public void StartHover() => IsHovering = true;

    public void StopHover() => IsHovering = false;
}
