using Tolvo.Sprites;

namespace Tolvo.Downloads;

/// <summary>Reads atlas descriptions out of bundles.</summary>
public static class AssetBundleExtensions
{
    public static TolvoSpriteAtlasData? LoadAtlasData(this AssetBundle bundle, string name) =>
        bundle.LoadAsset<SceneObject>(name)?.GetComponent<TolvoSpriteAtlasData>();
}
