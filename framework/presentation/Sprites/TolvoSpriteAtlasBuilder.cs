namespace Tolvo.Sprites;

/// <summary>
/// What the atlas builder keeps on an atlas's template beside its data: the source pictures, the resolutions with the
/// pages they gave, and the build settings. Nothing reads it while the game plays; it must load and save unchanged.
/// </summary>
public class TolvoSpriteAtlasBuilder : Component, ISaveHooks
{
    [Saved] private TolvoSpriteAtlasBuilderTextureListContainer _textureInfoContainer = new();
    [Saved] private List<TolvoSpriteAtlasBuilderTextureListContainer> _textureGroupInfoContainers = [new()];
    [Saved] private List<AtlasBuilderResolution> _resolutions = [];

    // Builders saved before the settings had their own object kept them here; they move over on the next save.
#pragma warning disable CS0618
    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public TolvoSpriteShaderType ShaderType = TolvoSpriteShaderType.BlendAlpha;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public Shader? CustomShader;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool FixBilinearFiltering = true;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public int BilinearFilteringPassCount = 1;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public float ScaleFactor = 1f;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public TolvoSpritePackingAlgorithm PackAlgorithms = TolvoSpritePackingAlgorithm.BottomLeftRule;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool UsePvrtcExtraPadding;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public int PvrtcExtraPadding = 9;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool UseDicing;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool NormalizeVertices;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public int MaxVerticesCount = TolvoSpriteAtlasBuildSettings.DefaultMaxVerticesCount;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool DetectIdentical;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public float ColorTolerance = 0.02f;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public float AlphaTolerance = 0.05f;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool CanCreateMultipleAtlases = true;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public TolvoSpriteTextureCompression AtlasCompression = TolvoSpriteTextureCompression.Uncompressed;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool AutoSyncFiles = true;

    /// <summary>A setting of an older save, moved into <see cref="Settings"/> on the next save.</summary>
    [Saved, Obsolete("Read Settings.")] public bool UseResolutionInName = true;
#pragma warning restore CS0618

    [Saved] private TolvoSpriteAtlasBuildSettings _settings = new();
    [Saved] private int _finalAtlasWidth;
    [Saved] private int _finalAtlasHeight;
    [Saved] private float _finalAtlasWastage;
    [Saved] private TolvoSpriteAtlasData? _atlasData;

    /// <summary>The pages' materials made by the last build.</summary>
    [Saved] public Material[]? AtlasMaterials;

    /// <summary>The page pictures made by the last build.</summary>
    [Saved] public Texture[]? AtlasTextures;

    /// <summary>The source pictures that are not in a group.</summary>
    public TolvoSpriteAtlasBuilderTextureListContainer TextureInfoContainer
    {
        get => _textureInfoContainer;
        set => _textureInfoContainer = value;
    }

    /// <summary>The groups of source pictures, each packed apart.</summary>
    public List<TolvoSpriteAtlasBuilderTextureListContainer> TextureGroupInfoContainers
    {
        get => _textureGroupInfoContainers;
        set => _textureGroupInfoContainers = value;
    }

    /// <summary>The resolutions to make.</summary>
    public List<AtlasBuilderResolution> Resolutions
    {
        get => _resolutions;
        set => _resolutions = value;
    }

    /// <summary>How the atlas is built.</summary>
    public TolvoSpriteAtlasBuildSettings Settings
    {
        get => _settings;
        set => _settings = value;
    }

    /// <summary>The width of the last page built, in pixels.</summary>
    public int FinalAtlasWidth
    {
        get => _finalAtlasWidth;
        set => _finalAtlasWidth = value;
    }

    /// <summary>The height of the last page built, in pixels.</summary>
    public int FinalAtlasHeight
    {
        get => _finalAtlasHeight;
        set => _finalAtlasHeight = value;
    }

    /// <summary>The unused share of the last page built, in percent.</summary>
    public float FinalAtlasWastage
    {
        get => _finalAtlasWastage;
        set => _finalAtlasWastage = value;
    }

    /// <summary>The atlas the builder writes.</summary>
    public TolvoSpriteAtlasData? AtlasData
    {
        get => _atlasData;
        set => _atlasData = value;
    }

    /// <summary>How many pages were built; 0 before a build.</summary>
    public int NumberOfAtlases => AtlasTextures?.Length ?? 0;

    /// <summary>Gives a new builder its one resolution at scale 1 and marks its settings current.</summary>
    public void Initialize()
    {
        if (_resolutions.Count == 0)
        {
            _resolutions.Add(new AtlasBuilderResolution());
        }

        _settings.IsInitialized = true;
    }

    /// <summary>Moves the settings of an older save into the settings object, once.</summary>
    public void CheckSettingsFormat()
    {
        if (_settings.IsInitialized)
        {
            return;
        }

#pragma warning disable CS0618
        _settings.ShaderType = ShaderType;
        _settings.CustomShader = CustomShader;
        _settings.FixBilinearFiltering = FixBilinearFiltering;
        _settings.BilinearFilteringPassCount = BilinearFilteringPassCount;
        _settings.ScaleFactor = ScaleFactor;
        _settings.PackAlgorithms = PackAlgorithms;
        _settings.UsePvrtcExtraPadding = UsePvrtcExtraPadding;
        _settings.PvrtcExtraPadding = PvrtcExtraPadding;
        _settings.UseDicing = UseDicing;
        _settings.NormalizeVertices = NormalizeVertices;
        _settings.MaxVerticesCount = MaxVerticesCount;
        _settings.DetectIdentical = DetectIdentical;
        _settings.ColorTolerance = ColorTolerance;
        _settings.AlphaTolerance = AlphaTolerance;
        _settings.CanCreateMultipleAtlases = CanCreateMultipleAtlases;
        _settings.AtlasCompression = AtlasCompression;
        _settings.AutoSyncFiles = AutoSyncFiles;
        _settings.UseResolutionInName = UseResolutionInName;
#pragma warning restore CS0618
        _settings.IsInitialized = true;
    }

    /// <summary>Moves older settings into <see cref="Settings"/> before saving.</summary>
    public void OnBeforeSerialize() => CheckSettingsFormat();

    /// <summary>Called after loading; there is nothing to do.</summary>
    public void OnAfterDeserialize()
    {
    }

    void ISaveHooks.BeforeStore() => OnBeforeSerialize();

    void ISaveHooks.AfterRestore() => OnAfterDeserialize();
}
