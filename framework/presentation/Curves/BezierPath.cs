using Tolvo.Core;

namespace Tolvo.Curves;

/// <summary>
/// A path of cubic curves in its object's space, turned into evenly spread path points that callers walk. Anchors stand at
/// every third control point, with the two handles of their cubic between them.
/// </summary>
public class BezierPath : Component
{
    /// <summary>How many control points each further cubic adds: two handles and an anchor.</summary>
    public const int BezierIncrement = 3;

    /// <summary>The control points of one cubic, the fewest a path can draw with.</summary>
    public const int MinPointCount = 4;

    /// <summary>The segment count a new path starts with.</summary>
    public const int SegmentCountDefault = 50;

    /// <summary>The point spacing a new path starts with, in world units.</summary>
    public const float DefaultDistance = 1f;

    /// <summary>The handle offset a new path starts with.</summary>
    public const float ExtendOffsetDefault = 1f;

    /// <summary>A share of the path that suits stepping along it, as a search for the nearest point does.</summary>
    public const float RatioIncrement = 0.01f;

    /// <summary>A sample count on each cubic that suits measuring lengths.</summary>
    public const int LengthCalculationSegments = 100;

    private const float Tiny = 0.00001f;

    [Saved] private bool _isSegmentBased;

    /// <summary>Raised when the editing tools finish a change.</summary>
    public event Action? OnBezierUpdated;

    /// <summary>How the editing tools move a handle's partner.</summary>
    [Saved] public CurveType CurveType { get; set; }

    /// <summary>Whether the path points are spaced by count or by distance.</summary>
    [Saved] public CurveDefinition CurveDefinition { get; set; }

    /// <summary>Samples on each cubic, or path points over the whole path, as <see cref="CurveDefinition"/> says.</summary>
    [Saved] public int SegmentCount { get; set; } = SegmentCountDefault;

    /// <summary>The spacing of path points in world units; generating by segments sets it.</summary>
    [Saved] public float PointDistance { get; set; } = DefaultDistance;

    /// <summary>How far to either side in x <see cref="Extend()"/> puts the handles it makes.</summary>
    [Saved] public float ExtendOffset { get; set; } = ExtendOffsetDefault;

    /// <summary>The control points, in the object's space.</summary>
    [Saved] public List<Vector3> Points { get; set; } = [];

    /// <summary>The generated points, in the object's space.</summary>
    [Saved] public List<Vector3> PathPoints { get; set; } = [];

    /// <summary>The length of the curve when <see cref="UpdateLength"/> last ran.</summary>
    [Saved] public float Length { get; set; }

    /// <summary>Samples on each cubic for lengths and for evenly spaced points.</summary>
    [Saved] public int Precision { get; set; } = 100;

    /// <summary>Whether the path points have been generated.</summary>
    public bool IsPreCalculated => PathPoints.Count > 0;

    /// <summary>The generated points in world space.</summary>
    public List<Vector3> PathWorldPoints => [.. PathPoints.Select(Transform.TransformPoint)];

    /// <summary>The left part of the cubic split at t.</summary>
    public static void SplitBezier(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        out Vector3 left0,
        out Vector3 left1,
        out Vector3 left2,
        out Vector3 left3)
    {
        t = Math.Clamp(t, 0f, 1f);
        var (a, b, c) = (Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), Vector3.Lerp(p2, p3, t));
        var (d, e) = (Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t));
        (left0, left1, left2, left3) = (p0, a, d, Vector3.Lerp(d, e, t));
    }

    /// <summary>Both parts of the cubic split at t; together they draw the same curve.</summary>
    public static void SplitBezier(
        Vector3 p0,
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        float t,
        out Vector3 left0,
        out Vector3 left1,
        out Vector3 left2,
        out Vector3 left3,
        out Vector3 right0,
        out Vector3 right1,
        out Vector3 right2,
        out Vector3 right3)
    {
        SplitBezier(p0, p1, p2, p3, t, out left0, out left1, out left2, out left3);
        SplitBezier(p3, p2, p1, p0, 1f - Math.Clamp(t, 0f, 1f), out right3, out right2, out right1, out right0);
    }

    /// <summary>Sets the segment-based flag that the editing tools show their settings by.</summary>
    public virtual void OnValidate() => _isSegmentBased = CurveDefinition is CurveDefinition.Legacy or CurveDefinition.Segment;

    /// <summary>Generates the path points from the control points, of which there must be one at least.</summary>
    public virtual void PreCalculatePoints()
    {
        PathPoints.Clear();
        PathPoints.Add(Points[0]);
        Generate((point, _, _) => PathPoints.Add(point));
        PathPoints.Add(Points[^1]);
    }

    /// <summary>The point at a share of the path's length; 0 or less gives the first path point, 1 or more the last.</summary>
    public virtual Vector3 GetPointOnPath(float ratio, Space space)
    {
        var point = ratio >= 1f ? PathPoints[^1]
            : ratio == 0f ? PathPoints[0]
            : PointAtLength(Math.Clamp(ratio, 0f, 1f) * Length);
        return space == Space.World ? Transform.TransformPoint(point) : point;
    }

    /// <summary>Measures the whole curve again into <see cref="Length"/>.</summary>
    public virtual void UpdateLength() => Length = GetSegmentLength(0, Points.Count - 1);

    /// <summary>Called after the control points change; measures the curve again.</summary>
    public virtual void OnPathUpdated() => UpdateLength();

    /// <summary>The share of the path, in steps of the increment, whose point is nearest to the given one.</summary>
    public virtual float GetNearestPoint(Vector3 point, float ratioIncrement, Space space)
    {
        var (nearest, best) = (0f, float.MaxValue);
        for (var step = 0; step * ratioIncrement < 1f + ratioIncrement; step++)
        {
            var ratio = step * ratioIncrement;
            var distance = Vector3.DistanceSquared(GetPointOnPath(ratio, space), point);
            if (distance < best)
            {
                (nearest, best) = (ratio, distance);
            }
        }

        return MathF.Min(nearest, 1f);
    }

    /// <summary>The distance in the world along the path up to a share of it, in steps of the increment.</summary>
    public virtual float GetPointDistance(float ratio, float ratioIncrement)
    {
        var distance = 0f;
        for (var step = 1; ratio >= 0f && step * ratioIncrement <= ratio; step++)
        {
            var end = step * ratioIncrement;
            distance += Vector3.Distance(GetPointOnPath(end - ratioIncrement, Space.World), GetPointOnPath(end, Space.World));
        }

        return distance;
    }

    /// <summary>The length of the cubics from one control point to another, each sampled <see cref="Precision"/> times.</summary>
    public float GetSegmentLength(int startIndex, int endIndex)
    {
        var sum = 0f;
        for (; startIndex + BezierIncrement <= endIndex; startIndex += BezierIncrement)
        {
            var previous = Points[startIndex];
            for (var i = 1; i <= Precision; i++)
            {
                var next = CubicAt(startIndex, (float)i / Precision);
                sum += Vector3.Distance(previous, next);
                previous = next;
            }
        }

        return sum;
    }

    /// <summary>Adds a cubic beyond the end, carrying on in the direction the path ends in.</summary>
    public void Extend()
    {
        if (Points.Count < MinPointCount)
        {
            return;
        }

        var direction = Direction(Points[^2], Points[^1]);
        var offset = new Vector3(ExtendOffset, 0f, 0f);
        Points.Add(Points[^1] + direction - offset);
        Points.Add(Points[^1] + direction);
        Points.Add(Points[^1] + direction - offset);
        OnPathUpdated();
    }

    /// <summary>Adds an anchor, with level handles, at a share of the path, before the last cubic's end.</summary>
    public void Extend(float distance)
    {
        if (Points.Count < MinPointCount)
        {
            return;
        }

        var point = GetPointOnPath(distance, Space.Self);
        var offset = new Vector3(ExtendOffset, 0f, 0f);
        Points.InsertRange(Points.Count - 2, [point - offset, point, point + offset]);
        OnPathUpdated();
    }

    /// <summary>Splits the cubic nearest to the point there, so that the path keeps its shape with one more anchor.</summary>
    public void Add(Vector3 point)
    {
        var (index, t) = NearestSample(point);
        if (index < 0 || index + BezierIncrement >= Points.Count)
        {
            return;
        }

        SplitBezier(
            Points[index], Points[index + 1], Points[index + 2], Points[index + 3], t,
            out _, out var left1, out var left2, out var split, out _, out var right1, out var right2, out _);
        (Points[index + 1], Points[index + 2]) = (left1, right2);
        Points.InsertRange(index + 2, [left2, split, right1]);
        OnPathUpdated();
    }

    /// <summary>Takes the last cubic away, keeping one at least.</summary>
    public void Reduce()
    {
        if (Points.Count >= MinPointCount + BezierIncrement)
        {
            Points.RemoveRange(Points.Count - BezierIncrement, BezierIncrement);
            OnPathUpdated();
        }
    }

    /// <summary>Makes the path one cubic from the first node to the last, bent towards an apex.</summary>
    /// <param name="nodes">Start and end, with the apex between them or not.</param>
    /// <param name="apexHeight">With two nodes, how high above the start the apex stands over the middle.</param>
    /// <param name="space">In the world, the nodes are taken from the object's position.</param>
    public void GenerateFourPointBezier(IReadOnlyList<Vector3> nodes, float apexHeight, Space space)
    {
        if (nodes.Count < 2)
        {
            Detolvo.LogError("There are not enough nodes in the list to generate a bezier curve (minimum of 2 nodes required).");
            return;
        }

        if (nodes.Count > 3)
        {
            Detolvo.LogWarning("The node list has a valid count for a bezier curve; no node generation is required.");
            return;
        }

        var offset = space == Space.World ? Transform.Position : Vector3.Zero;
        var (start, end) = (nodes[0], nodes[^1]);
        var apex = nodes.Count == 3
            ? nodes[1]
            : new Vector3((start.X + end.X) / 2f, start.Y + apexHeight, (start.Z + end.Z) / 2f);
        Points =
        [
            start - offset, start + (apex - start) * (2f / 3f) - offset, end + (apex - end) * (2f / 3f) - offset, end - offset,
        ];
        UpdateLength();
    }

    /// <summary>Gives an empty path a gentle arch one unit long.</summary>
    public virtual void CreateDefaultControlPoints()
    {
        if (Points.Count == 0)
        {
            Points = [new(0f, 0f, 0f), new(0.25f, 1f, 0f), new(0.75f, 1f, 0f), new(1f, 0f, 0f)];
            UpdateLength();
        }
    }

    /// <summary>Raises <see cref="OnBezierUpdated"/>; the editing tools call it when a change is done.</summary>
    public void OnBezierFinishedUpdatedInEditor() => OnBezierUpdated?.Invoke();

    /// <summary>Samples each cubic <see cref="Precision"/> times from its start; its end is the next one's start.</summary>
    public virtual List<Vector3> GeneratePointsForPerDistance()
    {
        List<Vector3> samples = [];
        for (var start = 0; start + BezierIncrement < Points.Count; start += BezierIncrement)
        {
            for (var i = 0; i < Precision; i++)
            {
                samples.Add(CubicAt(start, (float)i / Precision));
            }
        }

        return samples;
    }

    /// <summary>Gives the path its first control points if it has none.</summary>
    protected override void OnCreate() => CreateDefaultControlPoints();

    /// <summary>Drops the listeners of <see cref="OnBezierUpdated"/>.</summary>
    protected override void OnDestroy() => OnBezierUpdated = null;

    private static Vector3 Direction(Vector3 from, Vector3 to) =>
        Vector3.Distance(from, to) is var length && length > Tiny ? (to - from) / length : Vector3.Zero;

    private Vector3 CubicAt(int start, float t) =>
        Bezier.Cubic(t, Points[start], Points[start + 1], Points[start + 2], Points[start + 3]);

    /// <summary>Reports the points between the ends, each with its cubic's first control point and its t there.</summary>
    private void Generate(Action<Vector3, int, float> report)
    {
        switch (CurveDefinition)
        {
            case CurveDefinition.Legacy:
                GenerateBySamples(report);
                break;
            case CurveDefinition.Segment:
                PointDistance = GetSegmentLength(0, Points.Count - 1) / SegmentCount;
                GenerateByDistance(report);
                break;
            case CurveDefinition.Distance:
                GenerateByDistance(report);
                break;
        }
    }

    private void GenerateBySamples(Action<Vector3, int, float> report)
    {
        for (var start = 0; start + BezierIncrement < Points.Count; start += BezierIncrement)
        {
            for (var i = 1; i < SegmentCount; i++)
            {
                var t = (float)i / SegmentCount;
                report(CubicAt(start, t), start, t);
            }
        }
    }

    /// <summary>Walks a dense line along the curve and reports a point at every <see cref="PointDistance"/>.</summary>
    private void GenerateByDistance(Action<Vector3, int, float> report)
    {
        if (PointDistance <= 0f)
        {
            return;
        }

        var line = GeneratePointsForPerDistance();
        line.Add(Points[^1]);
        var (current, walked) = (line[0], 0f);
        for (var j = 0; j + 1 < line.Count; j++)
        {
            var (end, isLast) = (line[j + 1], j + 2 == line.Count);
            var needed = PointDistance - walked;
            while (Vector3.Distance(current, end) is var left && left >= needed && !(isLast && MathF.Abs(left - needed) < Tiny))
            {
                current += Direction(current, end) * needed;
                var along = MathF.Min(Vector3.Distance(current, line[j]) / Vector3.Distance(line[j], end), 1f);
                var (from, to) = ((float)j / Precision % 1f, (float)(j + 1) / Precision % 1f);
                to = to == 0f ? 1f : to;
                report(current, j / Precision * BezierIncrement, from + (to - from) * along);
                (needed, walked) = (PointDistance, 0f);
            }

            walked += Vector3.Distance(current, end);
            current = end;
        }
    }

    private (int Index, float T) NearestSample(Vector3 point)
    {
        var (index, t, best) = (-1, 0f, float.MaxValue);
        Generate((sample, start, at) =>
        {
            if (Vector3.DistanceSquared(sample, point) < best)
            {
                (index, t, best) = (start, at, Vector3.DistanceSquared(sample, point));
            }
        });
        return (index, t);
    }

    private Vector3 PointAtLength(float target)
    {
        var before = 0f;
        for (var i = 0; i + 1 < PathPoints.Count; i++)
        {
            var edge = Vector3.Distance(PathPoints[i], PathPoints[i + 1]);
            if (before + edge >= target)
            {
                // Points that coincide make an edge of no length, which has no inside to interpolate.
                return edge == 0f
                    ? PathPoints[i]
                    : Vector3.Lerp(PathPoints[i], PathPoints[i + 1], Math.Clamp((target - before) / edge, 0f, 1f));
            }

            before += edge;
        }

        return PathPoints[^1];
    }
}
