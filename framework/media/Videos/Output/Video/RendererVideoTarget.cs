namespace Tolvo.Videos.Output.Video;

/// <summary>Draws the picture as a texture of a renderer's material.</summary>
public abstract class RendererVideoTarget : VideoTarget
{
    [Saved] private string _propertyName = Shader.MainTextureProperty;

    /// <summary>The renderer whose material shows the picture; read when the target is created.</summary>
    [Saved] public Renderer? Renderer { get; set; }

    /// <summary>Draws into a texture of the renderer's material.</summary>
    public override VideoRenderMode RenderMode => VideoRenderMode.MaterialOverride;

    /// <summary>The renderer whose material shows the picture, as the player is told it.</summary>
    public Renderer? TargetMaterialRenderer => Renderer;

    /// <summary>The name of the material's texture that the picture replaces; the main texture unless set.</summary>
    public string TargetMaterialProperty
    {
        get => _propertyName;
        set => _propertyName = value;
    }

    /// <summary>The renderer, or null when it is unset or destroyed.</summary>
    protected Renderer? GetRenderer() => Renderer.OrNull();
}
