namespace Tolvo.Animation;

/// <summary>Sets an integer parameter to a random value from a range, both ends included, repeating it or not.</summary>
public sealed class IntParameterRandomizer : AnimatorModifier
{
    [Saved] private AnimatorParameter _parameter = new();
    [Saved] private int _minValue;
    [Saved] private int _maxValue;
    [Saved] private bool _isConsecutiveRepeatValid = true;
    private int? _previousValue;

    /// <summary>Sets the parameter to a random value of the range, drawing again on a repeat when repeats are not allowed.</summary>
    public override void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var value = Draw();
        while (!_isConsecutiveRepeatValid && _previousValue == value && _maxValue - _minValue >= 1)
        {
            value = Draw();
        }

        _previousValue = value;
        animator.SetInteger(_parameter, value);
    }

    private int Draw() => Rng.Range(_minValue, _maxValue + 1);
}
