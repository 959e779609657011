namespace Tolvo.Animation;

/// <summary>An animator controller by its key, loaded on demand.</summary>
public sealed class RuntimeAnimatorControllerReference(string key) : AssetReference<RuntimeAnimatorController>(key);
