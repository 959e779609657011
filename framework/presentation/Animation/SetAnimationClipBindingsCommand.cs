using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Applies clip overrides to an override controller, and puts back the ones it had when reverted.</summary>
public sealed class SetAnimationClipBindingsCommand(AnimatorOverrideController receiver, AnimationClipBindingList value)
    : SetValueCommand<AnimatorOverrideController, AnimationClipBindingList>(receiver, value)
{
    /// <exception cref="ArgumentNullException">No receiver is given.</exception>
    protected override AnimationClipBindingList GetValue(AnimatorOverrideController receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        var bindings = new AnimationClipBindingList(receiver.OverridesCount);
        receiver.GetOverrides(bindings);
        return bindings;
    }

    /// <exception cref="ArgumentNullException">No receiver is given.</exception>
    protected override void SetValue(AnimatorOverrideController receiver, AnimationClipBindingList value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        receiver.ApplyOverrides(value);
    }
}
