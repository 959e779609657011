namespace Tolvo.Videos.Output.Video;

/// <summary>Draws the picture as a texture of a renderer's material.</summary>
public abstract class RendererVideoTarget : VideoTarget
{
    [Saved] private string _propertyName = Shader.MainTextureProperty;

    /// <summary>The renderer whose material shows the picture; read when the target is created.</summary>
    [Saved] public Renderer? Renderer { get; set; }

    public override VideoRenderMode RenderMode => VideoRenderMode.MaterialOverride;

    public Renderer? TargetMaterialRenderer => Renderer;

    public string TargetMaterialProperty
    {
        get => _propertyName;
        set => _propertyName = value;
    }

    protected Renderer? GetRenderer() => Renderer.OrNull();
}
