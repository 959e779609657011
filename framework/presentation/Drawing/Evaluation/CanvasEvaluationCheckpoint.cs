namespace Tolvo.Gameplay.Drawing.Evaluation;

/// <summary>One point of a template that a stroke must pass over, and the id of the stroke that last did.</summary>
public class CanvasEvaluationCheckpoint(Vector2 position)
{
    /// <summary>Whether a stroke has passed over the point.</summary>
    public bool IsHit { get; set; }

    /// <summary>Where the point lies, in world units.</summary>
    public Vector2 Position { get; set; } = position;

    /// <summary>The id of what last hit the point; kept when it is un-hit.</summary>
    public object? PointID { get; set; }

    /// <summary>Hits the point under the id.</summary>
    public virtual void SetHit(object? pointID) => (IsHit, PointID) = (true, pointID);

    /// <summary>Hits or un-hits the point, under the id.</summary>
    public virtual void SetHit(bool isHit, object? pointID) => (IsHit, PointID) = (isHit, pointID);

    /// <summary>Hits the point when the sample lies within the brush; a point hit before answers true wherever it lies.</summary>
    public virtual bool TestHit(Vector2 hitPosition, float squareMagnitudeRadius, object? pointID)
    {
        if (squareMagnitudeRadius >= Vector2.DistanceSquared(Position, hitPosition))
        {
            SetHit(pointID);
        }

        return IsHit;
    }

    /// <summary>Un-hits the point; its id stays.</summary>
    public virtual void Reset() => IsHit = false;
}
