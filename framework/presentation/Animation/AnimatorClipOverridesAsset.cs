namespace Tolvo.Animation;

/// <summary>Clips to play in place of others: the overrides of an override controller, added to those in place or replacing them.</summary>
public sealed class AnimatorClipOverridesAsset : DataAsset
{
    [Saved] private AnimatorOverrideController? _controller;
    [Saved] private bool _isAdditive;

    /// <summary>The override controller whose overrides this asset holds.</summary>
    public AnimatorOverrideController? Controller => _controller;

    /// <summary>True: a clip this asset does not override keeps the override it has; false: it loses it.</summary>
    public bool IsAdditive => _isAdditive;
}
