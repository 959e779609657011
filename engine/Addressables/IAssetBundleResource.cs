namespace Tolvo.Engine;

/// <summary>A provider's hold on one bundle.</summary>
public interface IAssetBundleResource
{
    AssetBundle? GetAssetBundle();
}
