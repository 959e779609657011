namespace Tolvo.Engine;

/// <summary>A provider's hold on one bundle.</summary>
public interface IAssetBundleResource
{
    /// <summary>The bundle held; null when it failed to open or has been unloaded.</summary>
    AssetBundle? GetAssetBundle();
}
