namespace Tolvo.Animation;

/// <summary>The arguments of a state moment, filled again for every raise: a listener copies what it keeps.</summary>
public sealed class AnimatorStateEventArgs : IAnimatorStateEventArgs
{
    /// <summary>The animator whose state it is; null when none was given.</summary>
    public Animator? Animator { get; internal set; }

    /// <summary>The layer the state plays on.</summary>
    public int LayerIndex { get; internal set; }

    /// <summary>The state as the animator reported it at the moment.</summary>
    public AnimatorStateInfo StateInfo { get; internal set; }

    internal AnimatorStateEventArgs Fill(Animator? animator, int layerIndex, AnimatorStateInfo stateInfo)
    {
        (Animator, LayerIndex, StateInfo) = (animator, layerIndex, stateInfo);
        return this;
    }
}
