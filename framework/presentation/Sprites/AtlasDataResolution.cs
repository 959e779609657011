namespace Tolvo.Sprites;

/// <summary>One resolution of an atlas: the sprites' data at that scale, and the materials delivered apart.</summary>
public sealed class AtlasDataResolution
{
    [Saved] private float _scale = 1f;
    [Saved] private DictionaryStringSpriteData _spriteDataList = new();
    [Saved] private List<AssetReference>? _materialAssetReferences;

    /// <summary>An empty resolution of scale 1, for content to fill in.</summary>
    public AtlasDataResolution()
    {
    }

    /// <summary>An empty resolution of that scale.</summary>
    public AtlasDataResolution(float scale) => _scale = scale;

    /// <summary>Pixel density against the base resolution.</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value;
    }

    /// <summary>The sprites' data at this scale, by sprite name.</summary>
    public DictionaryStringSpriteData SpriteDataList => _spriteDataList;

    /// <summary>The references of the materials delivered apart, which sprites name by id; null when none are.</summary>
    public List<AssetReference>? MaterialAssetReferences
    {
        get => _materialAssetReferences;
        set => _materialAssetReferences = value;
    }

    /// <summary>The first material reference with that asset id.</summary>
    public AssetReference? GetMaterialAssetReference(string guid) =>
        _materialAssetReferences?.Find(reference => string.Equals(reference.Key, guid, StringComparison.Ordinal));

    /// <summary>Forgets every sprite's data.</summary>
    public void ClearData() => _spriteDataList.Clear();

    /// <summary>"@2x" for a scale of 2, in the user's number format.</summary>
    public override string ToString() => AssetResolution.Format(_scale);
}
