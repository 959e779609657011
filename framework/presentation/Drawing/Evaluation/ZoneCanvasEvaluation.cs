namespace Tolvo.Gameplay.Drawing.Evaluation;

/// <summary>
/// The evaluation of a zone canvas: the template is a zone map with one green value a zone, and a stroke scores only on
/// the checkpoints of the zone it began in. Erasing un-hits every zone.
/// </summary>
public class ZoneCanvasEvaluation : CanvasEvaluation
{
    /// <summary>Just under one step of an 8-bit channel.</summary>
    private const float ZoneTolerance = 0.0038f;

    private Texture? _zoneTexture;
    private List<float> _allZoneGreenValues = [];

    /// <summary>The template's zone map; looked up again until one is found.</summary>
    public Texture? ZoneTexture =>
        _zoneTexture ??= TextureRenderer.Exists() && TextureRenderer.Material.GetTexture(TextureName) is { } map and not RenderTexture ? map : null;

    /// <summary>The zones met while checkpoints were made, in the order first met.</summary>
    public IReadOnlyList<float> AllZoneGreenValues
    {
        get => _allZoneGreenValues.AsReadOnly();
        set => _allZoneGreenValues = [.. value];
    }

    /// <summary>The painted canvas as a zone canvas; null when it is not one.</summary>
    public ZoneCanvas? ZoneCanvas => Canvas as ZoneCanvas;

    /// <summary>Forgets the zones met before making checkpoints again.</summary>
    public override void GenerateCheckpoints()
    {
        _allZoneGreenValues.Clear();
        base.GenerateCheckpoints();
    }

    /// <summary>Forgets the zones met before making checkpoints again from the texture.</summary>
    public override void GenerateReadableTextureCheckpoints(Renderer? objectRenderer, string textureName = "_MainTex", bool ignoreTiling = false, bool deleteOldPoints = true)
    {
        _allZoneGreenValues.Clear();
        base.GenerateReadableTextureCheckpoints(objectRenderer, textureName, ignoreTiling, deleteOldPoints);
    }

    /// <summary>Forgets the zones met before making checkpoints again from the renderers.</summary>
    public override void GenerateDynamicCheckpoints(SceneObject source, int layer = -1)
    {
        _allZoneGreenValues.Clear();
        base.GenerateDynamicCheckpoints(source, layer);
    }

    /// <summary>Texels of green 0 lie outside every zone.</summary>
    public override bool IsValidTexturePixel(Color pixel) => pixel.G > 0f && pixel.A > 0f;

    /// <summary>A checkpoint that knows the zone under its texel, noting the zone; a plain one without a zone map.</summary>
    public override CanvasEvaluationCheckpoint CreateCheckpoint(Vector2 worldPosition, Vector2 textureCoord)
    {
        if (ZoneTexture is not { } zones)
        {
            return base.CreateCheckpoint(worldPosition, textureCoord);
        }

        var green = zones.GetPixel((int)textureCoord.X, (int)textureCoord.Y).G;
        if (!_allZoneGreenValues.Contains(green))
        {
            _allZoneGreenValues.Add(green);
        }

        return new ZoneCanvasEvaluationCheckpoint(worldPosition, green);
    }

    /// <summary>Whether the checkpoint lies in the zone the stroke began in; any checkpoint counts without zones.</summary>
    public override bool IsCheckpointAValidHit(CanvasEvaluationCheckpoint checkpoint) =>
        ZoneCanvas is not { } canvas || checkpoint is not ZoneCanvasEvaluationCheckpoint zoned
        || MathF.Abs(zoned.ZoneGreenValue - canvas.CurrentZoneGreenValue) < ZoneTolerance;

    /// <summary>Tests the checkpoint only when it lies in the stroke's zone.</summary>
    public override bool IsCheckpointHit(CanvasEvaluationCheckpoint checkpoint, Vector2 hitPosition, float squareMagnitudeBrushRadius, object? pointID) =>
        IsCheckpointAValidHit(checkpoint) && checkpoint.TestHit(hitPosition, squareMagnitudeBrushRadius, pointID);
}
