using System.Collections.Concurrent;
using System.Globalization;
using Tolvo.Achievements;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>What a run found: how far it got, and every problem the app logged or the robot met.</summary>
internal sealed class RunReport
{
    /// <summary>Beyond this many different messages of a kind, the rest are only counted.</summary>
    private const int MaxMessages = 200;

    private readonly ConcurrentQueue<(LogEntry Entry, double Second)> _logged = new();

    public int QuestsCompleted { get; set; }

    /// <summary>
    /// How the run ended: "completed" (for every quest: the ending came and led back to a fresh map), "out of quests" (the
    /// map offered fewer than asked for, or ran dry without the ending), "stalled", "timeout", "quit"
    /// (the app ended by itself) or "failed" (it could not start).
    /// </summary>
    public string Ended { get; set; } = "";

    /// <summary>The game second the end of the game offered to start again; none when the run never got there.</summary>
    public double? EndingSecond { get; set; }

    public List<Stall> Stalls { get; } = [];

    /// <summary>How many grown-ups' gates came up; the robot never answers one, so none may open.</summary>
    public int GatesMet { get; set; }

    /// <summary>The game seconds at which a gate opened all the same, to random touches.</summary>
    public List<double> GatesOpened { get; } = [];

    /// <summary>Each placement of our other apps that covered the game, as its location and the game second it came.</summary>
    public List<string> Placements { get; } = [];

    public SortedSet<string> Microgames { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Obstacles { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Locations { get; } = new(StringComparer.Ordinal);

    /// <summary>Per location, how often each obstacle was finished after being started with each microgame.</summary>
    public SortedDictionary<string, SortedDictionary<string, int>> Played { get; } = new(StringComparer.Ordinal);

    /// <summary>The bosses fought to the end.</summary>
    public SortedSet<string> Bosses { get; } = new(StringComparer.Ordinal);

    /// <summary>What the obstacle catalogue offers that the run was to play and did not.</summary>
    public List<string> Missing { get; } = [];

    /// <summary>
    /// Each pair of touch targets seen lying on one another, once, with the screen and the game second; watched only while
    /// screenshots are taken.
    /// </summary>
    public List<string> Overlaps { get; } = [];

    /// <summary>Each screen opened over another that the other draws over, once, with what covers what; watched with the overlaps.</summary>
    public List<string> Layers { get; } = [];

    /// <summary>What the robot itself found odd, once each, with the game second it was first seen.</summary>
    public List<string> Notes { get; } = [];

    /// <summary>The pieces that the reward room showed when the robot went to look at the end.</summary>
    public List<string> RewardsShown { get; } = [];

    /// <summary>How many of each kind of random thing was done before playing properly.</summary>
    public SortedDictionary<string, int> Monkey { get; } = new(StringComparer.Ordinal);

    /// <summary>Each press of the back key that a child made on a whim, with its game second and what the robot was doing.</summary>
    public List<string> Backs { get; } = [];

    /// <summary>The rewards the save holds, as the player will see them, read at the ending or when the run ended.</summary>
    public List<string> Rewards { get; } = [];

    /// <summary>How many quests the save holds as finished, in this run and before it, read with the rewards.</summary>
    public int QuestsHeld { get; private set; }

    /// <summary>Whether the game went wrong: a stall, a gate opened, touch targets on one another, a screen drawn over the one above it or an error logged; what the run never came to aside.</summary>
    public bool HasFaults => Stalls.Count > 0 || GatesOpened.Count > 0 || Overlaps.Count > 0 || Layers.Count > 0 || _logged.Any(logged => logged.Entry.Level >= LogLevel.Error);

    /// <summary>Whether the game went wrong, or the run missed something of the catalogue it was to play.</summary>
    public bool HasProblems => HasFaults || Missing.Count > 0;

    /// <summary>Keeps a warning or worse; safe from any thread.</summary>
    public void Hear(LogEntry entry, double gameSecond)
    {
        if (entry.Level > LogLevel.Info)
        {
            _logged.Enqueue((entry, gameSecond));
        }
    }

    /// <summary>Counts an obstacle finished at the location after being started with the microgame.</summary>
    public void CountPlayed(eLocation location, string obstacle, eMicrogame microgame)
    {
        var atPlace = Played.TryGetValue(location.ToString(), out var pairs) ? pairs : Played[location.ToString()] = new(StringComparer.Ordinal);
        var pair = Pair(obstacle, microgame);
        atPlace[pair] = atPlace.GetValueOrDefault(pair) + 1;
    }

    /// <summary>How often the obstacle was finished at the location after being started with the microgame.</summary>
    public int TimesPlayed(eLocation location, string obstacle, eMicrogame microgame) =>
        Played.GetValueOrDefault(location.ToString())?.GetValueOrDefault(Pair(obstacle, microgame)) ?? 0;

    /// <summary>How many obstacles were finished anywhere after being started with the microgame.</summary>
    public int TimesPlayed(eMicrogame microgame) =>
        Played.Values.Sum(pairs => pairs.Where(pair => pair.Key.EndsWith($"/{microgame}", StringComparison.Ordinal)).Sum(pair => pair.Value));

    public static string Pair(string obstacle, eMicrogame microgame) => $"{obstacle}/{microgame}";

    public void Note(string finding, double gameSecond)
    {
        if (!Notes.Exists(note => note.EndsWith(finding, StringComparison.Ordinal)))
        {
            Notes.Add(string.Create(CultureInfo.InvariantCulture, $"{gameSecond:0.0} s: {finding}"));
        }
    }

    /// <summary>Reads the rewards the save holds: every achievement earned, by its name.</summary>
    public void ReadRewards()
    {
        Rewards.Clear();
        if (AchievementManager.IsInstanceNull)
        {
            return;
        }

        foreach (var location in GameConstants.LOCATIONS)
        {
            foreach (var reward in REWARDS)
            {
                var group = AchievementManager.Instance.GetAchievements(CustomAchievementManager.GroupName(location, reward));
                var earned = group?.Values.Where(achievement => achievement.IsCompleted).Select(achievement => achievement.Name);
                Rewards.AddRange(earned ?? []);
            }
        }

        QuestsHeld = CustomAchievementManager.Instance.GetNbQuestsCompleted();
    }

    /// <summary>The figures of the last line, in the order they are printed.</summary>
    public object Figures(int seed, double gameSeconds, int touches, double wallSeconds) => new
    {
        seed,
        QuestsCompleted,
        QuestsHeld,
        Ended,
        EndingSecond,
        Errors = Errors(),
        Warnings = Warnings(),
        Stalls,
        GatesMet,
        GatesOpened,
        Placements,
        Overlaps,
        Layers,
        Notes,
        Microgames,
        Obstacles,
        Locations,
        Played,
        Bosses,
        Missing,
        Rewards,
        RewardsShown,
        Monkey,
        Backs,
        GameSeconds = Math.Round(gameSeconds, 1),
        Touches = touches,
        WallSeconds = Math.Round(wallSeconds, 1),
    };

    /// <summary>The errors the app logged, each different one once.</summary>
    public List<string> Errors() => Messages(level => level >= LogLevel.Error);

    /// <summary>The warnings and failed assertions the app logged, each different one once.</summary>
    public List<string> Warnings() => Messages(level => level is LogLevel.Warning or LogLevel.Assert);

    /// <summary>Each different message once, with the game second it was first logged and how often it was.</summary>
    private List<string> Messages(Func<LogLevel, bool> kind)
    {
        var counted = _logged.Where(logged => kind(logged.Entry.Level))
            .GroupBy(logged => logged.Entry.ToString(), StringComparer.Ordinal)
            .Select(group => string.Create(CultureInfo.InvariantCulture,
                $"{group.First().Second:0.0} s: {group.Key}{(group.Count() > 1 ? $" (x{group.Count()})" : "")}"))
            .ToList();
        return counted.Count <= MaxMessages ? counted : [.. counted.Take(MaxMessages), $"and {counted.Count - MaxMessages} more"];
    }
}
