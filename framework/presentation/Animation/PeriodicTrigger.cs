namespace Tolvo.Animation;

/// <summary>Sets a trigger on a list of animators on its first frame, then again after a random time in a range.</summary>
public sealed class PeriodicTrigger : Component
{
    [Saved] private AnimatorList? _animators = new();
    private float _interval;
    [Saved] private float _maxInterval;
    [Saved] private float _minInterval;
    [Saved] private AnimatorParameter _parameter = new("");
    private float _timeElapsed;

    /// <summary>The animators whose trigger is set.</summary>
    public AnimatorList? Animators
    {
        get => _animators;
        set => _animators = value;
    }

    /// <summary>The trigger that is set.</summary>
    public AnimatorParameter Parameter => _parameter;

    /// <summary>Sets the range, in seconds of game time, that each wait is drawn from.</summary>
    public void SetInterval(float minInterval, float maxInterval) => (_minInterval, _maxInterval) = (minInterval, maxInterval);

    /// <summary>Sets the trigger once the wait has passed, then draws the next wait.</summary>
    protected override void OnFrame()
    {
        _timeElapsed += Time.Delta;
        if (_interval > _timeElapsed)
        {
            return;
        }

        _interval = Rng.Range(_minInterval, _maxInterval);
        _timeElapsed = 0f;
        _animators?.SetTrigger(_parameter);
    }
}
