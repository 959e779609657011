using System.Diagnostics;
using System.Text.Json;
using Tolvo.Desktop;

namespace SundrelQuest.Tools.Bench;

/// <summary>How much of one core the game takes while its window is minimised, measured in a process of its own.</summary>
internal static class MinimisedBench
{
    public const string Verb = "minimised";

    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MeasuredTime = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Runs the measurement in another process; none without a display, or when that process fails.</summary>
    public static double? MeasureApart()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return null;
        }

        return ApartRun.Run(Patience, "bench", Verb) is (var summary, _)
            && summary.TryGetProperty("cpuPercent", out var cpu) && cpu.ValueKind == JsonValueKind.Number
                ? cpu.GetDouble()
                : null;
    }

    /// <summary>Plays in a window for a few seconds, minimises it, and prints the share of a core used meanwhile.</summary>
    public static int Run((int Width, int Height) size)
    {
        var folder = Directory.CreateTempSubdirectory("sundrel-minimised-");
        double? percent = null;
        try
        {
            var options = GameLaunch.Headless(folder.FullName) with { ScreenWidth = size.Width, ScreenHeight = size.Height };
            GameLaunch.Play(options, new WindowOptions(size), host => Watch(host.Events, measured => percent = measured));
        }
        catch (LaunchException exception)
        {
            return Summary.Print(new { error = exception.Message }, succeeded: false);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return Summary.Print(new { cpuPercent = percent }, succeeded: percent is not null);
    }

    /// <summary>From another thread, as the window's own loop waits for events while minimised.</summary>
    private static void Watch(WindowEvents events, Action<double> measured) => _ = Task.Run(async () =>
    {
        await Task.Delay(PlayTime);
        events.Minimize(true);
        await Task.Delay(SettleTime);
        using var process = Process.GetCurrentProcess();
        var (used, start) = (process.TotalProcessorTime, Stopwatch.GetTimestamp());
        await Task.Delay(MeasuredTime);
        process.Refresh();
        measured(Math.Round(100 * (process.TotalProcessorTime - used) / Stopwatch.GetElapsedTime(start), 2));
        events.Close();
    });
}
