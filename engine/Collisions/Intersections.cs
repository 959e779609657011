/*
 * Works out how far along a line a box or triangle lies, and whether flat outlines overlap or did
 * so during a straight move. Distances count in multiples of the step passed in, whatever its
 * length, so a caller that passes a whole move reads 1 as its end. OutlinesMeet asks Reaches both
 * ways round, which combines Encloses and Crosses.
 */
namespace Tolvo.Engine;

/// <summary>The geometry behind the colliders.</summary>
internal static class Intersections
{
    /// <summary>After how many steps a line enters a box: 0 from inside, none if it misses.</summary>
    public static float? EnterBox(Vector3 origin, Vector3 step, Bounds box)
    {
        // Each axis narrows the stretch between enter and leave, and starting at 0 drops what lies
        // behind the origin. From x = 0 with a step of 2, faces at 4 and 6 give 2 and 3 on that
        // axis.
        var (enter, leave, min, max) = (0f, float.PositiveInfinity, box.Min - origin, box.Max - origin);
        for (var axis = 0; axis < 3; axis++)
        {
            if (step[axis] != 0f)
            {
                var (a, b) = (min[axis] / step[axis], max[axis] / step[axis]);
                (enter, leave) = (MathF.Max(enter, MathF.Min(a, b)), MathF.Min(leave, MathF.Max(a, b)));
            }
            else if (min[axis] > 0f || max[axis] < 0f)
            {
                return null;
            }
        }

        return enter <= leave ? enter : null;
    }

    /// <summary>After how many steps a line meets a triangle from either side; none if it misses or runs along it.</summary>
    public static float? EnterTriangle(Vector3 origin, Vector3 step, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = (b - a, c - a);
        var across = Vector3.Cross(step, ac);
        var determinant = Vector3.Dot(ab, across);
        if (MathF.Abs(determinant) < 1e-12f)
        {
            return null;
        }

        var gap = origin - a;
        // The hit is a + u * ab + v * ac; dividing by the signed determinant lets either side
        // count.
        var u = Vector3.Dot(gap, across) / determinant;
        var turned = Vector3.Cross(gap, ab);
        var v = Vector3.Dot(step, turned) / determinant;
        var distance = Vector3.Dot(ac, turned) / determinant;
        return u is >= 0f and <= 1f && v >= 0f && u + v <= 1f && distance >= 0f ? distance : null;
    }

    public static bool Encloses(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        var isInside = false;
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            var (a, b) = (outline[previous], outline[i]);
            // Flips at each edge to the point's right. Using > for both ends skips level edges
            // before the division.
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return isInside;
    }

    /// <summary>Whether two outlines overlap, or did during the move that brought the first one here.</summary>
    public static bool OutlinesMeet(ReadOnlySpan<Vector2> mover, ReadOnlySpan<Vector2> other, Vector2 move) =>
        Reaches(mover, other, move) || Reaches(other, mover, -move);

    /// <summary>
    /// Tests one outline's corners and sides only, so a small outline wholly inside the mover is
    /// found by the swapped call.
    /// </summary>
    private static bool Reaches(ReadOnlySpan<Vector2> mover, ReadOnlySpan<Vector2> other, Vector2 move)
    {
        for (int i = 0, previous = mover.Length - 1; i < mover.Length; previous = i++)
        {
            if (Encloses(other, mover[i]) || Crosses(other, mover[previous], mover[i]) || Crosses(other, mover[i], mover[i] - move))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Crosses(ReadOnlySpan<Vector2> outline, Vector2 from, Vector2 to)
    {
        for (int i = 0, previous = outline.Length - 1; i < outline.Length; previous = i++)
        {
            var (edge, gap) = (outline[i] - outline[previous], outline[previous] - from);
            var slant = Vector2.Cross(to - from, edge);
            // Parallel lines or a zero move make slant 0; the quotients are then infinite or NaN
            // and fail the ranges.
            if (Vector2.Cross(gap, edge) / slant is >= 0f and <= 1f && Vector2.Cross(gap, to - from) / slant is >= 0f and <= 1f)
            {
                return true;
            }
        }

        return false;
    }
}
