namespace Tolvo.Animation;

/// <summary>The arguments of a state machine moment, filled again for every raise.</summary>
public sealed class AnimatorStateMachineEventArgs : IAnimatorStateMachineEventArgs
{
    public Animator? Animator { get; internal set; }

    public int StateMachinePathHash { get; internal set; }

    internal AnimatorStateMachineEventArgs Fill(Animator? animator, int stateMachinePathHash)
    {
        (Animator, StateMachinePathHash) = (animator, stateMachinePathHash);
        return this;
    }
}
