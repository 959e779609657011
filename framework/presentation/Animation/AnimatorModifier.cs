namespace Tolvo.Animation;

/// <summary>A state behaviour that changes the animator's parameters at the moments its flags name.</summary>
public abstract class AnimatorModifier : AnimatorBehaviour
{
    [Saved] private StateMachineBehaviourFlags _flags;

    public StateMachineBehaviourFlags Flags
    {
        get => _flags;
        set => _flags = value;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        ApplyAt(StateMachineBehaviourFlags.OnStateEnter, animator);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateUpdate(animator, stateInfo, layerIndex);
        ApplyAt(StateMachineBehaviourFlags.OnStateUpdate, animator);
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateExit, animator);

    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateMove, animator);

    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateIK, animator);

    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) =>
        ApplyAt(StateMachineBehaviourFlags.OnStateMachineEnter, animator);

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
