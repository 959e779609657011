namespace Tolvo.Engine;

/// <summary>A shader with values for its properties. The values outlast a change of shader.</summary>
public sealed class Material : DataAsset
{
    [Saved] private Shader? _shader;
    [Saved] private Dictionary<string, float> _floats = [];
    [Saved] private Dictionary<string, Color> _colors = [];
    [Saved] private Dictionary<string, Vector4> _vectors = [];
    [Saved] private Dictionary<string, Matrix4x4> _matrices = [];
    [Saved] private Dictionary<string, Texture?> _textures = [];
    [Saved] private Dictionary<string, Vector2> _textureScales = [];
    [Saved] private List<string> _keywords = [];

    public Material()
    {
    }

    public Material(Shader? shader) => (_shader, Name) = (shader, shader?.Name ?? "");

    /// <summary>Makes a copy.</summary>
    public Material(Material original)
    {
        (Name, _shader, Color, MainTexture) = (original.Name, original._shader, original.Color, original.MainTexture);
        (MainTextureOffset, CullsBackFaces, _keywords) =
            (original.MainTextureOffset, original.CullsBackFaces, [.. original._keywords]);
        (_floats, _colors, _vectors) = (new(original._floats), new(original._colors), new(original._vectors));
        (_matrices, _textures, _textureScales) = (new(original._matrices), new(original._textures), new(original._textureScales));
    }

    /// <summary>The shared white material of renderers that have none.</summary>
    public static Material Default => field ??= new Material { Name = nameof(Default), IsSharedAsset = true };

    /// <summary>Setting none brings back the default shader.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Shader Shader
    {
        get => _shader ?? Shader.Default;
        set => _shader = value;
    }

    /// <summary>The property "_Color".</summary>
    [Saved] public Color Color { get; set; } = Color.White;

    /// <summary>The property "_MainTex".</summary>
    [Saved] public Texture? MainTexture { get; set; }

    [Saved] public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(Shader.MainTextureProperty);
        set => SetTextureScale(Shader.MainTextureProperty, value);
    }

    /// <summary>
    /// Whether a flat mesh is left out while it is turned away from the viewer. Mirroring does not turn it away.
    /// </summary>
    [Saved] public bool CullsBackFaces { get; set; }

    public bool HasProperty(string name) => Shader.HasProperty(name);

    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out var value) ? value : Shader.Floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;

    public int GetInt(string name) => (int)GetFloat(name);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public Color GetColor(string name) =>
        name == Shader.ColorProperty
            ? Color
            : _colors.TryGetValue(name, out var value) ? value : Shader.Colors.GetValueOrDefault(name);

    public void SetColor(string name, Color value)
    {
        if (name == Shader.ColorProperty)
        {
            Color = value;
        }
        else
        {
            _colors[name] = value;
        }
    }

    public Vector4 GetVector(string name) =>
        _vectors.TryGetValue(name, out var value) ? value : Shader.Vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    public void SetMatrix(string name, Matrix4x4 value) => _matrices[name] = value;

    public Texture? GetTexture(string name) =>
        name == Shader.MainTextureProperty ? MainTexture : _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        if (name == Shader.MainTextureProperty)
        {
            MainTexture = value;
        }
        else
        {
            _textures[name] = value;
        }
    }

    public Vector2 GetTextureScale(string name) => _textureScales.GetValueOrDefault(name, Vector2.One);

    public void SetTextureScale(string name, Vector2 value) => _textureScales[name] = value;

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void EnableKeyword(string keyword) => _keywords = [.. _keywords.Union([keyword])];

    public void DisableKeyword(string keyword) => _keywords = [.. _keywords.Where(kept => kept != keyword)];

    /// <summary>Whether one draw call can serve both. Colour and tiling go into the vertices, so they may differ.</summary>
    internal bool BatchesWith(Material other)
    {
        if (Shader != other.Shader)
        {
            return false;
        }

        foreach (var property in this == other ? [] : Shader.Properties)
        {
            if (!HasSameValue(other, property))
            {
                return false;
            }
        }

        return true;
    }

    private bool HasSameValue(Material other, ShaderProperty property) => property.Kind switch
    {
        ShaderPropertyKind.Float => GetFloat(property.Name) == other.GetFloat(property.Name),
        ShaderPropertyKind.Color => GetColor(property.Name) == other.GetColor(property.Name),
        ShaderPropertyKind.Vector => GetVector(property.Name) == other.GetVector(property.Name),
        ShaderPropertyKind.Matrix => GetMatrix(property.Name) == other.GetMatrix(property.Name),
        _ => GetTexture(property.Name) == other.GetTexture(property.Name),
    };
}
