namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// How the robot's finger moves: neatly, or as a small child's does, off its mark and slow or very fast; and, for a child,
/// how slowly it taps and how far it dares to stroke.
/// </summary>
internal sealed class Hand(Fingers fingers, bool isSloppy, int seed, bool isChild = false)
{
    /// <summary>How far a sloppy touch lands from the middle of what it aims at, in world units.</summary>
    public const float SloppyMiss = 20f;

    /// <summary>A toddler's taps in a game of taps come about once a second.</summary>
    public const float ToddlerTapSeconds = 1f;

    /// <summary>A child's first swipe or drag, as a share of the screen's height: 150 pixels at 1280x720.</summary>
    public const float ShortReach = 150f / 720f;

    /// <summary>How much further each stroke that moved nothing on reaches than the one before.</summary>
    public const float ReachGrowth = 1.4f;

    private RandomStream _random = new(seed);
    private int _restFrames;
    private int _fruitlessStrokes;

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

    /// <summary>Rests between the taps of a game of taps: that long, or a toddler's second.</summary>
    public void RestBetweenTaps(float seconds) => Rest(isChild ? MathF.Max(seconds, ToddlerTapSeconds) : seconds);

    /// <summary>
    /// How far to swipe or drag where any length would do and this one surely counts: a child starts short and reaches
    /// further with each stroke that moved nothing on, up to this.
    /// </summary>
    public float Reach(float pixels) =>
        isChild ? MathF.Min(pixels, ShortReach * Screen.Height * MathF.Pow(ReachGrowth, _fruitlessStrokes)) : pixels;

    /// <summary>Notes a stroke whose outcome is not known yet; the next reaches further unless the game moves on.</summary>
    public void Stroked() => _fruitlessStrokes++;

    /// <summary>The game has moved on: the next stroke starts short again.</summary>
    public void MovedOn() => _fruitlessStrokes = 0;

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
