namespace Tolvo.Engine;

/// <summary>One layer of a controller: its states, where it starts, its trigger transitions and its weight.</summary>
public sealed class AnimatorControllerLayer
{
    [Saved] public string Name { get; set; } = "Base Layer";

    [Saved] public float DefaultWeight { get; set; } = 1f;

    [Saved] public List<AnimatorState> States { get; set; } = [];

    /// <summary>The state the layer starts in; the first one when not named.</summary>
    [Saved] public string? DefaultState { get; set; }

    [Saved] public List<AnimatorTransition> Transitions { get; set; } = [];

    public AnimatorState? Find(string? name) => States.Find(state => state.Name == name);

    public AnimatorState? Start => Find(DefaultState) ?? (States.Count > 0 ? States[0] : null);
}
