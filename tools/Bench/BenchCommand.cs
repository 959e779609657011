using System.CommandLine;
using System.Diagnostics;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>The verb "bench": what the scene graph costs over a bare loop that draws the same picture.</summary>
internal static class BenchCommand
{
    private const int WarmUpFrames = 60;
    private const double GoalRatio = 1.15;

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "How many frames to time.", DefaultValueFactory = _ => 300 };
        var command =
            new Command("bench", "Times 5 layers and 500 sprites, through the scene graph and through a bare loop.") { frames };
        command.SetAction(line => Run(Math.Max(1, line.GetValue(frames))));
        var megabytes = new Option<int>("--megabytes") { Description = "How large a file to stream.", DefaultValueFactory = _ => 200 };
        var download = new Command("download", "Streams a large file from the local content host, timing frames and memory.") { megabytes };
        download.SetAction(line => DownloadBench.Run(Math.Max(1, line.GetValue(megabytes))));
        command.Subcommands.Add(download);
        return command;
    }

    private static int Run(int frames)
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
            Runtime.Quit();
            folder.Delete(recursive: true);
        }
    }

    private static int Compare(OffscreenDisplay display, int frames)
    {
        using var drawing = new BareDrawing(display);
        var scene = new BenchScene();
        var (graph, bare) = (new List<(double Ms, long Bytes)>(), new List<(double Ms, long Bytes)>());

        // The two take turns, so that whatever else the machine is doing slows both alike.
        for (var frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            graph.Add(Measure(display, () => scene.DrawThroughGraph(display, frame)));
            bare.Add(Measure(display, () => scene.DrawBare(drawing, frame)));
            if (frame % 60 == 0)
            {
                Console.Error.WriteLine($"Frame {frame} of {WarmUpFrames + frames}");
            }
        }

        var (graphMs, bareMs) = (Median(graph), Median(bare));
        var (ratio, allocatedBytes) = (Math.Round(graphMs / bareMs, 3), graph.Skip(WarmUpFrames).Sum(frame => frame.Bytes));
        return Summary.Print(
            new { renderer = display.RendererName, frames, graphMs, bareMs, ratio, allocatedBytes, Graphics.LastFrame.Batches },
            succeeded: ratio <= GoalRatio && allocatedBytes == 0);
    }

    private static (double Ms, long Bytes) Measure(OffscreenDisplay display, Action draw)
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        draw();
        display.Finish();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private static double Median(List<(double Ms, long Bytes)> frames) =>
        frames.Skip(WarmUpFrames).Select(frame => frame.Ms).Order().ElementAt((frames.Count - WarmUpFrames) / 2);
}
