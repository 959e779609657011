namespace Tolvo.Animation;

/// <summary>Resets one trigger, or every trigger of the animator.</summary>
public sealed class ResetTriggerModifier : AnimatorModifier
{
    [Saved] private bool _resetAllTriggers;
    [Saved] private AnimatorParameter _parameterToReset = new();

    /// <summary>Resets the named trigger, if one is named, and every trigger when asked.</summary>
    public override void Apply(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        if (!string.IsNullOrEmpty(_parameterToReset.Name))
        {
            animator.ResetTrigger(_parameterToReset);
        }

        if (!_resetAllTriggers)
        {
            return;
        }

        foreach (var parameter in animator.Parameters.Where(parameter => parameter.Type == AnimatorControllerParameterType.Trigger))
        {
            animator.ResetTrigger(parameter.Name);
        }
    }
}
