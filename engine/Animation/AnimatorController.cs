namespace Tolvo.Engine;

/// <summary>A state machine for animators: parameters, and layers of states moved between by triggers.</summary>
public sealed class AnimatorController : RuntimeAnimatorController, IContentChecked
{
    [Saved] private List<AnimatorControllerParameter> _parameters = [];
    [Saved] private List<AnimatorControllerLayer> _layers = [];

    /// <summary>Every clip its states play, each once.</summary>
    public override Clip[] AnimationClips =>
        [.. _layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<Clip>().Distinct()];

    /// <summary>The parameters its animators hold, as declared.</summary>
    public override IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    /// <summary>Its layers, in the order they are run and posed.</summary>
    public override IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>The parameter list itself, for building a controller in code.</summary>
    public List<AnimatorControllerParameter> EditableParameters => _parameters;

    /// <summary>The layer list itself, for building a controller in code.</summary>
    public List<AnimatorControllerLayer> EditableLayers => _layers;

    /// <summary>Transitions to states that are not there, and triggers and speeds that are not parameters of the right kind.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        foreach (var layer in _layers)
        {
            if (layer.DefaultState is { } first && layer.Find(first) is null)
            {
                yield return Problem($"The layer '{layer.Name}' starts in '{first}', which is not one of its states.");
            }

            foreach (var transition in layer.Transitions)
            {
                if (layer.Find(transition.Destination) is null)
                {
                    yield return Problem($"The trigger '{transition.Trigger}' leads to '{transition.Destination}', which is not a state of '{layer.Name}'.");
                }

                if (!Declares(transition.Trigger, AnimatorControllerParameterType.Trigger))
                {
                    yield return Problem($"'{transition.Trigger}' is not a trigger parameter.");
                }
            }

            foreach (var state in layer.States.Where(state => state.SpeedParameter is { } speed && !Declares(speed, AnimatorControllerParameterType.Float)))
            {
                yield return Problem($"The speed of '{state.Name}' follows '{state.SpeedParameter}', which is not a float parameter.");
            }
        }
    }

    private bool Declares(string name, AnimatorControllerParameterType type) =>
        _parameters.Exists(parameter => parameter.Name == name && parameter.Type == type);

    private ContentException Problem(string message) => new(Source, message);
}
