namespace Tolvo.Colors;

/// <summary>Puts a ramp texture on its renderer's material, through a copy so that the shared material stays as it is.</summary>
public sealed class DynamicColorRamp : Component
{
    [Saved] private string _texturePropertyName = "_RampTex";
    [Saved] private Renderer? _renderer;
    private Material? _newMaterial;
    private Material? _sourceMaterial;

    [Saved] public ColorRampResource? Resource { get; set; }

    public Texture? Texture => GetTexture(Resource);

    public static Texture? GetTexture(ColorRampResource? resource) => resource?.Texture;

    public void Initialize() => _renderer ??= GetComponent<Renderer>();

    /// <summary>Gives the material copy the ramp as it now is.</summary>
    public void UpdateMaterial()
    {
        if (Enabled && _renderer.Exists() && !string.IsNullOrEmpty(_texturePropertyName))
        {
            SetMaterialTexture(_renderer, _texturePropertyName, Texture);
        }
    }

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

    protected override void OnCreate()
    {
        Initialize();
        UpdateMaterial();
    }

    protected override void OnDisable()
    {
        if (_renderer.Exists() && _sourceMaterial is not null && _renderer.SharedMaterial != _sourceMaterial)
        {
            _renderer.SharedMaterial = _sourceMaterial;
            (_sourceMaterial, _newMaterial) = (null, null);
        }
    }
}
