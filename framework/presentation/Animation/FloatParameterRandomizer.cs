namespace Tolvo.Animation;

/// <summary>Sets a float parameter to a random value in a range.</summary>
public sealed class FloatParameterRandomizer : AnimatorModifier
{
    [Saved] private AnimatorParameter _parameter = new();
    [Saved] private float _minValue;
    [Saved] private float _maxValue;

    /// <summary>Sets the parameter to a random value from the minimum up to the maximum.</summary>
    public override void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SetFloat(_parameter, Rng.Range(_minValue, _maxValue));
    }
}
