namespace Tolvo.Animation;

/// <summary>What a state machine moment tells: whose animator and which state machine.</summary>
public interface IAnimatorStateMachineEventArgs
{
    Animator? Animator { get; }

    int StateMachinePathHash { get; }
}
