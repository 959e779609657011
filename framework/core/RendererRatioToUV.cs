namespace Tolvo.Core;

/// <summary>Matches a texture's tiling to the proportions of the object it is drawn on, so that it is not stretched.</summary>
public sealed class RendererRatioToUV : Component
{
    /// <summary>The material property whose tiling is set.</summary>
    [Saved] public string TexturePropertyName { get; set; } = Shader.MainTextureProperty;

    /// <summary>Whether the object's world scale gives the proportions, rather than the renderer's bounds.</summary>
    [Saved] public bool UseScaleInsteadOfBounds { get; set; }

    /// <summary>Sets the tiling once, from the object's bounds or scale; an object without a renderer is left alone.</summary>
    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(TexturePropertyName) || GetComponent<Renderer>() is not { } renderer)
        {
            return;
        }

        var size = UseScaleInsteadOfBounds ? Transform.WorldScale.XY : renderer.Bounds.Size.XY;
        var tiling = size.X > size.Y ? new Vector2(1f, size.Y / size.X) : new Vector2(size.X / size.Y, 1f);
        if (renderer.SharedMaterial is not null)
        {
            renderer.Material.SetTextureScale(TexturePropertyName, tiling);
        }
    }
}
