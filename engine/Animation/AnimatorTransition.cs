namespace Tolvo.Engine;

/// <summary>A move from any state of a layer to a state when a trigger is set, blended over a fixed time.</summary>
public sealed class AnimatorTransition
{
    /// <summary>The trigger parameter that sets the move off.</summary>
    [Saved] public string Trigger { get; set; } = "";

    /// <summary>The name of the state it leads to.</summary>
    [Saved] public string Destination { get; set; } = "";

    /// <summary>Seconds the two states blend; 0 moves at once.</summary>
    [Saved] public float Duration { get; set; }
}
