namespace Tolvo.Animation;

/// <summary>The arguments of a state machine moment, filled again for every raise.</summary>
public sealed class AnimatorStateMachineEventArgs : IAnimatorStateMachineEventArgs
{
    /// <summary>The animator whose state machine it is; null when none was given.</summary>
    public Animator? Animator { get; internal set; }

    /// <summary>The hash of the state machine's full path.</summary>
    public int StateMachinePathHash { get; internal set; }

    internal AnimatorStateMachineEventArgs Fill(Animator? animator, int stateMachinePathHash)
    {
        (Animator, StateMachinePathHash) = (animator, stateMachinePathHash);
        return this;
    }
}
