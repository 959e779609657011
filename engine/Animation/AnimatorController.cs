namespace Tolvo.Engine;

/// <summary>A state machine for animators: parameters, and layers of states moved between by triggers.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    [Saved] private List<AnimatorControllerParameter> _parameters = [];
    [Saved] private List<AnimatorControllerLayer> _layers = [];

    public override Clip[] AnimationClips =>
        [.. _layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<Clip>().Distinct()];

    public override IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public override IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public List<AnimatorControllerParameter> EditableParameters => _parameters;

    public List<AnimatorControllerLayer> EditableLayers => _layers;
}
