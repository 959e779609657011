namespace Tolvo.Engine;

/// <summary>One layer of a controller: its states, where it starts, its trigger transitions and its weight.</summary>
public sealed class AnimatorControllerLayer
{
    /// <summary>The layer's name, which with a state's name makes its full path.</summary>
    [Saved] public string Name { get; set; } = "Base Layer";

    /// <summary>How much the layer's pose counts at first, from 0 to 1.</summary>
    [Saved] public float DefaultWeight { get; set; } = 1f;

    /// <summary>The states the layer may play.</summary>
    [Saved] public List<AnimatorState> States { get; set; } = [];

    /// <summary>The state the layer starts in; the first one when not named.</summary>
    [Saved] public string? DefaultState { get; set; }

    /// <summary>The moves made by triggers, the first whose trigger is set winning each frame.</summary>
    [Saved] public List<AnimatorTransition> Transitions { get; set; } = [];

    /// <summary>The state of that name; null when there is none.</summary>
    public AnimatorState? Find(string? name) => States.Find(state => state.Name == name);

    /// <summary>The state the layer starts in; null when it has no states.</summary>
    public AnimatorState? Start => Find(DefaultState) ?? (States.Count > 0 ? States[0] : null);
}
