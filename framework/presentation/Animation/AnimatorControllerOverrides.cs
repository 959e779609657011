using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Gives the animator loaded controllers in place of its own, and takes them back in stack order.</summary>
public sealed class AnimatorControllerOverrides : AnimatorAssetOverrides<RuntimeAnimatorController, RuntimeAnimatorControllerReference>
{
    /// <summary>False: a load that gives nothing also takes back the controller applied before it.</summary>
    protected override bool KeepsBoundOnFailure => false;

    /// <summary>The change that gives the animator the loaded controller; none for any other asset or without an animator.</summary>
    protected override ICommand? CreateBinding(EngineObject? asset) => asset is RuntimeAnimatorController controller && Animator.Exists()
        ? new SetRuntimeAnimatorControllerCommand(Animator, controller)
        : null;
}
