namespace Tolvo.Animation;

/// <summary>What a state moment tells: whose animator, which layer, and the layer's state.</summary>
public interface IAnimatorStateEventArgs
{
    /// <summary>The animator whose state it is.</summary>
    Animator? Animator { get; }

    /// <summary>The layer the state plays on.</summary>
    int LayerIndex { get; }

    /// <summary>The state as the animator reported it at the moment.</summary>
    AnimatorStateInfo StateInfo { get; }
}
