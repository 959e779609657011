namespace Tolvo.Curves;

/// <summary>How a path's points are spread along its curve.</summary>
public enum CurveDefinition
{
    /// <summary>A fixed number of samples on each cubic, evenly in t.</summary>
    Legacy = 0,

    /// <summary>A fixed number of points over the whole path, evenly in distance.</summary>
    Segment = 1,

    /// <summary>A point every <see cref="BezierPath.PointDistance"/> along the path.</summary>
    Distance = 2,
}
