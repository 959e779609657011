namespace Tolvo.Animation;

/// <summary>The moments of a state that a behaviour acts on.</summary>
[Flags]
public enum StateMachineBehaviourFlags
{
    None = 0,
    OnStateEnter = 2,
    OnStateExit = 4,
    OnStateIK = 8,
    OnStateMove = 16,
    OnStateUpdate = 32,
    OnStateMachineEnter = 64,
    OnStateMachineExit = 128,
    OnStateTransitionInEnded = 256,
    OnStateTransitionOutStarted = 512,
}
