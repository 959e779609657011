namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// What a played run said of its quests, line by line as it said them: when each finished, and whether it took the
/// ending's offer to start the game again, which clears the quests finished before. Lines come from another thread.
/// </summary>
internal sealed class QuestTally
{
    /// <summary>What a run says as it takes the offer to start again, before the game clears its progress.</summary>
    public const string StartedAgainLine = "{\"startedAgain\":true}";

    private const string QuestLineStart = "{\"questsCompleted\":";

    private readonly Lock _hearing = new();
    private readonly List<TimeSpan> _finished = [];
    private int _clearedCount;

    /// <summary>Whether the run started the game again.</summary>
    public bool HasStartedAgain { get; private set; }

    /// <summary>The last line that said something else, for a failure's report.</summary>
    public string LastLine { get; private set; } = "";

    /// <summary>When the run's first quest finished; null before.</summary>
    public TimeSpan? FirstQuest
    {
        get
        {
            lock (_hearing)
            {
                return _finished.Count > 0 ? _finished[0] : null;
            }
        }
    }

    /// <summary>Takes in a line that the run said at a moment of its life.</summary>
    public void Hear(string? line, TimeSpan at)
    {
        lock (_hearing)
        {
            if (line?.StartsWith(QuestLineStart, StringComparison.Ordinal) == true)
            {
                _finished.Add(at);
            }
            else if (line == StartedAgainLine)
            {
                (HasStartedAgain, _clearedCount) = (true, _finished.Count);
            }
            else if (line is { Length: > 0 })
            {
                LastLine = line;
            }
        }
    }

    /// <summary>
    /// The quests that the disk must hold after the run ended at a moment: those finished since the last start again
    /// and, when it was killed, long enough before the kill to have been written.
    /// </summary>
    public int Written(TimeSpan end, bool wasKilled, TimeSpan allowance)
    {
        lock (_hearing)
        {
            return _finished.Skip(_clearedCount).Count(at => !wasKilled || at + allowance <= end);
        }
    }
}
