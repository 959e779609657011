using System.Globalization;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Watches, frame by frame, for touch targets that lie on one another long enough for a child to aim at them, and for a
/// microgame's targets under the place of the run button, which a child goes on tapping as the game comes up.
/// </summary>
internal sealed class OverlapWatch(SceneGlance seen, List<string> found)
{
    /// <summary>Targets that only cross on their way in, out or about, such as a button flying in, are left alone.</summary>
    private const int SteadyFrames = Time.StepsPerSecond;

    /// <summary>For each pair lying on one another, the frames it has done so with no finger holding either.</summary>
    private readonly Dictionary<string, int> _steady = [];
    private readonly HashSet<string> _current = [];
    private readonly HashSet<string> _reported = [];
    private TouchTargets.Target? _runPlace;

    /// <summary>Looks at this frame's targets, on the screen named; the developer's own screens are no child's.</summary>
    public void Watch(string screen, int frame)
    {
        if (screen.StartsWith("DEBUG_", StringComparison.Ordinal) || screen.StartsWith("QUEST_GENERATION", StringComparison.Ordinal))
        {
            return;
        }

        var targets = TouchTargets.Live();
        var run = seen.First<MovementController>()?.ChaseButton;
        if (targets.FindIndex(target => target.Owner == run?.SceneObject) is >= 0 and var at)
        {
            // The run button is held for most of a level, and stays where it is: what lies under it meets the next tap.
            targets[at] = targets[at] with { IsHeld = false };
            _runPlace = targets[at] with { Name = "the run button's place" };
        }
        else if (seen.First<BaseMicrogame>() is { IsLive: true } && _runPlace is { } place)
        {
            targets.Add(place);
        }

        if (seen.First<GameSceneView>() is null)
        {
            _runPlace = null;
        }

        // A finger holding one of two that still lie on one another only pauses their count: a heap kicked tap after tap
        // lies there all the same between the taps. So pairs are found with every hold let go, and counted when none is held.
        var held = new HashSet<TouchTargets.Target>(ReferenceEqualityComparer.Instance);
        var unheld = targets.ConvertAll(target => target.IsHeld ? target with { IsHeld = false } : target);
        held.UnionWith(unheld.Where((target, i) => targets[i].IsHeld));
        _current.Clear();
        foreach (var (one, other) in TouchTargets.Overlapping(unheld))
        {
            var key = Key(screen, one, other);
            _current.Add(key);
            if (held.Contains(one) || held.Contains(other))
            {
                continue;
            }

            var frames = _steady[key] = _steady.GetValueOrDefault(key) + 1;
            if (frames >= SteadyFrames && _reported.Add(key))
            {
                found.Add(string.Create(CultureInfo.InvariantCulture, $"{frame / (double)Time.StepsPerSecond:0.0} s: {screen}: {one} and {other}"));
            }
        }

        foreach (var gone in _steady.Keys.Where(key => !_current.Contains(key)).ToList())
        {
            _steady.Remove(gone);
        }
    }

    private static string Key(string screen, TouchTargets.Target one, TouchTargets.Target other) => $"{screen}: {one.Name} and {other.Name}";
}
