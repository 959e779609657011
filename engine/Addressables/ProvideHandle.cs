namespace Tolvo.Engine;

/// <summary>A request to a bundle provider, and its answer.</summary>
public sealed class ProvideHandle(ResourceLocation location)
{
    public ResourceLocation Location => location;

    public IAssetBundleResource? Result { get; private set; }

    public bool Succeeded { get; private set; }

    public void Complete(IAssetBundleResource? result, bool succeeded) => (Result, Succeeded) = (result, succeeded);
}
