namespace Tolvo.Animation;

/// <summary>The arguments of a state moment, filled again for every raise: a listener copies what it keeps.</summary>
public sealed class AnimatorStateEventArgs : IAnimatorStateEventArgs
{
    public Animator? Animator { get; internal set; }

    public int LayerIndex { get; internal set; }

    public AnimatorStateInfo StateInfo { get; internal set; }

    internal AnimatorStateEventArgs Fill(Animator? animator, int layerIndex, AnimatorStateInfo stateInfo)
    {
        (Animator, LayerIndex, StateInfo) = (animator, layerIndex, stateInfo);
        return this;
    }
}
