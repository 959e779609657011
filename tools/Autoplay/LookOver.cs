using System.Diagnostics;
using System.Text.Json;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Pictures every screen a child meets at the widest and the narrowest shape of screen, in a development build: quests
/// from a map with a quest at every place to the reward room, then every obstacle of every place with each of its
/// microgames. Each run goes in a folder of its own, named by what it played and the shape, so that the two shapes' pictures
/// of one screen carry the same name side by side.
/// </summary>
internal static class LookOver
{
    private const string DevelopmentSettings = """{"App.DevelopmentBuild": true}""";

    /// <summary>The shapes pictured: 16:9 and 4:3.</summary>
    private static readonly string[] Shapes = ["1280x720", "1024x768"];

    private static readonly (string Name, string[] Arguments)[] Runs =
    [
        ("quests", ["--quests", "2", "--look-at-rewards"]),
        ("sweep", ["--sweep"]),
    ];

    /// <summary>Plays each run at each shape, one after the other, and prints what they found.</summary>
    public static int Run(AutoplaySettings settings, string folder)
    {
        var started = Stopwatch.GetTimestamp();
        var development = Path.Combine(Directory.CreateTempSubdirectory("sundrel-look-over-").FullName, "settings.json");
        File.WriteAllText(development, DevelopmentSettings);
        List<object> runs = [];
        var succeeded = true;
        try
        {
            foreach (var shape in Shapes)
            {
                foreach (var (name, arguments) in Runs)
                {
                    var pictures = Path.Combine(folder, $"{name}-{shape}");
                    using var game = Killer.Start(
                        [.. arguments, "--seed", $"{settings.Seed}", "--size", shape, "--shots", pictures, "--settings", development]);
                    var last = game.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "{}";
                    game.WaitForExit();
                    succeeded &= game.ExitCode == 0;
                    runs.Add(new { pictures, exitCode = game.ExitCode, found = Found(last) });
                }
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(development)!, recursive: true);
        }

        return Summary.Print(new { runs, wallSeconds = Math.Round(Stopwatch.GetElapsedTime(started).TotalSeconds, 1) }, succeeded);
    }

    /// <summary>
    /// What a run's last line reports wrong: its ending, overlapping targets, screens drawn over pop-ups, stalls, errors and
    /// warnings.
    /// </summary>
    private static object Found(string line)
    {
        try
        {
            var report = JsonDocument.Parse(line).RootElement;
            return new
            {
                ended = report.GetProperty("ended").GetString(),
                overlaps = report.GetProperty("overlaps").Clone(),
                layers = report.GetProperty("layers").Clone(),
                stalls = report.GetProperty("stalls").Clone(),
                errors = report.GetProperty("errors").Clone(),
                warnings = report.GetProperty("warnings").Clone(),
            };
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException)
        {
            return new { ended = "failed", line };
        }
    }
}
