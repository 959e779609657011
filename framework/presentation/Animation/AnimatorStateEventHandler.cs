namespace Tolvo.Animation;

/// <summary>While enabled, hears the moments of the state event invoker with its id on an animator, those its flags name.</summary>
public abstract class AnimatorStateEventHandler : Component
{
    // The order in which the moments are bound; the two blend moments have no handler.
    private static readonly StateMachineBehaviourFlags[] Bound =
    [
        StateMachineBehaviourFlags.OnStateEnter, StateMachineBehaviourFlags.OnStateExit, StateMachineBehaviourFlags.OnStateIK,
        StateMachineBehaviourFlags.OnStateMove, StateMachineBehaviourFlags.OnStateUpdate,
        StateMachineBehaviourFlags.OnStateMachineEnter, StateMachineBehaviourFlags.OnStateMachineExit,
    ];

    [Saved] private Animator? _animator;
    [Saved] private string? _behaviourID;
    [Saved] private StateMachineBehaviourFlags _flags;

    /// <summary>The animator whose invoker is heard; setting it moves the binding.</summary>
    public Animator? Animator
    {
        get => _animator;
        set => SetAnimator(value);
    }

    /// <summary>The id of the invoker on the animator that is heard, case aside.</summary>
    public string? BehaviourID
    {
        get => _behaviourID;
        set => _behaviourID = value;
    }

    /// <summary>The moments that are heard; the blend moments have no handler.</summary>
    public StateMachineBehaviourFlags Flags
    {
        get => _flags;
        set => _flags = value;
    }

    /// <summary>The first behaviour in the list whose id matches, case aside.</summary>
    /// <exception cref="ArgumentNullException">No list or id is given.</exception>
    public static T? GetBehaviour<T>(IEnumerable<T?> behaviours, string id) where T : AnimatorBehaviour
    {
        ArgumentNullException.ThrowIfNull(behaviours);
        ArgumentNullException.ThrowIfNull(id);
        return behaviours.FirstOrDefault(behaviour => behaviour.Exists() && string.Equals(behaviour.ID, id, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Moves the binding to another animator; it is made only while the handler is enabled.</summary>
    public void SetAnimator(Animator? animator)
    {
        if (_animator is not null && IsLive)
        {
            Unregister(_animator);
        }

        _animator = animator;
        if (animator is not null && IsLive)
        {
            Register(animator);
        }
    }

    /// <summary>Called when the invoker's state is entered.</summary>
    protected abstract void OnStateEntered(object sender, IAnimatorStateEventArgs arguments);

    /// <summary>Called when the invoker's state is left.</summary>
    protected abstract void OnStateExited(object sender, IAnimatorStateEventArgs arguments);

    /// <summary>Called at the inverse kinematics step of the invoker's state.</summary>
    protected abstract void OnStateIK(object sender, IAnimatorStateEventArgs arguments);

    /// <summary>Called at the root motion step of the invoker's state.</summary>
    protected abstract void OnStateMoved(object sender, IAnimatorStateEventArgs arguments);

    /// <summary>Called at each update of the invoker's state.</summary>
    protected abstract void OnStateUpdated(object sender, IAnimatorStateEventArgs arguments);

    /// <summary>Called when the invoker's state machine is entered.</summary>
    protected abstract void OnStateMachineEntered(object sender, IAnimatorStateMachineEventArgs arguments);

    /// <summary>Called when the invoker's state machine is left.</summary>
    protected abstract void OnStateMachineExited(object sender, IAnimatorStateMachineEventArgs arguments);

    /// <exception cref="ArgumentNullException">No animator is set.</exception>
    protected override void OnEnable() => Register(_animator!);

    /// <exception cref="ArgumentNullException">No animator is set.</exception>
    protected override void OnDisable() => Unregister(_animator!);

    private void Register(Animator animator) => Bind(animator, subscribe: true);

    private void Unregister(Animator animator) => Bind(animator, subscribe: false);

    private void Bind(Animator animator, bool subscribe)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var behaviours = animator.GetBehaviours<AnimatorStateEventInvoker>();
        if (behaviours.Length == 0 || _behaviourID is null || GetBehaviour(behaviours, _behaviourID) is not { } invoker)
        {
            return;
        }

        foreach (var moment in Bound.Where(moment => _flags.HasFlag(moment)))
        {
            if (subscribe)
            {
                Subscribe(invoker, moment);
            }
            else
            {
                Unsubscribe(invoker, moment);
            }
        }
    }

    private void Subscribe(AnimatorStateEventInvoker invoker, StateMachineBehaviourFlags moment)
    {
        switch (moment)
        {
            case StateMachineBehaviourFlags.OnStateEnter: invoker.StateEntered += OnStateEntered; break;
            case StateMachineBehaviourFlags.OnStateExit: invoker.StateExited += OnStateExited; break;
            case StateMachineBehaviourFlags.OnStateIK: invoker.StateIK += OnStateIK; break;
            case StateMachineBehaviourFlags.OnStateMove: invoker.StateMoved += OnStateMoved; break;
            case StateMachineBehaviourFlags.OnStateUpdate: invoker.StateUpdated += OnStateUpdated; break;
            case StateMachineBehaviourFlags.OnStateMachineEnter: invoker.StateMachineEntered += OnStateMachineEntered; break;
            default: invoker.StateMachineExited += OnStateMachineExited; break;
        }
    }

    private void Unsubscribe(AnimatorStateEventInvoker invoker, StateMachineBehaviourFlags moment)
    {
        switch (moment)
        {
            case StateMachineBehaviourFlags.OnStateEnter: invoker.StateEntered -= OnStateEntered; break;
            case StateMachineBehaviourFlags.OnStateExit: invoker.StateExited -= OnStateExited; break;
            case StateMachineBehaviourFlags.OnStateIK: invoker.StateIK -= OnStateIK; break;
            case StateMachineBehaviourFlags.OnStateMove: invoker.StateMoved -= OnStateMoved; break;
            case StateMachineBehaviourFlags.OnStateUpdate: invoker.StateUpdated -= OnStateUpdated; break;
            case StateMachineBehaviourFlags.OnStateMachineEnter: invoker.StateMachineEntered -= OnStateMachineEntered; break;
            default: invoker.StateMachineExited -= OnStateMachineExited; break;
        }
    }
}
