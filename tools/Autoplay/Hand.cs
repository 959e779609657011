namespace SundrelQuest.Tools.Autoplay;

/// <summary>How the robot's finger moves: neatly, or as a small child's does, off its mark and slow or very fast.</summary>
internal sealed class Hand(Fingers fingers, bool isSloppy, int seed)
{
    /// <summary>How far a sloppy touch lands from the middle of what it aims at, in world units.</summary>
    public const float SloppyMiss = 20f;

    private RandomStream _random = new(seed);
    private int _restFrames;

    private enum Pace
    {
        Steady,
        Slow,
        VeryFast,
    }

    public bool IsSloppy => isSloppy;

    /// <summary>Whether a gesture or a rest is still under way.</summary>
    public bool IsBusy => fingers.AreBusy || _restFrames > 0;

    /// <summary>Counts down the rest; once a frame.</summary>
    public void Frame() => _restFrames = Math.Max(0, _restFrames - 1);

    /// <summary>Does nothing for a while after the gesture under way.</summary>
    public void Rest(float seconds) => _restFrames = Math.Max(_restFrames, Maths.RoundToInt(seconds * Time.StepsPerSecond));

    /// <summary>Taps the middle of the thing; false when it cannot be seen.</summary>
    public bool Tap(Component? thing)
    {
        if (Sight.Find(thing) is not { } point)
        {
            return false;
        }

        Tap(point, thing!.SceneObject.Layer);
        return true;
    }

    public void Tap(Vector2 point, int layer = Layers.Default)
    {
        var heldFrames = NextPace() switch { Pace.Slow => 40, Pace.VeryFast => 0, _ => 3 };
        fingers.Play(Stroke.Tap(Miss(point, layer), heldFrames));
    }

    /// <summary>Drags through screen points, taking about that long at a steady pace.</summary>
    public void Drag(IReadOnlyList<Vector2> path, float seconds, int layer = Layers.Default)
    {
        var offset = Miss(path[0], layer) - path[0];
        var frames = Maths.RoundToInt(seconds * Time.StepsPerSecond);
        var (moving, held) = NextPace() switch
        {
            Pace.Slow => (frames * 4, 30),
            Pace.VeryFast => (Math.Max(2, frames / 8), 0),
            _ => (frames, 2),
        };
        fingers.Play(Stroke.Along([.. path.Select(point => point + offset)], moving, held));
    }

    /// <summary>Puts down several fingers at once, each on its own way.</summary>
    public void Together(IEnumerable<Stroke> strokes)
    {
        foreach (var stroke in strokes)
        {
            fingers.Play(stroke);
        }
    }

    /// <summary>A number from the robot's own seeded sequence, which leaves the game's untouched.</summary>
    public float Random(float min, float max) => _random.Range(min, max);

    private Vector2 Miss(Vector2 point, int layer)
    {
        if (!isSloppy)
        {
            return point;
        }

        var angle = _random.Range(0f, 2f * MathF.PI);
        return point + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SloppyMiss * Sight.PixelsPerUnit(layer);
    }

    private Pace NextPace() => isSloppy ? (Pace)(int)_random.Range(0f, 2.999f) : Pace.Steady;
}
