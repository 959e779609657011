namespace Tolvo.Engine;

/// <summary>Opens and closes bundles for keyed loads.</summary>
public abstract class AssetBundleProvider
{
    /// <summary>Opens the bundle at the handle's location and completes the handle before returning.</summary>
    public abstract void Provide(ProvideHandle handle);

    /// <summary>Lets go of a bundle that <see cref="Provide"/> gave for that location; the asset is the handle's result, null when it failed.</summary>
    public abstract void Release(ResourceLocation location, object? asset);
}
