namespace Tolvo.Animation;

/// <summary>A clip overrides asset by its key, loaded on demand.</summary>
public sealed class AnimatorClipOverridesAssetReference(string key) : AssetReference<AnimatorClipOverridesAsset>(key);
