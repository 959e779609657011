/*
 * Sums the lengths of the straight legs when the tween begins, then turns eased time into a
 * distance and finds the point there, so ReadStart must run before Distance or Apply.
 */
namespace Tolvo.Engine;

/// <summary>Moves at an even pace along straight lines, from where the object is through every point.</summary>
internal sealed class PathTween(Transform mover, IEnumerable<Vector3> points, float duration, bool isLocal) : Tween(mover, duration)
{
    /// <summary>
    /// Slot 0 is held for the mover's own position, which ReadStart fills in.
    /// </summary>
    private readonly Vector3[] _points = [default, .. points];
    private float[] _distances = [];

    private protected override float Distance => _distances[^1];

    private protected override void ReadStart()
    {
        _points[0] = isLocal ? mover.LocalPosition : mover.Position;
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
        {
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }
    }

    private protected override void Apply(float ratio)
    {
        var position = PointAt(Distance * Curve.Apply(ratio));
        if (isLocal)
        {
            mover.LocalPosition = position;
        }
        else
        {
            mover.Position = position;
        }
    }

    private Vector3 PointAt(float distance)
    {
        // Curves such as OutBack leave 0..1; the clamp makes those hit an end exactly, keeping
        // both indices below in range. With distances 0, 3, 7, a distance of 5 returns ~2: halfway
        // from point 1 to point 2.
        var found = Array.BinarySearch(_distances, Maths.Clamp(distance, 0f, Distance));
        var next = ~found;
        return found >= 0
            ? _points[found]
            : Vector3.Lerp(_points[next - 1], _points[next], Maths.InverseLerp(_distances[next - 1], _distances[next], distance));
    }
}
