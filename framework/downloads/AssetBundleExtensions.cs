using Tolvo.Sprites;

namespace Tolvo.Downloads;

/// <summary>Reads atlas descriptions out of bundles.</summary>
public static class AssetBundleExtensions
{
    /// <summary>The atlas description stored in the bundle under that name; null when the bundle has none.</summary>
    public static TolvoSpriteAtlasData? LoadAtlasData(this AssetBundle bundle, string name) =>
        bundle.LoadAsset<SceneObject>(name)?.GetComponent<TolvoSpriteAtlasData>();
}
