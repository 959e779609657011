namespace Tolvo.Gameplay.Drawing;

/// <summary>
/// A touch canvas divided into zones, each one green value of a zone map; a stroke paints only the zone in which it began.
/// </summary>
public class ZoneCanvas : TouchableCanvas
{
    /// <summary>The shader of the brush that keeps paint inside one zone.</summary>
    public const string ZoneBrushShaderName = "Tolvo Studios/Drawing Brushes/Zones";

    private const string ZoneTextureProperty = "_SrcTex";

    /// <summary>The zone map, of the canvas texture's size.</summary>
    [Saved] public Texture? Zones { get; set; }

    /// <summary>Shows the zones' outlines over the canvas.</summary>
    [Saved] public Renderer? ZonesRenderer { get; set; }

    /// <summary>The shader that draws the zones' outlines.</summary>
    [Saved] public Shader? OutlineShader { get; set; }

    /// <summary>The green of the zone under the touch that began last.</summary>
    public float CurrentZoneGreenValue { get; set; }

    /// <summary>Gives the canvas a zone map, shown in outline and read by the zone brush.</summary>
    public void SetDrawingZones(Texture? zones)
    {
        Zones = zones;
        ZonesRenderer?.Material = new Material(OutlineShader) { MainTexture = zones };
        Renderer?.Material.SetTexture(ZoneTextureProperty, zones);
        if (IsZoneBrush(out var brush) && zones is not null)
        {
            // The zone brush reads the map itself to keep paint inside the zone.
            brush.SetTexture(ZoneTextureProperty, zones);
            brush.SetFloat("_TexWidth", zones.Width);
            brush.SetFloat("_TexHeight", zones.Height);
        }
    }

    /// <summary>Also takes the other canvas's zone map, outline renderer and outline shader.</summary>
    public override void ApplyCanvasProperties(Canvas originalCanvas)
    {
        base.ApplyCanvasProperties(originalCanvas);
        if (originalCanvas is ZoneCanvas source)
        {
            (Zones, ZonesRenderer, OutlineShader) = (source.Zones, source.ZonesRenderer, source.OutlineShader);
        }
    }

    /// <summary>Keeps the brush to the zone of that green from now on.</summary>
    public void SelectZone(float greenValue)
    {
        CurrentZoneGreenValue = greenValue;
        if (IsZoneBrush(out var brush))
        {
            brush.SetFloat("_CurrentZone", CurrentZoneGreenValue);
        }
    }

    /// <summary>Picks the zone under the texel where the touch began.</summary>
    protected override void OnTouchBegan(Vector2 position) =>
        SelectZone(Zones?.GetPixel((int)position.X, (int)position.Y).G ?? CurrentZoneGreenValue);

    private bool IsZoneBrush(out Material brush)
    {
        brush = CanvasCamera?.BrushMaterial!;
        return brush?.Shader.Name == ZoneBrushShaderName;
    }
}
