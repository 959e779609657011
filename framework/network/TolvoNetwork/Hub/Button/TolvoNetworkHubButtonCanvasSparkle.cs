namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>The flash of a button drawn on an interface canvas, through its image's material.</summary>
public class TolvoNetworkHubButtonCanvasSparkle : TolvoNetworkHubButtonUISparkle
{
    [Saved] private Image? _imageRenderer;

    /// <summary>The material of the canvas image that flashes.</summary>
    public override Material? RendererMaterial
    {
        get => _imageRenderer?.Material;
        set => _imageRenderer?.Material = value;
    }
}
