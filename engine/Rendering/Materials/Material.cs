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

    /// <summary>A material of the default shader, as content makes one.</summary>
    public Material()
    {
    }

    /// <summary>A material of the shader, named after it, with its defaults.</summary>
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

    /// <summary>Added to the main texture's coordinates, after the scale.</summary>
    [Saved] public Vector2 MainTextureOffset { get; set; }

    /// <summary>Multiplies the main texture's coordinates; 1 by 1 unless set.</summary>
    public Vector2 MainTextureScale
    {
        get => GetTextureScale(Shader.MainTextureProperty);
        set => SetTextureScale(Shader.MainTextureProperty, value);
    }

    /// <summary>
    /// Whether a flat mesh is left out while it is turned away from the viewer. Mirroring does not turn it away.
    /// </summary>
    [Saved] public bool CullsBackFaces { get; set; }

    /// <summary>Whether the shader has the property, "_MainTex" and "_Color" included.</summary>
    public bool HasProperty(string name) => Shader.HasProperty(name);

    /// <summary>The material's number, else the shader's default, else 0.</summary>
    public float GetFloat(string name) =>
        _floats.TryGetValue(name, out var value) ? value : Shader.Floats.GetValueOrDefault(name);

    /// <summary>Sets a number for the shader.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The number, cut to a whole one.</summary>
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>Sets a whole number, kept as a float.</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>The material's colour, else the shader's default, else clear; "_Color" is <see cref="Color"/>.</summary>
    public Color GetColor(string name) =>
        name == Shader.ColorProperty
            ? Color
            : _colors.TryGetValue(name, out var value) ? value : Shader.Colors.GetValueOrDefault(name);

    /// <summary>Sets a colour for the shader; "_Color" sets <see cref="Color"/>.</summary>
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

    /// <summary>The material's vector, else the shader's default, else zero.</summary>
    public Vector4 GetVector(string name) =>
        _vectors.TryGetValue(name, out var value) ? value : Shader.Vectors.GetValueOrDefault(name);

    /// <summary>Sets a vector for the shader.</summary>
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    /// <summary>The material's matrix, else the identity.</summary>
    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    /// <summary>Sets a matrix for the shader.</summary>
    public void SetMatrix(string name, Matrix4x4 value) => _matrices[name] = value;

    /// <summary>The material's texture of that name, or null; "_MainTex" is <see cref="MainTexture"/>.</summary>
    public Texture? GetTexture(string name) =>
        name == Shader.MainTextureProperty ? MainTexture : _textures.GetValueOrDefault(name);

    /// <summary>Sets a texture for the shader; "_MainTex" sets <see cref="MainTexture"/>.</summary>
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

    /// <summary>What the texture's coordinates are multiplied by; 1 by 1 unless set.</summary>
    public Vector2 GetTextureScale(string name) => _textureScales.GetValueOrDefault(name, Vector2.One);

    /// <summary>Sets what the texture's coordinates are multiplied by.</summary>
    public void SetTextureScale(string name, Vector2 value) => _textureScales[name] = value;

    /// <summary>Whether the keyword is switched on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Switches the keyword on, once.</summary>
    public void EnableKeyword(string keyword) => _keywords = [.. _keywords.Union([keyword])];

    /// <summary>Switches the keyword off.</summary>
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
