using Tolvo.Core;

namespace Tolvo.Animation;

/// <summary>Plays the clips of loaded clip overrides assets in place of the animator's own, and takes them back in stack order.</summary>
public sealed class AnimatorClipOverrides : AnimatorAssetOverrides<AnimatorClipOverridesAsset, AnimatorClipOverridesAssetReference>
{
    private AnimatorOverrideController? _controller;

    /// <summary>The overrides to apply for an asset: its own, with those in place kept where it overrides nothing when it is additive.</summary>
    /// <exception cref="ArgumentNullException">No controller or no asset is given.</exception>
    public static AnimationClipBindingList CreateBindings(AnimatorOverrideController controller, AnimatorClipOverridesAsset asset)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(asset);
        var bindings = new AnimationClipBindingList();
        if (asset.Controller is null)
        {
            return bindings;
        }

        asset.Controller.GetOverrides(bindings);
        if (!asset.IsAdditive)
        {
            return bindings;
        }

        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Value is null)
            {
                bindings[i] = new(bindings[i].Key, controller[bindings[i].Key]);
            }
        }

        return bindings;
    }

    /// <summary>Puts an override controller of its own between the animator and its controller.</summary>
    protected override void OnCreate()
    {
        if (Animator.Exists() && Animator.RuntimeAnimatorController is { } controller)
        {
            _controller = DataAsset.Create<AnimatorOverrideController>();
            (_controller.Name, _controller.RuntimeAnimatorController) = (controller.Name, controller);
            Animator.RuntimeAnimatorController = _controller;
        }
    }

    /// <summary>True: a load that gives nothing keeps the clips that were playing in place.</summary>
    protected override bool KeepsBoundOnFailure => true;

    /// <summary>The change that plays the asset's clips on this component's override controller; none for any other asset.</summary>
    protected override ICommand? CreateBinding(EngineObject? asset) => asset is AnimatorClipOverridesAsset overrides && _controller is not null
        ? new SetAnimationClipBindingsCommand(_controller, CreateBindings(_controller, overrides))
        : null;
}
