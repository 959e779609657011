using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>At the moments its flags name, raises one event of a pool, none twice before all have been raised once.</summary>
public sealed class RandomScriptableEventInvoker : AnimatorBehaviour
{
    [Saved] private List<ScriptableEvent> _events = [];
    [Saved] private StateMachineBehaviourFlags _flags;
    private readonly List<ScriptableEvent> _discarded = [];
    // Seeded from the engine's generator, so that a seeded run draws the same events.
    private RandomStream _random = new(Rng.Range(int.MinValue, int.MaxValue));

    /// <summary>The pool of events to raise from.</summary>
    public List<ScriptableEvent> Events => _events;

    /// <summary>The moments at which one event of the pool is raised.</summary>
    public StateMachineBehaviourFlags Flags
    {
        get => _flags;
        set => _flags = value;
    }

    /// <summary>Draws one option into the discards; when the options run out, the discards come back shuffled.</summary>
    /// <exception cref="ArgumentNullException">The options or the discards are not given.</exception>
    public static void InvokeRandom(ref RandomStream random, List<ScriptableEvent> options, List<ScriptableEvent> discards)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(discards);
        var drawn = options.Count > 0 ? options[Rng.Range(0, options.Count)] : null;
        if (drawn is not null)
        {
            options.Remove(drawn);
            discards.Add(drawn);
        }

        if (options.Count == 0)
        {
            options.AddRange(discards);
            for (var i = options.Count - 1; i >= 1; i--)
            {
                var other = random.Range(0, i + 1);
                (options[i], options[other]) = (options[other], options[i]);
            }

            discards.Clear();
        }

        drawn?.Invoke();
    }

    /// <summary>Starts counting loops and raises an event if the flags name the state's start.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        InvokeAt(StateMachineBehaviourFlags.OnStateEnter);
    }

    /// <summary>Counts loops and raises an event on each update if the flags name it.</summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateUpdate(animator, stateInfo, layerIndex);
        InvokeAt(StateMachineBehaviourFlags.OnStateUpdate);
    }

    /// <summary>Raises an event if the flags name the state's end.</summary>
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        InvokeAt(StateMachineBehaviourFlags.OnStateExit);

    /// <summary>Raises an event if the flags name the root motion step.</summary>
    public override void OnStateMove(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        InvokeAt(StateMachineBehaviourFlags.OnStateMove);

    /// <summary>Raises an event if the flags name the inverse kinematics step.</summary>
    public override void OnStateIK(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        InvokeAt(StateMachineBehaviourFlags.OnStateIK);

    /// <summary>Raises an event if the flags name the entry into the state machine.</summary>
    public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) =>
        InvokeAt(StateMachineBehaviourFlags.OnStateMachineEnter);

    /// <summary>Raises an event if the flags name the exit from the state machine.</summary>
    public override void OnStateMachineExit(Animator animator, int stateMachinePathHash) =>
        InvokeAt(StateMachineBehaviourFlags.OnStateMachineExit);

    private void InvokeAt(StateMachineBehaviourFlags moment)
    {
        if (_flags.HasFlag(moment))
        {
            InvokeRandom(ref _random, _events, _discarded);
        }
    }
}
