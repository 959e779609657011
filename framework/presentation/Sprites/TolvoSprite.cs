using Tolvo.Core;

namespace Tolvo.Sprites;

/// <summary>
/// Draws one sprite of an atlas as a mesh, from the resolution that suits the screen, coloured through its vertices. All the
/// sprites of an atlas page share the page's material.
/// </summary>
public partial class TolvoSprite : Component, ISaveHooks, IContentChecked
{
    /// <summary>The screen density, in dots per inch, that the base resolution was made for.</summary>
    public const float DefaultDpi = 132f;

    /// <summary>The screen scale of a device of low density.</summary>
    public const float DefaultScreenScale = 1f;

    /// <summary>The preferences key a chosen screen scale is kept under.</summary>
    public const string ScreenScalePreferenceKey = "TolvoSprite.ScreenScale";

    private const float SameColorDistanceSquared = 9.9999994e-11f;
    private const string LowDensityModel = "iPhone4";

    private static float s_customScreenScale = -1f;
    private static readonly Dictionary<string, Shader> s_shaderMap = [];

    [Saved] private TolvoSpriteAtlasData? _atlasData;
    [Saved] private Color _color = Color.White;
    [Saved] private float _alpha = 1f;
    [Saved] private string? _currentSprite;
    [Saved] private int _spriteId = -1;
    [Saved] private AssetBundle? _sourceBundle;
    private Mesh? _mesh;
    private Color[]? _meshColors;
    private AtlasDataResolution? _resolution;
    private MeshRenderer? _meshRenderer;
    private bool _useVertexColor = true;
    private bool _addressableLoaded;
    private bool _addressableLoading;
    private bool _addressableUnloadRequested;
    private readonly List<Action<Material?>> _onMaterialLoaded = [];
    private bool _isDestroyed;
    private bool _delayOneFrameActive;
    private AssetReference? _materialReference;

    /// <summary>The renderer shows the atlas's own material, not one put on it in the scene.</summary>
    [Saved] public bool UsingOriginalMaterial { get; set; } = true;

    /// <summary>The data of the sprite shown, at the chosen resolution; null before a build.</summary>
    public SpriteData? CurrentSpriteData { get; private set; }

    /// <summary>The path of the material last found for the sprite; null before one is.</summary>
    public string? CurrentMaterialPath { get; private set; }

    /// <summary>The material last found for the sprite; null before one is.</summary>
    public Material? CurrentLoadedMaterial { get; private set; }

    /// <summary>
    /// The pixel density against the one that the base resolution was made for. A scale that has been set wins; otherwise it
    /// follows the display.
    /// </summary>
    public static float ScreenScale
    {
        get
        {
            if (s_customScreenScale > 0f)
            {
                return s_customScreenScale;
            }

            return DeviceInfo.Model.Contains(LowDensityModel, StringComparison.OrdinalIgnoreCase)
                ? DefaultScreenScale
                : Screen.Dpi / DefaultDpi;
        }
        set
        {
            if (value <= 0f || value == s_customScreenScale)
            {
                return;
            }

            s_customScreenScale = value;
            foreach (var sprite in Scenes.FindAll<TolvoSprite>())
            {
                sprite.Refresh(true, false);
            }
        }
    }

    /// <summary>The atlas the sprite comes from; setting another shows its first sprite.</summary>
    public TolvoSpriteAtlasData? AtlasData
    {
        get => _atlasData;
        set
        {
            if (_atlasData == value)
            {
                return;
            }

            _atlasData = value;
            _resolution = null;
            Build(true, false);
        }
    }

    /// <summary>The place of the sprite shown among the atlas's names; -1 without an atlas, 0 for a name it lacks.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A negative id is set.</exception>
    public int SpriteId
    {
        get => _atlasData is null
            ? -1
            : Math.Min(Math.Max(_atlasData.Sprites.IndexOf(_currentSprite!), 0), _atlasData.SpriteCount - 1);
        set
        {
            if (_atlasData is null || value >= _atlasData.SpriteCount)
            {
                return;
            }

            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (_atlasData.Sprites[value] != _currentSprite)
            {
                CurrentSprite = _atlasData.Sprites[value];
            }
        }
    }

    /// <summary>The name of the sprite shown; setting another builds it.</summary>
    public string? CurrentSprite
    {
        get => _currentSprite;
        set
        {
            if (value != _currentSprite)
            {
                _currentSprite = value;
                Refresh(false, false);
            }
        }
    }

    /// <summary>Written into every vertex; the material is never tinted.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            var change = value.ToVector4() - _color.ToVector4();
            if (change.LengthSquared() < SameColorDistanceSquared)
            {
                return;
            }

            _color = value;
            _alpha = value.A;
            SetAlpha(value.A);
            UpdateColors();
        }
    }

    /// <summary>The opacity written into every vertex, from 0 to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            SetAlpha(value);
        }
    }

    /// <summary>Off, the mesh has no colours, so that <see cref="Color"/> and <see cref="Alpha"/> show nothing.</summary>
    public bool UseVertexColor
    {
        get => _useVertexColor;
        set
        {
            if (value != _useVertexColor)
            {
                _useVertexColor = value;
                Clean();
                Build(true, false);
            }
        }
    }

    /// <summary>The bundle the atlas's materials come from; null to find them among the resources.</summary>
    public AssetBundle? SourceBundle
    {
        get => _sourceBundle;
        set => _sourceBundle = value;
    }

    /// <summary>The renderer on its object; null once the sprite is destroyed.</summary>
    public MeshRenderer? MeshRenderer =>
        _meshRenderer.OrNull() ?? (_isDestroyed ? null : _meshRenderer = GetComponent<MeshRenderer>());

    /// <summary>The resolution drawn from, chosen on first use after each reset.</summary>
    public AtlasDataResolution? Resolution => _resolution ??= GetResolution(false);

    /// <summary>The sprite's mesh, built first when it is missing or empty.</summary>
    public Mesh? SpriteMesh
    {
        get
        {
            if (_mesh is null || _mesh.Uvs.Length == 0)
            {
                Build(true, false);
            }

            return _mesh;
        }
    }

    /// <summary>The data of every sprite of the atlas at its current resolution; null without an atlas.</summary>
    public List<SpriteData>? SpriteDataList => _atlasData?.GetCurrentResolutionSpriteDatas();

    /// <summary>Whether the renderer shows the atlas's own material, asked afresh.</summary>
    public bool IsUsingOriginalMaterial
    {
        get
        {
            CheckForOriginalMaterial(false);
            return UsingOriginalMaterial;
        }
    }

    /// <summary>Chooses the resolution again and builds.</summary>
    public virtual void Refresh(bool checkForOriginalMaterial, bool synchronousLoad)
    {
        _resolution = null;
        Build(checkForOriginalMaterial, synchronousLoad);
    }

    /// <summary>Builds afresh, with the atlas's own material.</summary>
    public void Rebuild()
    {
        Clean();
        Build(true, false);
        UsingOriginalMaterial = true;
    }

    /// <summary>Shows the sprite of that name; the first one when the atlas lacks it.</summary>
    public virtual void SwitchSprite(string name) => SpriteId = GetSpriteIdFromName(name);

    /// <summary>The place of that name among the atlas's sprites; 0 when it lacks it or there is no atlas.</summary>
    public int GetSpriteIdFromName(string name) => _atlasData is null ? 0 : Math.Max(_atlasData.Sprites.IndexOf(name), 0);

    /// <summary>Takes another atlas without building, so that the old mesh shows until the next build.</summary>
    public virtual void SwitchCollection(TolvoSpriteAtlasData? atlas)
    {
        if (atlas != _atlasData)
        {
            _atlasData = atlas;
            _currentSprite = null;
            _resolution = null;
            _spriteId = -1;
        }

        _sourceBundle = atlas?.SourceBundle;
    }

    /// <summary>Takes another atlas and shows its sprite at that place.</summary>
    public void SwitchCollectionAndSprite(TolvoSpriteAtlasData? atlas, int id)
    {
        SwitchCollection(atlas);
        SpriteId = id;
    }

    /// <summary>Takes another atlas and shows its sprite of that name, or its first.</summary>
    public void SwitchCollectionAndSprite(TolvoSpriteAtlasData? atlas, string name)
    {
        SwitchCollection(atlas);
        SpriteId = GetSpriteIdFromName(name);
    }

    /// <summary>Forgets the atlas and, when asked, lets its material go.</summary>
    public virtual void Unload(bool resourceUnload)
    {
        if (resourceUnload)
        {
            if (_addressableLoaded && !_addressableLoading)
            {
                if (_materialReference?.Asset is not null && !_delayOneFrameActive)
                {
                    _delayOneFrameActive = true;
                    DelayCall.ByOneFrame(ReleaseAsset);
                }
            }
            else if (_addressableLoading)
            {
                if (!_addressableUnloadRequested)
                {
                    _addressableUnloadRequested = true;
                    _onMaterialLoaded.Add(_ =>
                    {
                        _addressableUnloadRequested = false;
                        Unload(true);
                    });
                }
            }
            else
            {
                // A page from the resources or a bundle gives its pixels back; it reads them again when next drawn.
                CurrentLoadedMaterial?.MainTexture?.Unload();
            }

            CurrentLoadedMaterial = null;
        }

        _resolution = null;
        _atlasData = null;
        CurrentMaterialPath = null;
        CurrentSpriteData = null;
    }

    /// <summary>Throws the mesh away and takes the material off the renderer.</summary>
    public virtual void Clean()
    {
        if (_mesh is not null)
        {
            Destroy(_mesh);
        }

        if (GetComponent<MeshFilter>() is { } filter)
        {
            filter.Mesh = null;
        }

        (_mesh, _meshColors, _resolution) = (null, null, null);
        MeshRenderer?.SharedMaterial = null;
    }

    /// <summary>Copies the current sprite's mesh from the atlas and puts the atlas material on the renderer.</summary>
    public virtual void Build(bool checkForOriginalMaterial, bool synchronousLoad)
    {
        if (_spriteId != -1)
        {
            return;
        }

        PreBuild();
        if (_atlasData is null || CurrentSpriteData is not { Vertices: { } vertices } data)
        {
            return;
        }

        if (_mesh is null)
        {
            _mesh = new Mesh { Name = Name };
            SceneObject.GetOrAddComponent<MeshFilter>().Mesh = _mesh;
        }

        if (_mesh.VertexCount != vertices.Length)
        {
            _mesh.Clear();
        }

        (_mesh.Vertices, _mesh.Uvs, _mesh.Triangles) = (vertices, data.Uvs, data.Indices);
        if (_useVertexColor && _meshColors?.Length != _mesh.VertexCount)
        {
            _meshColors = new Color[_mesh.VertexCount];
        }

        UpdateColors();
        _mesh.RecalculateBounds();
        if (checkForOriginalMaterial)
        {
            CheckForOriginalMaterial(synchronousLoad);
        }

        UpdateMaterial(synchronousLoad);
    }

    /// <summary>Falls back on the atlas's first sprite for a name it lacks, and finds the sprite's data.</summary>
    /// <exception cref="KeyNotFoundException">The chosen resolution lacks the sprite.</exception>
    public virtual void PreBuild()
    {
        if (_atlasData is null)
        {
            return;
        }

        if (!_atlasData.Sprites.Contains(_currentSprite!) && _atlasData.SpriteCount > 0)
        {
            _currentSprite = _atlasData.Sprites[0];
        }

        CurrentSpriteData = Resolution?.SpriteDataList[_currentSprite!];
    }

    /// <summary>Writes the colour into every vertex of the mesh.</summary>
    public virtual void UpdateColors()
    {
        if (_mesh is null || _meshColors is null)
        {
            return;
        }

        Array.Fill(_meshColors, _color);
        _mesh.Colors = _meshColors;
    }

    /// <summary>Fades through the vertex colours, while playing.</summary>
    public virtual void SetAlpha(float alpha)
    {
        if (Application.IsPlaying)
        {
            _color = _color with { A = alpha };
            UpdateColors();
        }
    }

    /// <summary>A sprite name that the atlas lacks would show its first sprite.</summary>
    public IEnumerable<ContentException> FindProblems()
    {
        if (_atlasData is { } atlas && _currentSprite is { } name && !atlas.Sprites.Contains(name))
        {
            yield return new ContentException(Source, $"The atlas '{atlas.Name}' has no sprite '{name}'.");
        }
    }

    void ISaveHooks.BeforeStore() => OnBeforeSerialize();

    void ISaveHooks.AfterRestore() => OnAfterDeserialize();

    /// <summary>Turns the numeric id of an old scene into the name of that sprite of the atlas's default resolution.</summary>
    public virtual void OnBeforeSerialize()
    {
        if (_spriteId >= 0 && _atlasData is { CreatedVersion.Length: > 0 }
            && _atlasData.GetSpriteDataByIndex(_spriteId) is { } data)
        {
            _currentSprite = data.Name;
            _spriteId = -1;
        }
    }

    /// <summary>Called after the sprite is loaded from content; this base does nothing.</summary>
    public virtual void OnAfterDeserialize()
    {
    }

    /// <summary>Gives its object a mesh renderer and builds the mesh if it has none.</summary>
    protected override void OnCreate()
    {
        SceneObject.GetOrAddComponent<MeshRenderer>();
        if (_mesh is null || _mesh.Uvs.Length == 0)
        {
            Build(true, false);
        }
    }

    /// <summary>Unloads what it loaded from the addressable assets and forgets the atlas, the mesh and the material.</summary>
    protected override void OnDestroy()
    {
        _isDestroyed = true;
        if (_addressableLoaded || _addressableLoading)
        {
            Unload(true);
        }

        _resolution = null;
        _atlasData = null;
        (_mesh, _meshColors, CurrentMaterialPath) = (null, null, null);
    }
}
