namespace Tolvo.Sprites;

/// <summary>One resolution of an atlas: the sprites' data at that scale, and the materials delivered apart.</summary>
public sealed class AtlasDataResolution
{
    [Saved] private float _scale = 1f;
    [Saved] private DictionaryStringSpriteData _spriteDataList = new();
    [Saved] private List<AssetReference>? _materialAssetReferences;

    public AtlasDataResolution()
    {
    }

    public AtlasDataResolution(float scale) => _scale = scale;

    public float Scale
    {
        get => _scale;
        set => _scale = value;
    }

    public DictionaryStringSpriteData SpriteDataList => _spriteDataList;

    public List<AssetReference>? MaterialAssetReferences
    {
        get => _materialAssetReferences;
        set => _materialAssetReferences = value;
    }

    /// <summary>The first material reference with that asset id.</summary>
    public AssetReference? GetMaterialAssetReference(string guid) =>
        _materialAssetReferences?.Find(reference => string.Equals(reference.Key, guid, StringComparison.Ordinal));

    public void ClearData() => _spriteDataList.Clear();

    public override string ToString() => AssetResolution.Format(_scale);
}
