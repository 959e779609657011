namespace SundrelQuest.Tools.Autoplay;

/// <summary>One finger's way across the screen: a point a frame, in logical pixels, from landing to lifting.</summary>
internal sealed record Stroke(IReadOnlyList<Vector2> Points)
{
    /// <summary>Down, held still for a while, and up, all in one place.</summary>
    public static Stroke Tap(Vector2 at, int heldFrames = 1) => new([.. Enumerable.Repeat(at, heldFrames + 2)]);

    /// <summary>Along the points at an even speed, over that many frames of movement.</summary>
    /// <param name="heldFrames">Frames held still before moving off, as a finger that lands and then thinks.</param>
    public static Stroke Along(IReadOnlyList<Vector2> path, int frames, int heldFrames = 0)
    {
        ArgumentOutOfRangeException.ThrowIfZero(path.Count);
        var lengths = new float[path.Count];
        for (var i = 1; i < path.Count; i++)
        {
            lengths[i] = lengths[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        }

        var points = new List<Vector2>(Enumerable.Repeat(path[0], heldFrames + 1));
        frames = Math.Max(1, frames);
        for (var frame = 1; frame <= frames; frame++)
        {
            points.Add(PointAt(path, lengths, lengths[^1] * frame / frames));
        }

        return new Stroke(points);
    }

    private static Vector2 PointAt(IReadOnlyList<Vector2> path, float[] lengths, float distance)
    {
        for (var i = 1; i < path.Count; i++)
        {
            if (distance <= lengths[i] && lengths[i] > lengths[i - 1])
            {
                return Vector2.Lerp(path[i - 1], path[i], (distance - lengths[i - 1]) / (lengths[i] - lengths[i - 1]));
            }
        }

        return path[^1];
    }
}
