namespace Tolvo.Core;

/// <summary>Swaps one shader for another on every material of its object's tree, and keeps a main colour on them.</summary>
public sealed class ShaderSwitcher : Component
{
    private const string ColorProperty = "_Color";

    private Renderer? _renderer;
    private Shader? _originalShader;
    private Shader? _newShader;

    /// <summary>The name of the shader to replace.</summary>
    [Saved] public string OriginalShaderName { get; set; } = "";

    /// <summary>The name of the shader that replaces it.</summary>
    [Saved] public string NewShaderName { get; set; } = "";

    /// <summary>The main colour set on every material of the tree that has one.</summary>
    [Saved] public Color MainColor { get; set; } = Color.White;

    /// <summary>Depth first, children before their parent: every material of each renderer that uses the old shader gets the new one.</summary>
    public static void ReplaceShader(Transform transform, Shader? oldShader, Shader? newShader) => Visit(transform, material =>
    {
        if (material.Shader == oldShader)
        {
            material.Shader = newShader;
        }
    });

    /// <summary>Sets the main colour on every material in the tree that has that property.</summary>
    public static void ChangeShaderMainColor(Transform transform, Color color) => Visit(transform, material =>
    {
        if (material.HasProperty(ColorProperty))
        {
            material.SetColor(ColorProperty, color);
        }
    });

    /// <summary>Finds both shaders by name and, on an object with a renderer, swaps them and sets the colour.</summary>
    protected override void OnFirstFrame()
    {
        (_originalShader, _newShader) = (Shader.Find(OriginalShaderName), Shader.Find(NewShaderName));
        if ((_renderer = GetComponent<Renderer>()) is not null)
        {
            Apply();
        }
    }

    /// <summary>Applies both again when something has changed the colour or the shader since.</summary>
    protected override void OnLateFrame()
    {
        if (_renderer.OrNull()?.SharedMaterial.OrNull() is not { } material)
        {
            return;
        }

        var (difference, shader) = (ToVector(material.Color) - ToVector(MainColor), material.Shader);
        if (difference.LengthSquared() >= 1e-10f || !string.Equals(shader.Name, NewShaderName, StringComparison.OrdinalIgnoreCase))
        {
            Apply();
        }
    }

    private static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static void Visit(Transform transform, Action<Material> change)
    {
        ArgumentNullException.ThrowIfNull(transform);
        foreach (var child in transform.Children.ToArray())
        {
            Visit(child, change);
        }

        if (transform.GetComponent<Renderer>() is { } renderer)
        {
            Array.ForEach(renderer.Materials, change);
        }
    }

    private void Apply()
    {
        ReplaceShader(Transform, _originalShader, _newShader);
        ChangeShaderMainColor(Transform, MainColor);
    }
}
