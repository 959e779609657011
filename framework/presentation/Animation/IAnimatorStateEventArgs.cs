namespace Tolvo.Animation;

/// <summary>What a state moment tells: whose animator, which layer, and the layer's state.</summary>
public interface IAnimatorStateEventArgs
{
    Animator? Animator { get; }

    int LayerIndex { get; }

    AnimatorStateInfo StateInfo { get; }
}
