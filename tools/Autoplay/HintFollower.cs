namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Plays a microgame by doing what its hand hint shows: it watches the hand's fingertip through one showing, then makes
/// the same gesture, and makes it again for as long as each try moves the game on. A hand that presses and holds is held.
/// </summary>
internal sealed class HintFollower
{
    /// <summary>A fingertip that moves less than this has tapped.</summary>
    private const float TapPixels = 12f;

    private readonly List<Vector2> _seen = [];
    private BaseMicrogame? _game;
    private List<Vector2>? _shown;
    private bool _seenHolds;
    private bool _shownHolds;
    private HandHint? _seenHint;
    /// <summary>Where the game stood at each try of the gesture last shown.</summary>
    private readonly HashSet<string> _progressAtTries = [];

    /// <summary>Whether a showing has been watched since the microgame began.</summary>
    public bool HasSeenHint { get; private set; }

    /// <summary>The hint whose gesture was watched last.</summary>
    public HandHint? ShownHint { get; private set; }

    /// <summary>Follows the hand's fingertip while a hint of the microgame shows it; once a frame.</summary>
    public void Watch(BaseMicrogame? game)
    {
        if (game != _game)
        {
            (_game, _shown, HasSeenHint, ShownHint) = (game, null, false, null);
            _progressAtTries.Clear();
            _seen.Clear();
        }

        if (game is null)
        {
            return;
        }

        if (Hints(game).FirstOrDefault(hint => hint.Hand is { IsActive: true }) is { Hand: { } hand } shown
            && Sight.Place(hand.Transform) is { } point)
        {
            // The hand is drawn off its fingertip by the pointing finger's offset at the hand's size, whatever offset the
            // hint stands at.
            var tip = HandHint.POINTING_FINGER_CENTERED_OFFSET;
            var offset = new Vector2(tip.X, tip.Y) * Math.Abs(hand.Transform.WorldScale.X) * Sight.PixelsPerUnit(hand.Layer);
            _seen.Add(point - offset);
            (_seenHolds, _seenHint) = (shown is ClickHoldHint, shown);
        }
        else if (_seen.Count > 0)
        {
            // A hand that presses and holds does so for as long as it shows, so none of it is left out.
            (_shown, _shownHolds, HasSeenHint) = (_seenHolds ? [.. _seen] : Trimmed(_seen), _seenHolds, true);
            _progressAtTries.Clear();
            ShownHint = _seenHint;
            _seen.Clear();
        }
    }

    /// <summary>Makes the gesture last shown, unless a try of it has left the game where it stands; false when there is none to make.</summary>
    public bool TryPlay(Hand hand, string progress)
    {
        // A try that leaves the game where an earlier try of it did has done nothing, as when a stroke shown for one
        // symbol lights a checkpoint or two of the next and is taken back.
        if (_shown is not { } path || !_progressAtTries.Add(progress))
        {
            return false;
        }

        var reach = path.Max(point => Vector2.Distance(point, path[0]));
        if (reach < TapPixels && !_shownHolds)
        {
            hand.Tap(path[0]);
        }
        else
        {
            hand.Drag(path, path.Count / (float)Time.StepsPerSecond);
        }

        hand.Rest(0.5f);
        return true;
    }

    private static IEnumerable<HandHint> Hints(BaseMicrogame game) =>
        game.GetComponentsInChildren<HandHint>(includeInactive: true)
            .Concat(game.ObstacleContext?.GetComponentsInChildren<HandHint>(includeInactive: true) ?? []);

    /// <summary>The moving part of what the hand did; the waits before it set off and after it stopped are left out.</summary>
    private static List<Vector2> Trimmed(List<Vector2> seen)
    {
        var first = seen.FindIndex(point => Vector2.Distance(point, seen[0]) >= 1f);
        var last = seen.FindLastIndex(point => Vector2.Distance(point, seen[^1]) >= 1f);
        return first < 0 ? [seen[0]] : seen.GetRange(Math.Max(0, first - 1), last - first + 3);
    }
}
