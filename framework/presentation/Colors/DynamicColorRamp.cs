namespace Tolvo.Colors;

/// <summary>Puts a ramp texture on its renderer's material, through a copy so that the shared material stays as it is.</summary>
public sealed class DynamicColorRamp : Component
{
    [Saved] private string _texturePropertyName = "_RampTex";
    [Saved] private Renderer? _renderer;
    private Material? _newMaterial;
    private Material? _sourceMaterial;

    /// <summary>The ramp put on the material.</summary>
    [Saved] public ColorRampResource? Resource { get; set; }

    /// <summary>The ramp's texture as it now is; null without a ramp.</summary>
    public Texture? Texture => GetTexture(Resource);

    /// <summary>The ramp's texture as it now is; null without a ramp.</summary>
    public static Texture? GetTexture(ColorRampResource? resource) => resource?.Texture;

    /// <summary>Finds the renderer on its object, unless one is set.</summary>
    public void Initialize() => _renderer ??= GetComponent<Renderer>();

    /// <summary>Gives the material copy the ramp as it now is.</summary>
    public void UpdateMaterial()
    {
        if (Enabled && _renderer.Exists() && !string.IsNullOrEmpty(_texturePropertyName))
        {
            SetMaterialTexture(_renderer, _texturePropertyName, Texture);
        }
    }

    /// <summary>Sets the texture on this component's copy of the renderer's material, making the copy on first use.</summary>
    public void SetMaterialTexture(Renderer? targetRenderer, string propertyName, Texture? texture)
    {
        if (!targetRenderer.Exists())
        {
            return;
        }

        if (_newMaterial is null)
        {
            _sourceMaterial = targetRenderer.SharedMaterial.OrNull() ?? Material.Default;
            targetRenderer.Material = _newMaterial = new Material(_sourceMaterial);
        }

        if (_newMaterial.HasProperty(propertyName))
        {
            _newMaterial.SetTexture(propertyName, texture);
        }
    }

    /// <summary>Finds the renderer and puts the ramp on its material.</summary>
    protected override void OnCreate()
    {
        Initialize();
        UpdateMaterial();
    }

    /// <summary>Gives the renderer its shared material back and drops the copy.</summary>
    protected override void OnDisable()
    {
        if (_renderer.Exists() && _sourceMaterial is not null && _renderer.SharedMaterial != _sourceMaterial)
        {
            _renderer.SharedMaterial = _sourceMaterial;
            (_sourceMaterial, _newMaterial) = (null, null);
        }
    }
}
