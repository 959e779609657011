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

    /// <summary>Raised when the state is entered, if the flags name it.</summary>
    public event AnimatorStateEvent? StateEntered;

    /// <summary>Raised when the state is left, if the flags name it.</summary>
    public event AnimatorStateEvent? StateExited;

    /// <summary>Raised at the state's inverse kinematics step, if the flags name it.</summary>
    public event AnimatorStateEvent? StateIK;

    /// <summary>Raised at the state's root motion step, if the flags name it.</summary>
    public event AnimatorStateEvent? StateMoved;

    /// <summary>Raised once a visit, when the blend into the state has ended, if the flags name it.</summary>
    public event AnimatorStateEvent? StateTransitionInEnded;

    /// <summary>Raised once a visit, when the blend out of the state begins, if the flags name it.</summary>
    public event AnimatorStateEvent? StateTransitionOutStarted;

    /// <summary>Raised at each update of the state, if the flags name it.</summary>
    public event AnimatorStateEvent? StateUpdated;

    /// <summary>Raised when the state machine is entered, if the flags name it.</summary>
    public event AnimatorStateMachineEvent? StateMachineEntered;

    /// <summary>Raised when the state machine is left, if the flags name it.</summary>
    public event AnimatorStateMachineEvent? StateMachineExited;

    /// <summary>The moments that are raised.</summary>
    public StateMachineBehaviourFlags Flags
    {
        get => _flags;
        set => _flags = value;
    }

    /// <summary>Starts a new visit, raises the entry and, if the state is already fully in, the end of the blend in.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        (_hasTransitionedIn, _isTransitioningOut) = (false, false);
        Raise(StateMachineBehaviourFlags.OnStateEnter, _stateEnteredEvent, StateEntered, animator, stateInfo, layerIndex);
        CheckTransitionIn(animator, stateInfo, layerIndex);
    }

    /// <summary>Raises the update, then the end of the blend in or the start of the blend out when either comes now.</summary>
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

    /// <summary>Raises the root motion step.</summary>
    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Raise(StateMachineBehaviourFlags.OnStateMove, _stateMovedEvent, StateMoved, animator, stateInfo, layerIndex);

    /// <summary>Raises the inverse kinematics step.</summary>
    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        Raise(StateMachineBehaviourFlags.OnStateIK, _stateIKEvent, StateIK, animator, stateInfo, layerIndex);

    /// <summary>Raises the entry into the state machine.</summary>
    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) =>
        Raise(StateMachineBehaviourFlags.OnStateMachineEnter, _stateMachineEnteredEvent, StateMachineEntered, animator, stateMachinePathHash);

    /// <summary>Raises the exit from the state machine.</summary>
    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash) =>
        Raise(StateMachineBehaviourFlags.OnStateMachineExit, _stateMachineExitedEvent, StateMachineExited, animator, stateMachinePathHash);

    /// <summary>Drops every listener of the nine events.</summary>
    public void Dispose()
    {
        (StateEntered, StateExited, StateIK, StateMoved, StateTransitionInEnded, StateTransitionOutStarted, StateUpdated) =
            (null, null, null, null, null, null, null);
        (StateMachineEntered, StateMachineExited) = (null, null);
    }

    /// <summary>Drops every listener of the nine events.</summary>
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
