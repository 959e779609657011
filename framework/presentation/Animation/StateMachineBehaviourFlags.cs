namespace Tolvo.Animation;

/// <summary>The moments of a state that a behaviour acts on.</summary>
[Flags]
public enum StateMachineBehaviourFlags
{
    /// <summary>No moment.</summary>
    None = 0,

    /// <summary>The state is entered.</summary>
    OnStateEnter = 2,

    /// <summary>The state is left.</summary>
    OnStateExit = 4,

    /// <summary>The state's inverse kinematics step.</summary>
    OnStateIK = 8,

    /// <summary>The state's root motion step.</summary>
    OnStateMove = 16,

    /// <summary>Each update of the state.</summary>
    OnStateUpdate = 32,

    /// <summary>The state machine is entered.</summary>
    OnStateMachineEnter = 64,

    /// <summary>The state machine is left.</summary>
    OnStateMachineExit = 128,

    /// <summary>The blend into the state has ended.</summary>
    OnStateTransitionInEnded = 256,

    /// <summary>The blend out of the state begins.</summary>
    OnStateTransitionOutStarted = 512,
}
