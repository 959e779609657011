namespace SundrelQuest.Tools.Bench;

/// <summary>The figures of a bench run, set beside their goals.</summary>
internal sealed class BenchReport
{
    /// <summary>A scene needs this many drawn frames of play for its median to count.</summary>
    private const int FewestFrames = 30;

    private const int ScenesListed = 6;
    private const int LongFramesListed = 5;
    private const int FirstQuestWeighed = 5;
    private const int LastQuestWeighed = 48;

    private readonly BenchRun _bench;
    private readonly FrameSample[] _drawn;

    /// <param name="headlessSpeed">Game seconds for each wall second of a headless run of the same quests.</param>
    /// <param name="quests">The quests played; none for a whole game.</param>
    public BenchReport(BenchRun bench, double? headlessSpeed, int? quests, double? minimisedCpuPercent, double peakMegabytes)
    {
        _bench = bench;
        _drawn = [.. bench.Frames.Drawn.Where(frame => !frame.IsLoading)];
        BareMs = Median(bench.Frames.Drawn.Select(frame => frame.BareMs!.Value));
        Scenes = [.. _drawn.GroupBy(frame => frame.Scene).Where(scene => scene.Count() >= FewestFrames).Select(Weigh)
            .OrderByDescending(scene => scene.FrameMs)];
        var busiest = Scenes.FirstOrDefault();

        // The median and the long frames are both taken among drawn frames: a frame only stepped has no drawing to weigh,
        // and what came into view meanwhile is uploaded by the next frame drawn, so both are sampled alike.
        var playMedian = Median(_drawn.Select(TotalMs));
        LongFrames = [.. _drawn.Where(frame => TotalMs(frame) > 3 * playMedian)
            .OrderByDescending(TotalMs)
            .Select(frame => new LongFrame(
                frame.Scene, Math.Round(frame.Frame / (double)Time.StepsPerSecond, 1), Round(TotalMs(frame)), Round(frame.LogicMs)))];
        var chases = Scenes.Where(scene => scene.Scene.StartsWith("chase", StringComparison.Ordinal)).ToList();
        Goals =
        [
            new Goal($"busiest scene's frame over the bare loop's ({busiest?.Scene ?? "none"})", busiest?.FrameMs / busiest?.BareMs, 1.25, "times"),
            new Goal("logic p99 over the bare loop's frame", Percentile.Of([.. bench.Frames.PlayLogicMs.Select(ms => (double)ms)], 0.99) / BareMs, 0.2, "times"),
            new Goal("first frame over the bare loop's first", bench.FirstFrameMs / bench.BareFirstFrameMs, 3, "times"),
            new Goal($"frames of play over 3 times the median of {Round(playMedian)} ms, loading aside", LongFrames.Count, 0, "frames"),
            new Goal($"allocated a frame in the greediest chase ({chases.MaxBy(scene => scene.BytesPerFrame)?.Scene ?? "none"})",
                chases.Count == 0 ? null : chases.Max(scene => scene.BytesPerFrame), 1024, "bytes"),
            new Goal("peak memory", peakMegabytes, 450, "MB"),
            new Goal($"memory growth from quest {FirstQuestWeighed} to quest {LastQuestWeighed}", Growth(), 10, "%"),
            new Goal(quests switch { null => "whole game headless", 1 => "headless, 1 quest only", _ => $"headless, {quests} quests only" },
                headlessSpeed, 50, "times real time", IsFloor: true),
            new Goal("CPU while minimised", minimisedCpuPercent, 1, "% of a core"),
        ];
    }

    public double BareMs { get; }

    /// <summary>The scenes of play, busiest first.</summary>
    public IReadOnlyList<SceneFigures> Scenes { get; }

    public IReadOnlyList<LongFrame> LongFrames { get; }

    public IReadOnlyList<Goal> Goals { get; }

    /// <summary>The figures of the last line.</summary>
    public object Figures() => new
    {
        renderer = _bench.Renderer,
        quests = _bench.Report.QuestsCompleted,
        ended = _bench.Report.Ended,
        _bench.Report.Stalls,
        errors = _bench.Report.Errors(),
        warnings = _bench.Report.Warnings(),
        _bench.Report.GatesOpened,
        _bench.Report.Missing,
        frames = _bench.Frames.Count,
        drawnFrames = _drawn.Length,
        bareMs = Round(BareMs),
        firstFrameMs = Round(_bench.FirstFrameMs),
        bareFirstFrameMs = Round(_bench.BareFirstFrameMs),
        scenes = Scenes.Take(ScenesListed),
        longFrames = LongFrames.Take(LongFramesListed),
        peakTextureMegabytes = _bench.PeakTextureBytes >> 20,
        memoryAtQuestEndsMegabytes = _bench.MemoryAtQuestEnds.Select(bytes => bytes >> 20),
        goals = Goals.Select(goal => new { goal.Name, figure = goal.Figure is { } figure ? Round(figure) : (double?)null, goal.Limit, goal.Unit, met = goal.IsMet }),
    };

    private static double Median(IEnumerable<double> figures) => Percentile.Of([.. figures], 0.5);

    private static double Round(double figure) => Math.Round(figure, 3);

    private static double TotalMs(FrameSample frame) => frame.LogicMs + frame.DrawMs!.Value;

    private static SceneFigures Weigh(IGrouping<string, FrameSample> scene) => new(
        scene.Key,
        scene.Count(),
        Round(Median(scene.Select(TotalMs))),
        Round(Median(scene.Select(frame => frame.LogicMs))),
        Round(Median(scene.Select(frame => frame.DrawMs!.Value))),
        Round(Median(scene.Select(frame => frame.BareMs!.Value))),
        Math.Round(scene.Average(frame => (double)frame.Bytes)),
        Median(scene.Select(frame => (double)frame.Bytes)));

    private double? Growth()
    {
        var memory = _bench.MemoryAtQuestEnds;
        return memory.Count < LastQuestWeighed
            ? null
            : 100.0 * (memory[LastQuestWeighed - 1] - memory[FirstQuestWeighed - 1]) / memory[FirstQuestWeighed - 1];
    }

    /// <summary>A scene's medians over its drawn frames of play, and the bare loop's over the frames drawn between them.</summary>
    /// <param name="BytesPerFrame">The mean, which counts what is made as things come into the scene.</param>
    /// <param name="MedianBytes">What a frame in which nothing comes or goes allocates.</param>
    internal sealed record SceneFigures(
        string Scene, int Frames, double FrameMs, double LogicMs, double DrawMs, double BareMs, double BytesPerFrame, double MedianBytes);

    internal sealed record LongFrame(string Scene, double GameSecond, double Ms, double LogicMs);
}
