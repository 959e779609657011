namespace Tolvo.Engine;

/// <summary>Runs another controller's states and parameters with some of its clips swapped for others.</summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    [Saved] private RuntimeAnimatorController? _runtimeAnimatorController;

    /// <summary>The clip that plays in place of each replaced one, by the replaced clip's name.</summary>
    [Saved] private Dictionary<string, Clip> _overrides = [];

    /// <summary>An override of no controller yet, as content makes it.</summary>
    public AnimatorOverrideController()
    {
    }

    /// <summary>An override of that controller with no clips replaced yet.</summary>
    public AnimatorOverrideController(RuntimeAnimatorController controller) => _runtimeAnimatorController = controller;

    /// <summary>The controller whose states are run; changing it keeps the overrides of the clips the new one shares.</summary>
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => _runtimeAnimatorController;
        set => _runtimeAnimatorController = value;
    }

    /// <summary>The clips of the controller below, not those that replace them.</summary>
    public override Clip[] AnimationClips => _runtimeAnimatorController?.AnimationClips ?? [];

    /// <summary>The controller below's parameters; none without one.</summary>
    public override IReadOnlyList<AnimatorControllerParameter> Parameters => _runtimeAnimatorController?.Parameters ?? [];

    /// <summary>The controller below's layers; none without one.</summary>
    public override IReadOnlyList<AnimatorControllerLayer> Layers => _runtimeAnimatorController?.Layers ?? [];

    /// <summary>How many clips can be overridden: those of the controller below.</summary>
    public int OverridesCount => AnimationClips.Length;

    /// <summary>The clip that plays in place of one of the controller's; none while the clip itself plays. Setting none clears it.</summary>
    public Clip? this[Clip original]
    {
        get => this[original.Name];
        set => this[original.Name] = value;
    }

    /// <inheritdoc cref="this[Clip]"/>
    public Clip? this[string originalName]
    {
        get => _overrides.GetValueOrDefault(originalName);
        set
        {
            if (value is null)
            {
                _overrides.Remove(originalName);
            }
            else
            {
                _overrides[originalName] = value;
            }
        }
    }

    /// <summary>The clip that replaces the one the controller below plays for the state, or that clip itself; null without a controller.</summary>
    public override Clip? ClipOf(AnimatorState state) =>
        _runtimeAnimatorController?.ClipOf(state) is { } clip ? this[clip] ?? clip : null;

    /// <summary>Fills the list with every clip of the controller below and what plays in its place.</summary>
    public void GetOverrides(List<KeyValuePair<Clip, Clip?>> overrides)
    {
        overrides.Clear();
        overrides.AddRange(AnimationClips.Select(clip => new KeyValuePair<Clip, Clip?>(clip, this[clip])));
    }

    /// <summary>Sets the override of each clip named; a pair without an override clears that clip's.</summary>
    public void ApplyOverrides(IEnumerable<KeyValuePair<Clip, Clip?>> overrides)
    {
        foreach (var (original, replacement) in overrides)
        {
            this[original] = replacement;
        }
    }
}
