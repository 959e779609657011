/*
 * Runs the engine without a game scene on an offscreen display and draws the same picture two ways
 * in each round: through the scene graph, then through a bare loop. Run sets the engine up and
 * tears it down, Compare alternates the two, and Measure takes each draw's time and allocated
 * bytes. The outcome is a printed summary that succeeds only if the graph stays near the loop's
 * speed and allocates nothing.
 */
using System.Diagnostics;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>What the scene graph costs over a bare loop, both drawing the yardstick picture in turns.</summary>
internal static class SpritesBench
{
    /// <summary>
    /// These rounds are drawn and measured like the rest, but left out of both medians and of the
    /// byte count.
    /// </summary>
    private const int WarmUpFrames = 60;
    private const double GoalRatio = 1.15;

    public static int Run(int frames)
    {
        var folder = Directory.CreateTempSubdirectory("sundrel-bench-");
        try
        {
            Runtime.Start(GameLaunch.Headless(folder.FullName) with { FirstScene = null, RunsLaunchHooks = false });
            using var display = new OffscreenDisplay(Screen.Width, Screen.Height);
            return Compare(display, frames);
        }
        catch (LaunchException exception)
        {
            return Summary.Print(new { error = exception.Message }, succeeded: false);
        }
        finally
        {
            // The display was disposed on leaving the try block, so the engine quits after it and
            // before its data folder goes.
            Runtime.Quit();
            folder.Delete(recursive: true);
        }
    }

    private static int Compare(OffscreenDisplay display, int frames)
    {
        using var drawing = new BareDrawing(display);
        var picture = new BarePicture(Screen.Size);
        var scene = new BenchScene(picture);
        var (graph, bare) = (new List<(double Ms, long Bytes)>(), new List<(double Ms, long Bytes)>());

        // The two take turns, so that whatever else the machine is doing slows both alike.
        for (var frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            graph.Add(Measure(display, () => scene.Draw(display, frame)));
            bare.Add(Measure(display, () => picture.Draw(drawing, frame)));
        }

        var (graphMs, bareMs) = (Median(graph), Median(bare));
        // The ratio is rounded before it is judged, so 1.1504 becomes 1.15 and passes. Only the
        // graph's bytes are summed, and a single byte in a counted frame fails the run.
        var (ratio, allocatedBytes) = (Math.Round(graphMs / bareMs, 3), graph.Skip(WarmUpFrames).Sum(frame => frame.Bytes));
        return Summary.Print(
            new { renderer = display.RendererName, frames, graphMs, bareMs, ratio, allocatedBytes, Graphics.LastFrame.Batches },
            succeeded: ratio <= GoalRatio && allocatedBytes == 0);
    }

    private static (double Ms, long Bytes) Measure(OffscreenDisplay display, Action draw)
    {
        // Counts this thread's allocations only. Finish comes before the clock is read again, so
        // its time belongs to the frame.
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        draw();
        display.Finish();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static double Median(List<(double Ms, long Bytes)> frames) =>
        Percentile.Of([.. frames.Skip(WarmUpFrames).Select(frame => frame.Ms)], 0.5);
}
