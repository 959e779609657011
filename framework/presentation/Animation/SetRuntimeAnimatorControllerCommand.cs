using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Swaps an animator's controller, and puts the one it had back when reverted.</summary>
public sealed class SetRuntimeAnimatorControllerCommand(Animator receiver, RuntimeAnimatorController? value)
    : SetValueCommand<Animator, RuntimeAnimatorController?>(receiver, value)
{
    /// <exception cref="ArgumentNullException">No receiver is given.</exception>
    protected override RuntimeAnimatorController? GetValue(Animator receiver)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        return receiver.RuntimeAnimatorController;
    }

    /// <exception cref="ArgumentNullException">No receiver is given.</exception>
    protected override void SetValue(Animator receiver, RuntimeAnimatorController? value)
    {
        ArgumentNullException.ThrowIfNull(receiver);
        receiver.RuntimeAnimatorController = value;
    }
}
