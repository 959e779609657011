namespace Tolvo.Engine;

/// <summary>Opens and closes bundles for keyed loads.</summary>
public abstract class AssetBundleProvider
{
    /// <summary>Opens the bundle at the handle's location and completes the handle before returning.</summary>
    public abstract void Provide(ProvideHandle handle);

    public abstract void Release(ResourceLocation location, object? asset);
}
