using System.Diagnostics;
using System.Text.Json;

namespace SundrelQuest.Tools.Bench;

/// <summary>This tool run again in a process of its own, for a figure that the bench's own process would spoil.</summary>
internal static class ApartRun
{
    /// <summary>
    /// Runs the tool with the arguments and gives the last line it printed, read as JSON, with the wall time from its start
    /// to its exit; none when it outlasted the patience or did not end on a JSON line.
    /// </summary>
    public static (JsonElement Summary, TimeSpan Took)? Run(TimeSpan patience, params string[] arguments)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(ApartRun).Assembly.Location);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var started = Stopwatch.GetTimestamp();
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }

        var took = Stopwatch.GetElapsedTime(started);
        var last = lines.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        try
        {
            using var summary = JsonDocument.Parse(last);
            return (summary.RootElement.Clone(), took);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
