namespace Tolvo.Engine;

/// <summary>What an animator runs: a controller of its own, or one that plays another's states with other clips.</summary>
public abstract class RuntimeAnimatorController : DataAsset
{
    /// <summary>The clips the states play, each once.</summary>
    public abstract Clip[] AnimationClips { get; }

    /// <summary>The parameters its animators hold, as declared.</summary>
    public abstract IReadOnlyList<AnimatorControllerParameter> Parameters { get; }

    /// <summary>Its layers, in the order they are run and posed.</summary>
    public abstract IReadOnlyList<AnimatorControllerLayer> Layers { get; }

    /// <summary>The clip a state plays under this controller.</summary>
    public virtual Clip? ClipOf(AnimatorState state) => state.Clip;
}
