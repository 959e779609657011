namespace Tolvo.Animation;

/// <summary>What a state machine moment tells: whose animator and which state machine.</summary>
public interface IAnimatorStateMachineEventArgs
{
    /// <summary>The animator whose state machine it is.</summary>
    Animator? Animator { get; }

    /// <summary>The hash of the state machine's full path.</summary>
    int StateMachinePathHash { get; }
}
