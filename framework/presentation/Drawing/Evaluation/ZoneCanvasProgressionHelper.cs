namespace Tolvo.Gameplay.Drawing.Evaluation;

/// <summary>The finished look of a zone drawing: the autofill canvas is filled zone by zone.</summary>
public class ZoneCanvasProgressionHelper : CanvasProgressionHelper
{
    /// <summary>The evaluation as a zone evaluation; null when it is not one.</summary>
    public ZoneCanvasEvaluation? ZoneEvaluation => Evaluation as ZoneCanvasEvaluation;

    /// <summary>One sweep a zone, each with the zone brush kept to that zone; a single sweep otherwise.</summary>
    public override void SimulateDrawing()
    {
        if (AutofillCanvas is not ZoneCanvas zoned || ZoneEvaluation is not { AllZoneGreenValues.Count: > 0 } evaluation)
        {
            FillCanvas();
            return;
        }

        foreach (var green in evaluation.AllZoneGreenValues)
        {
            zoned.SelectZone(green);
            FillCanvas();
        }
    }
}
