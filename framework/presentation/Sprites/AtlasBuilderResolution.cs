namespace Tolvo.Sprites;

/// <summary>A resolution for the atlas builder to make, with the pages it made there last time.</summary>
public sealed class AtlasBuilderResolution : AssetResolution
{
    [Saved] private List<AtlasBuilderResolutionAtlas> _atlases = [];
    [Saved] private float _reuse;
    private readonly List<string> _textures = [];
    private readonly List<List<string>> _textureGroups = [];

    /// <summary>The pages the builder made at this resolution last time.</summary>
    public List<AtlasBuilderResolutionAtlas> Atlases => _atlases;

    /// <summary>The pictures gathered for this resolution while building; never saved.</summary>
    public List<string> Textures => _textures;

    /// <summary>The pictures gathered while building, in groups; never saved.</summary>
    public List<List<string>> TextureGroups => _textureGroups;

    /// <summary>The share of pictures taken over from another resolution; 0 when the stored value is not a number.</summary>
    public float Reuse
    {
        get => float.IsNaN(_reuse) ? 0f : _reuse;
        set => _reuse = value;
    }

    /// <summary>Whether the builder's editor shows this resolution unfolded.</summary>
    public bool IsFoldout { get; set; }
}
