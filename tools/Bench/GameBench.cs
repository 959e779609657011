using System.Diagnostics;
using SundrelQuest.Tools.Autoplay;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// Plays the real game with the robot on the stepped clock, drawing it offscreen, and after each drawn frame draws the
/// yardstick picture with a bare loop, so that whatever else the machine is doing slows both alike.
/// </summary>
internal sealed class GameBench(int? quests, int drawEvery, (int Width, int Height) size)
{
    /// <summary>
    /// Looking for the scene costs more than a quiet frame, so it is done for the frames drawn and those that took this
    /// long; the rest are taken to be where the last one looked at was.
    /// </summary>
    private const double LookAgainMs = 2;

    private const string CodeFolder = "bench-" + CodeProfile.FolderName;

    private readonly FrameLog _frames = new();
    private readonly List<long> _memoryAtQuestEnds = [];
    private double _firstFrameMs;
    private double _bareFirstFrameMs;
    private long _peakTextureBytes;
    private string _renderer = "";

    /// <summary>Plays as many quests as asked for, and gives what was measured.</summary>
    /// <exception cref="LaunchException">There is no OpenGL, or the game cannot start.</exception>
    public BenchRun Run()
    {
        var folder = Directory.CreateTempSubdirectory("sundrel-bench-");
        var hands = new HeadlessHands();
        var robot = new Robot(new AutoplaySettings(quests, 1, folder.FullName, false, null, 0, false, []), hands, null);
        try
        {
            using var display = new OffscreenDisplay(size.Width, size.Height);
            _renderer = display.RendererName;
            var options = GameLaunch.Headless(folder.FullName) with { ScreenWidth = size.Width, ScreenHeight = size.Height };

            // A player's every launch but the first compiles ahead what the launch before compiled as it ran. The saves
            // of a run go with it, so the bench keeps that list beside its own build: from a build's second run on, a run
            // plays as a later launch. The list is written as the process ends, and one from another build is passed over.
            CodeProfile.Start(Path.Combine(AppContext.BaseDirectory, CodeFolder));
            var start = Stopwatch.GetTimestamp();
            Runtime.Start(options with { Prepare = options.Prepare + robot.Attach });
            hands.Step();
            display.DrawFrame();
            display.Finish();
            _firstFrameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Play(display, hands, robot);
        }
        finally
        {
            Runtime.Quit();
            folder.Delete(recursive: true);
        }

        return new BenchRun(
            _renderer, robot.Report, _frames, _memoryAtQuestEnds, _firstFrameMs, _bareFirstFrameMs, _peakTextureBytes);
    }

    private void Play(OffscreenDisplay display, HeadlessHands hands, Robot robot)
    {
        var start = Stopwatch.GetTimestamp();
        using var drawing = new BareDrawing(display);
        var picture = new BarePicture(new Vector2(size.Width, size.Height));
        picture.Draw(drawing, 0);
        display.Finish();
        _bareFirstFrameMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

        var (frame, questsSeen) = (1, 0);
        var (scene, isLoading) = (SceneLabel.Now(), SceneLabel.IsLoading());
        while (true)
        {
            var (stepStart, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            if (!hands.Step())
            {
                break;
            }

            var stepTicks = Stopwatch.GetTimestamp() - stepStart;
            var logicBytes = GC.GetAllocatedBytesForCurrentThread() - allocated - robot.LastFrameCost.Bytes;
            var logicMs = TimeSpan.FromTicks(stepTicks * TimeSpan.TicksPerSecond / Stopwatch.Frequency).TotalMilliseconds
                - robot.LastFrameCost.Time.TotalMilliseconds;
            var isDrawn = frame % drawEvery == 0;
            if (isDrawn || logicMs > LookAgainMs)
            {
                // The frames of a scene share one label, as a whole game keeps every frame's.
                var now = SceneLabel.Now();
                (scene, isLoading) = (now == scene ? scene : now, SceneLabel.IsLoading());
            }

            var (drawMs, bareMs, drawBytes) = isDrawn ? Draw(display, drawing, picture, frame) : (null, null, 0L);
            _peakTextureBytes = Math.Max(_peakTextureBytes, Graphics.Device?.TextureBytes ?? 0);
            _frames.Add(new FrameSample(frame++, scene, isLoading, logicMs, drawMs, bareMs, logicBytes + drawBytes));
            if (robot.Report.QuestsCompleted > questsSeen)
            {
                questsSeen = robot.Report.QuestsCompleted;
                Console.Error.WriteLine($"Quest {questsSeen} finished at game second {frame / Time.StepsPerSecond}");
            }

            // A quest's memory is weighed once the map stands open again, not in the step its level goes: a story quest's
            // payoff opens the map before its level goes, so that the map's pictures are in by then, while a reward's goes
            // through the reward room behind a loading screen, and its level goes before anything else loads.
            if (_memoryAtQuestEnds.Count < questsSeen && robot.IsBetweenQuests)
            {
                _memoryAtQuestEnds.Add(Environment.WorkingSet);
            }
        }
    }

    private static (double?, double?, long) Draw(OffscreenDisplay display, BareDrawing drawing, BarePicture picture, int frame)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        display.DrawFrame();
        display.Finish();
        var (drawMs, drawBytes) = (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
        start = Stopwatch.GetTimestamp();
        picture.Draw(drawing, frame);
        display.Finish();
        return (drawMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds, drawBytes);
    }
}
