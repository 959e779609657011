namespace Tolvo.Animation;

/// <summary>
/// Turns the moments of the state it is attached to into events and event assets: entry, update, exit, the end of the
/// blend into the state and the start of the blend out of it, each only when its flag is set.
/// </summary>
public sealed class AnimatorStateEventInvoker : AnimatorBehaviour, IDisposable
{
    [Saved] private StateMachineBehaviourFlags _flags;
    [Saved] private ScriptableAnimatorStateEvent? _stateEnteredEvent;
    [Saved] private ScriptableAnimatorStateEvent? _stateExitedEvent;
    [Saved] private ScriptableAnimatorStateEvent? _stateIKEvent;
    [Saved] private ScriptableAnimatorStateEvent? _stateMovedEvent;
    [Saved] private ScriptableAnimatorStateEvent? _stateTransitionInEndedEvent;
    [Saved] private ScriptableAnimatorStateEvent? _stateTransitionOutStartedEvent;
    [Saved] private ScriptableAnimatorStateEvent? _stateUpdatedEvent;
    [Saved] private ScriptableAnimatorStateMachineEvent? _stateMachineEnteredEvent;
    [Saved] private ScriptableAnimatorStateMachineEvent? _stateMachineExitedEvent;
    private readonly AnimatorStateEventArgs _stateEventArgs = new();
    private readonly AnimatorStateMachineEventArgs _stateMachineEventArgs = new();
    private bool _hasTransitionedIn;
    private bool _isTransitioningOut;

    public event AnimatorStateEvent? StateEntered;

    public event AnimatorStateEvent? StateExited;

    public event AnimatorStateEvent? StateIK;

    public event AnimatorStateEvent? StateMoved;

    public event AnimatorStateEvent? StateTransitionInEnded;

    public event AnimatorStateEvent? StateTransitionOutStarted;

    public event AnimatorStateEvent? StateUpdated;

    public event AnimatorStateMachineEvent? StateMachineEntered;

    public event AnimatorStateMachineEvent? StateMachineExited;

    public StateMachineBehaviourFlags Flags
    {
        get => _flags;
        set => _flags = value;
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        (_hasTransitionedIn, _isTransitioningOut) = (false, false);
        Raise(StateMachineBehaviourFlags.OnStateEnter, _stateEnteredEvent, StateEntered, animator, stateInfo, layerIndex);
        CheckTransitionIn(animator, stateInfo, layerIndex);
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateUpdate(animator, stateInfo, layerIndex);
        Raise(StateMachineBehaviourFlags.OnStateUpdate, _stateUpdatedEvent, StateUpdated, animator, stateInfo, layerIndex);
        CheckTransitionIn(animator, stateInfo, layerIndex);
        CheckTransitionOut(animator, stateInfo, layerIndex);
    }

    /// <summary>A state left without an update that saw the blend out still reports its start, before the exit.</summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        CheckTransitionOut(animator, stateInfo, layerIndex);
        Raise(StateMachineBehaviourFlags.OnStateExit, _stateExitedEvent, StateExited, animator, stateInfo, layerIndex);
        (_hasTransitionedIn, _isTransitioningOut) = (false, false);
    }

    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Raise(StateMachineBehaviourFlags.OnStateMove, _stateMovedEvent, StateMoved, animator, stateInfo, layerIndex);

    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Raise(StateMachineBehaviourFlags.OnStateIK, _stateIKEvent, StateIK, animator, stateInfo, layerIndex);

    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) =>
        Raise(StateMachineBehaviourFlags.OnStateMachineEnter, _stateMachineEnteredEvent, StateMachineEntered, animator, stateMachinePathHash);

    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash) =>
        Raise(StateMachineBehaviourFlags.OnStateMachineExit, _stateMachineExitedEvent, StateMachineExited, animator, stateMachinePathHash);

    /// <summary>Drops every listener of the nine events.</summary>
    public void Dispose()
    {
        (StateEntered, StateExited, StateIK, StateMoved, StateTransitionInEnded, StateTransitionOutStarted, StateUpdated) =
            (null, null, null, null, null, null, null);
        (StateMachineEntered, StateMachineExited) = (null, null);
    }

    protected override void OnDisable() => Dispose();

    private void CheckTransitionIn(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_hasTransitionedIn || !_flags.HasFlag(StateMachineBehaviourFlags.OnStateTransitionInEnded)
            || animator.GetCurrentAnimatorStateInfo(layerIndex).ShortNameHash != stateInfo.ShortNameHash)
        {
            return;
        }

        _hasTransitionedIn = true;
        Raise(StateMachineBehaviourFlags.OnStateTransitionInEnded, _stateTransitionInEndedEvent, StateTransitionInEnded, animator, stateInfo, layerIndex);
    }

    private void CheckTransitionOut(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (_isTransitioningOut || !_flags.HasFlag(StateMachineBehaviourFlags.OnStateTransitionOutStarted))
        {
            return;
        }

        var current = animator.GetCurrentAnimatorStateInfo(layerIndex).ShortNameHash;
        var next = animator.GetNextAnimatorStateInfo(layerIndex).ShortNameHash;
        if ((current != stateInfo.ShortNameHash && next == 0) || (next != 0 && next != stateInfo.ShortNameHash))
        {
            _isTransitioningOut = true;
            Raise(StateMachineBehaviourFlags.OnStateTransitionOutStarted, _stateTransitionOutStartedEvent, StateTransitionOutStarted, animator, stateInfo, layerIndex);
        }
    }

    private void Raise(
        StateMachineBehaviourFlags moment,
        ScriptableAnimatorStateEvent? channel,
        AnimatorStateEvent? raised,
        Animator animator,
        AnimatorStateInfo stateInfo,
        int layerIndex)
    {
        if (_flags.HasFlag(moment))
        {
            _stateEventArgs.Fill(animator, layerIndex, stateInfo);
            channel?.Invoke(_stateEventArgs);
            raised?.Invoke(this, _stateEventArgs);
        }
    }

    private void Raise(
        StateMachineBehaviourFlags moment,
        ScriptableAnimatorStateMachineEvent? channel,
        AnimatorStateMachineEvent? raised,
        Animator animator,
        int stateMachinePathHash)
    {
        if (_flags.HasFlag(moment))
        {
            _stateMachineEventArgs.Fill(animator, stateMachinePathHash);
            channel?.Invoke(_stateMachineEventArgs);
            raised?.Invoke(this, _stateMachineEventArgs);
        }
    }
}
