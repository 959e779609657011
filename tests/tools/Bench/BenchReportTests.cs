/*
 * Feeds made-up frame timings through a FrameLog into a BenchReport and checks the scenes, goals,
 * hitches and messages it works out. A test composes its frames with Frames, hands them to Report,
 * which fills a fresh log and wraps it in a run, and then picks out a goal with Find. The timings
 * are given by hand, so the expected figures can be worked out from the test itself.
 */
using System.Text.Json;
using SundrelQuest.Tools.Autoplay;
using SundrelQuest.Tools.Bench;

namespace SundrelQuest.Tools.Tests.Bench;

/// <summary>How the bench reads the frames it timed: which scene is busiest, which frames hitch, and which goals are met.</summary>
public sealed class BenchReportTests
{
    private const string Chase = "chase, brickhaven, 6 obstacles";
    private const string Map = "menu, zoomed_in_state";

    [Fact]
    public void TheBusiestSceneIsWeighedAgainstTheBareFramesDrawnBesideIt()
    {
        // A frame's cost is its logic plus its drawing, set against the bare frame: the chase
        // gives (2 + 4) / 5 = 1.2 and the menu (1 + 3) / 4 = 1.0, so the chase comes first though
        // it was logged second.
        var report = Report([.. Frames(Map, 40, logicMs: 1, drawMs: 3, bareMs: 4), .. Frames(Chase, 40, logicMs: 2, drawMs: 4, bareMs: 5)]);

        Assert.Equal([Chase, Map], report.Scenes.Select(scene => scene.Scene));
        Assert.Equal(6.0 / 5.0, Find(report, "busiest").Figure!.Value, 3);
        Assert.True(Find(report, "busiest").IsMet);
    }

    [Fact]
    public void OnlyDrawnFramesOfPlayAreWeighedForHitches()
    {
        // The 200 undrawn frames outnumber the drawn ones, so counting them would pull the median
        // down to 0.1 ms. The loading frame is drawn and costs 502 ms, so only its loading flag
        // keeps it out.
        FrameSample[] frames =
        [
            .. Frames(Chase, 40, logicMs: 1, drawMs: 2, bareMs: 3),
            .. Frames(Chase, 200, logicMs: 0.1, drawMs: null, bareMs: null),
            new(41, Chase, isLoading: false, logicMs: 12, drawMs: null, bareMs: null, bytes: 0),
            new(42, Chase, isLoading: false, logicMs: 1, drawMs: 7, bareMs: 3, bytes: 0),
            new(43, Chase, isLoading: false, logicMs: 1, drawMs: 9, bareMs: 3, bytes: 0),
            new(44, Chase, isLoading: true, logicMs: 500, drawMs: 2, bareMs: 3, bytes: 0),
        ];

        var report = Report(frames);

        // Against the drawn frames' median of 3 ms: the undrawn frames neither lower it nor hitch, 8 ms does not, 10 ms does.
        Assert.Equal([10.0], report.LongFrames.Select(frame => frame.Ms));
        Assert.Contains("median of 3 ms", Find(report, "frames of play").Name, StringComparison.Ordinal);
        Assert.False(Find(report, "frames of play").IsMet);
    }

    [Fact]
    public void LogicP99CountsEveryFrameOfPlayAndNoLoadingFrame()
    {
        // Play has 40 + 58 + 2 = 100 frames, so the 99th percentile falls on the two of 3 ms, and
        // 3 / 3 ms of bare frame is 1.0. Without the undrawn frames it would fall on 0.1 ms, and
        // with the loading frames on 500 ms.
        FrameSample[] frames =
        [
            .. Frames(Chase, 40, logicMs: 0.1, drawMs: 2, bareMs: 3),
            .. Frames(Chase, 58, logicMs: 0.1, drawMs: null, bareMs: null),
            .. Frames(Chase, 2, logicMs: 3, drawMs: null, bareMs: null),
            .. Enumerable.Range(0, 50).Select(frame => new FrameSample(frame, "loading", isLoading: true, logicMs: 500, drawMs: null, bareMs: null, bytes: 0)),
        ];

        // The two slow frames only stepped are the slowest 2% of play; the loading screen's are not play.
        Assert.Equal(1.0, Find(Report(frames), "logic p99").Figure!.Value, 3);
    }

    [Fact]
    public void GoalsNotMeasuredAreUnknownAndAFloorIsMetFromAbove()
    {
        var report = Report([.. Frames(Chase, 40, logicMs: 1, drawMs: 2, bareMs: 3, bytes: 2048)]);

        // Null is a third answer beside met and missed: the figure was not measured, as with the
        // CPU share that Report leaves null.
        Assert.Null(Find(report, "memory growth").IsMet);
        Assert.Null(Find(report, "CPU while minimised").IsMet);
        Assert.False(Find(report, "allocated").IsMet);

        Assert.True(Find(report, "whole game headless").IsMet);
        // Given a number of quests, the headless goal goes by another name, and without a speed it
        // stays unknown.
        Assert.Null(Find(Report([.. Frames(Chase, 40, 1, 2, 3)], headlessSpeed: null, quests: 3), "headless, 3 quests only").IsMet);
        // 49 misses a floor of 50, where it would keep within a ceiling of 50.
        Assert.False(new Goal("speed", 49, 50, "times", IsFloor: true).IsMet);
    }

    [Fact]
    public void TheFiguresSayWhatErrorsAndWarningsTheAppLogged()
    {
        var run = new RunReport();
        run.Hear(new LogEntry(LogLevel.Error, "a picture could not be read"), 12.5);
        run.Hear(new LogEntry(LogLevel.Warning, "a sound came late"), 20);
        run.Hear(new LogEntry(LogLevel.Info, "a quest began"), 21);

        var figures = JsonSerializer.SerializeToElement(Report([.. Frames(Chase, 40, 1, 2, 3)], run: run).Figures());

        // Times are written with one decimal, so 20 becomes 20.0, and the info entry may appear in
        // neither list.
        Assert.Equal(["12.5 s: " + new LogEntry(LogLevel.Error, "a picture could not be read")], Strings(figures, "errors"));
        Assert.Equal(["20.0 s: " + new LogEntry(LogLevel.Warning, "a sound came late")], Strings(figures, "warnings"));
    }

    private static BenchReport Report(IReadOnlyList<FrameSample> frames, double? headlessSpeed = 60, int? quests = null, RunReport? run = null)
    {
        var log = new FrameLog();
        foreach (var frame in frames)
        {
            log.Add(frame);
        }

        return new(new BenchRun("test", run ?? new RunReport(), log, [], 30, 20, 0), headlessSpeed, quests, minimisedCpuPercent: null, peakMegabytes: 300);
    }

    private static string[] Strings(JsonElement figures, string name) =>
        [.. figures.GetProperty(name).EnumerateArray().Select(message => message.GetString() ?? "")];

    /// <summary>
    /// Goal names go on after their fixed start, with the median for one, so they are matched by
    /// prefix. Single throws unless just one goal fits.
    /// </summary>
    private static Goal Find(BenchReport report, string name) =>
        report.Goals.Single(goal => goal.Name.StartsWith(name, StringComparison.Ordinal));

    /// <summary>
    /// Null for drawMs and bareMs makes frames that were only stepped. Numbering starts at 0 in
    /// each call, so frames from two calls share numbers.
    /// </summary>
    private static IEnumerable<FrameSample> Frames(string scene, int count, double logicMs, double? drawMs, double? bareMs, long bytes = 0) =>
        Enumerable.Range(0, count).Select(frame => new FrameSample(frame, scene, false, logicMs, drawMs, bareMs, bytes));
}
