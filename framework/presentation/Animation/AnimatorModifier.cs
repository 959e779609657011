namespace Tolvo.Animation;

/// <summary>A state behaviour that changes the animator's parameters at the moments its flags name.</summary>
public abstract class AnimatorModifier : AnimatorBehaviour
{
    [Saved] private StateMachineBehaviourFlags _flags;

    /// <summary>The moments of the state at which <see cref="Apply"/> runs.</summary>
    public StateMachineBehaviourFlags Flags
    {
        get => _flags;
        set => _flags = value;
    }

    /// <summary>Starts counting loops and applies the change if the flags name the state's start.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        ApplyAt(StateMachineBehaviourFlags.OnStateEnter, animator);
    }

    /// <summary>Counts loops and applies the change on each update if the flags name it.</summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateUpdate(animator, stateInfo, layerIndex);
        ApplyAt(StateMachineBehaviourFlags.OnStateUpdate, animator);
    }

    /// <summary>Applies the change if the flags name the state's end.</summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateExit, animator);

    /// <summary>Applies the change if the flags name the root motion step.</summary>
    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateMove, animator);

    /// <summary>Applies the change if the flags name the inverse kinematics step.</summary>
    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateIK, animator);

    /// <summary>Applies the change if the flags name the entry into the state machine.</summary>
    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateMachineEnter, animator);

    /// <summary>Applies the change if the flags name the exit from the state machine.</summary>
    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateMachineExit, animator);

    /// <exception cref="ArgumentNullException">No animator is given.</exception>
    public abstract void Apply(Animator animator);

    private void ApplyAt(StateMachineBehaviourFlags moment, Animator animator)
    {
        if (_flags.HasFlag(moment))
        {
            Apply(animator);
        }
    }
}
