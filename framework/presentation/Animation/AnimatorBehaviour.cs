namespace Tolvo.Animation;

/// <summary>The base of the state behaviours: found by id, it counts its state's loops and reports each.</summary>
public abstract class AnimatorBehaviour : StateMachineBehaviour, IAnimatorBehaviour
{
    [Saved] private string? _id;
    private float _previousNormalizedTime;
    private readonly AnimatorStateEventArgs _stateEventArgs = new();

    /// <summary>Raised each time a looping state goes round.</summary>
    public event AnimatorStateEvent? Looped;

    /// <summary>The id that <see cref="Find{T}"/> looks for; null when the content gives none.</summary>
    public virtual string? ID => _id;

    /// <summary>The loops the state has completed: the whole part of its normalized time.</summary>
    public virtual int Iteration { get; protected set; }

    /// <summary>The first behaviour of that kind on the animator whose id matches, case aside.</summary>
    /// <exception cref="ArgumentNullException">No animator or id is given.</exception>
    public static T? Find<T>(Animator animator, string id) where T : AnimatorBehaviour
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(id);
        return animator.GetBehaviours<T>().FirstOrDefault(behaviour => behaviour.Exists() && string.Equals(behaviour.ID, id, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Starts counting the state's loops from zero.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        Iteration = 0;
        _previousNormalizedTime = stateInfo.NormalizedTime;
    }

    /// <summary>Counts the state's loops and calls <see cref="OnLooped"/> each time a looping state goes round.</summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        var time = stateInfo.NormalizedTime;
        Iteration = (int)time;
        var fraction = time - Iteration;
        if (stateInfo.Loop && fraction < _previousNormalizedTime)
        {
            _stateEventArgs.Fill(animator, layerIndex, stateInfo);
            OnLooped();
        }

        _previousNormalizedTime = fraction;
    }

    /// <summary>Raises <see cref="Looped"/> with the state's arguments.</summary>
    protected virtual void OnLooped() => Looped?.Invoke(this, _stateEventArgs);

    /// <summary>The arguments of the last loop, for subclasses that raise their own moments.</summary>
    protected AnimatorStateEventArgs LoopArguments => _stateEventArgs;
}
