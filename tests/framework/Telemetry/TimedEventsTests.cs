/*
 * Steps frames to let timers run and compares the reports of TimedEventsManager with short texts.
 * Create builds a manager and subscribes to its ended events, which fill the shared _reported
 * list. Later tests restart the engine or alter the saved text under Key, to check what a new
 * manager or a fresh load makes of it.
 */
using Tolvo.Saving;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

/// <summary>The timed-events manager: when it reports a timer, with what, and what survives a restart.</summary>
public sealed class TimedEventsTests : EngineTest
{
    private const string Key = "LessonTimers";

    private readonly List<string> _reported = [];
    private TimedEventsManager _manager;

    public TimedEventsTests() => _manager = Create();

    [Fact]
    public void StartingARunningEventReportsItAndStartsAFreshTimerWithTheNextId()
    {
        // The manager also writes the timer's id into this map, as the last assertion shows, yet
        // the reported text lists the place alone.
        var parameters = new Dictionary<string, string> { ["Place"] = "Thistlemoor" };
        _manager.StartTimedEvent("Play", parameters);
        StepSeconds(2);
        _manager.StartTimedEvent("Play");
        StepSeconds(1);
        _manager.EndTimedEvent("Play");

        Assert.Equal(["Play 2.0 _0 Place: Thistlemoor", "Play 1.0 _1 "], _reported);
        Assert.EndsWith("_0", parameters[TelemetryTimer.SerializedIdKey], StringComparison.Ordinal);
    }

    /// <summary>
    /// Traced with a threshold of 3: one second is counted, the five after the end are not, and two
    /// more after the resume reach 3.0 and trigger a report. The remaining 0.5 plus one second make
    /// 1.5, below the threshold, so that part needs an explicit flush. Both reports keep the id
    /// ending in _0.
    /// </summary>
    [Fact]
    public void BelowTheFlushThresholdAnEndedEventWaitsAndResumesWhilePastItARunningOneIsReportedAndCountsAgain()
    {
        _manager.FlushThreshold = 3f;
        _manager.StartTimedEvent("Play");
        StepSeconds(1);
        _manager.EndTimedEvent("Play");
        StepSeconds(5);
        _manager.StartTimedEvent("Play");
        Assert.Empty(_reported);

        StepSeconds(2.5f);
        Assert.Equal(["Play 3.0 _0 "], _reported);
        StepSeconds(1);
        _manager.EndTimedEvent("Play");
        _manager.FlushSavedTimers();

        Assert.Equal(["Play 3.0 _0 ", "Play 1.5 _0 "], _reported);
    }

    [Fact]
    public void ALongFrameAwayFromTheAppIsReportedInsteadOfCounted()
    {
        List<string> logged = [];
        var service = new RecordingTelemetryService();
        TelemetryServiceManager.Add(service);
        service.Start();
        _manager.StartTimedEvent("Play");
        StepSeconds(1);

        // The stalled 300 seconds are left out of the timer, which stays at 1.0, and go to the
        // telemetry service as a debug event naming the timer.
        Runtime.Step(stalledSeconds: 300);
        _manager.EndTimedEvent("Play");

        Assert.Equal(["Play 1.0 _0 "], _reported);
        Assert.Contains(service.Logged, line => line.StartsWith("DEBUG.Timer.DeltaTime", StringComparison.Ordinal) && line.Contains("EventName: 'Play'"));
    }

    [Fact]
    public void TimersOfAnEndedRunGoToTheLogWhenTheNextManagerIsMadeAndAreThenDropped()
    {
        _manager.StartTimedEvent("Play", new() { ["Place"] = "Thistlemoor" });
        StepSeconds(6);

        Restart();
        _manager = Create();
        var lines = File.ReadAllLines(_manager.Logger.LogFilePath);

        Assert.Empty(_reported);
        Assert.Single(lines);
        // The timer ran for six seconds, but the log shows about five: what survives is the last
        // saved state, not the time since then.
        Assert.Matches("""^"[^"]+","[^"]+","Play","(4\.9|5)[\d.]*","[0-9A-F]{32}_0","Place: Thistlemoor"$""", lines[0]);
        // A flush after the hand-over must add no second line, which shows that the old timers are
        // gone.
        _manager.FlushSavedTimers();
        Assert.Single(File.ReadAllLines(_manager.Logger.LogFilePath));
    }

    [Fact]
    public void ATamperedSetIsDroppedAndAnEmptyOnePassesWithoutAHash()
    {
        var failures = 0;
        _manager.OnLoadValidationFailed += () => failures++;
        _manager.StartTimedEvent("Play");
        // The run is long enough for the timers to be saved, so there is text to alter.
        StepSeconds(6);
        var saved = SaveManager.Instance.Load(Key, "")!;
        // Changing a name without updating the stored hash makes validation fail: the whole set is
        // dropped and the failure event fires once.
        SaveManager.Instance.Save(Key, saved.Replace("\"Play\"", "\"Pay\"", StringComparison.Ordinal));

        Assert.Empty(_manager.LoadTimers(Key));
        Assert.Equal(1, failures);

        SaveManager.Instance.Remove(Key);
        // With both the text and its hash gone there is nothing to validate, so the count of
        // failures stays at one.
        SaveManager.Instance.Remove(_manager.TimerValidationHashKey);
        Assert.Empty(_manager.LoadTimers(Key));
        Assert.Equal(1, failures);
    }

    /// <summary>
    /// An array, members of the wrong kind and text cut short each give an empty result and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{\"Play\": 5, \"Rest\": null}")]
    [InlineData("{\"Play\": ")]
    public void SavedTextOfAnotherShapeGivesNoTimers(string text) => Assert.Empty(_manager.DeserializeEventTimers(text));

    private TimedEventsManager Create()
    {
        var manager = new TimedEventsManager(Key);
        // A report reads like "Play 2.0 _0 Place: Thistlemoor". Time is rounded to one decimal,
        // which hides small frame differences, and the id is cut to its last two characters
        // because the part before them varies. Without parameters the text ends in a space.
        manager.OnEventEnded += timer => _reported.Add(
            $"{timer.EventName} {timer.AccumulatedTime:0.0} {timer.EventId?[^2..]} {timer.ParametersString}");
        return manager;
    }
}
