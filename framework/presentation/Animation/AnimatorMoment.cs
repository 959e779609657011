namespace Tolvo.Animation;

/// <summary>
/// Raises an event at a share of its state's clip: once a visit, or once in every loop whose number is a multiple of
/// the interval, and only while a float parameter lies in a range when asked to.
/// </summary>
public sealed class AnimatorMoment : AnimatorBehaviour, IDisposable
{
    [Saved] private ScriptableAnimatorStateEvent? _event;
    [Saved] private bool _isOneShot;
    [Saved] private int _iterationInterval = 1;
    [Saved] private float _normalizedTime;
    [Saved] private bool _useParameter;
    [Saved] private string? _parameterName;
    [Saved] private float _parameterMinValue;
    [Saved] private float _parameterMaxValue;
    private readonly AnimatorStateEventArgs _stateEventArgs = new();
    private bool _hasTriggered;
    private bool _hasTriggeredForIteration;

    /// <summary>Raised at the moment, with the state's arguments, beside the event asset set in the content.</summary>
    public event AnimatorStateEvent? Triggered;

    /// <summary>Whether the moment comes once a visit to the state rather than once a counted loop.</summary>
    public bool IsOneShot
    {
        get => _isOneShot;
        set => _isOneShot = value;
    }

    /// <summary>At least 1.</summary>
    public int IterationInterval
    {
        get => Math.Max(_iterationInterval, 1);
        set => _iterationInterval = Math.Max(value, 1);
    }

    /// <summary>Between 0 and 1.</summary>
    public float NormalizedTime
    {
        get => Math.Clamp(_normalizedTime, 0f, 1f);
        set => _normalizedTime = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Requires the named float parameter to be at least the minimum and below the maximum.</summary>
    public void RequireParameter(string name, float minValue, float maxValue) =>
        (_useParameter, _parameterName, _parameterMinValue, _parameterMaxValue) = (true, name, minValue, maxValue);

    /// <summary>Arms the moment again for a new visit to the state.</summary>
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateEnter(animator, stateInfo, layerIndex);
        (_hasTriggered, _hasTriggeredForIteration) = (false, false);
    }

    /// <summary>Raises the moment once its share of the clip is reached in a counted loop, while the parameter is in range.</summary>
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        base.OnStateUpdate(animator, stateInfo, layerIndex);
        if (!IsParameterInRange(animator) || !IsDue(stateInfo))
        {
            return;
        }

        (_hasTriggered, _hasTriggeredForIteration) = (true, true);
        _stateEventArgs.Fill(animator, layerIndex, stateInfo);
        _event?.Invoke(_stateEventArgs);
        Triggered?.Invoke(this, _stateEventArgs);
    }

    /// <summary>Drops every handler of <see cref="Triggered"/>.</summary>
    public void Dispose() => Triggered = null;

    /// <summary>Arms the moment again for the new loop.</summary>
    protected override void OnLooped()
    {
        base.OnLooped();
        _hasTriggeredForIteration = false;
    }

    /// <summary>Drops every handler of <see cref="Triggered"/>.</summary>
    protected override void OnDisable() => Dispose();

    private bool IsParameterInRange(Animator animator)
    {
        if (!_useParameter)
        {
            return true;
        }

        var value = animator.GetFloat(_parameterName ?? "");
        return value >= _parameterMinValue && value < _parameterMaxValue;
    }

    private bool IsDue(AnimatorStateInfo stateInfo) =>
        !_hasTriggeredForIteration
        && stateInfo.NormalizedTime - Iteration >= NormalizedTime
        && Iteration % IterationInterval == 0
        && !(_isOneShot && _hasTriggered);
}
