namespace Tolvo.Gameplay.Drawing.Evaluation;

/// <summary>A checkpoint that knows the zone of the zone map it lies in.</summary>
public class ZoneCanvasEvaluationCheckpoint(Vector2 position, float zoneGreenValue) : CanvasEvaluationCheckpoint(position)
{
    /// <summary>The green of the zone, as the zone map holds it.</summary>
    public float ZoneGreenValue { get; } = zoneGreenValue;
}
