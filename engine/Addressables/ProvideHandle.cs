namespace Tolvo.Engine;

/// <summary>A request to a bundle provider, and its answer.</summary>
public sealed class ProvideHandle(ResourceLocation location)
{
    /// <summary>Where the bundle asked for lies.</summary>
    public ResourceLocation Location => location;

    /// <summary>The provider's hold on the bundle; null until completed or when it failed.</summary>
    public IAssetBundleResource? Result { get; private set; }

    /// <summary>Whether the provider opened the bundle.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The provider's answer: its hold on the bundle and whether it opened.</summary>
    public void Complete(IAssetBundleResource? result, bool succeeded) => (Result, Succeeded) = (result, succeeded);
}
