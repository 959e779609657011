using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Gives the animator loaded controllers in place of its own, and takes them back in stack order.</summary>
public sealed class AnimatorControllerOverrides : AnimatorAssetOverrides<RuntimeAnimatorController, RuntimeAnimatorControllerReference>
{
    protected override bool KeepsBoundOnFailure => false;

    protected override ICommand? CreateBinding(EngineObject? asset) => asset is RuntimeAnimatorController controller && Animator.Exists()
        ? new SetRuntimeAnimatorControllerCommand(Animator, controller)
        : null;
}
