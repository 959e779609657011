using System.Diagnostics;
using System.Text.Json;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// Kills the game again and again while it plays and saves, and after each kill starts it to see that it comes up cleanly
/// and still holds every quest that had finished long enough before the kill to be written.
/// </summary>
internal static class Killer
{
    /// <summary>
    /// A quest that finished this long before the kill must be on the disk: the game writes a change within a second of
    /// its own clock, which headless runs faster than the wall's.
    /// </summary>
    private static readonly TimeSpan WriteAllowance = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan CheckPatience = TimeSpan.FromMinutes(2);

    /// <summary>The longest a run plays before it is killed, should it finish no quest.</summary>
    private static readonly TimeSpan LongestLife = TimeSpan.FromMinutes(1);

    /// <summary>How many of the kills come at any moment of the first seconds, the start's own saving among them.</summary>
    private const double EarlyShare = 0.3;

    private const double EarliestSeconds = 0.5;

    private const double EarlySeconds = 10;

    /// <summary>The others come up to this many seconds after the first quest finished, about the time it is saved.</summary>
    private const double AfterQuestSeconds = 3;

    /// <summary>Runs the kills and prints what they found.</summary>
    public static int Run(AutoplaySettings settings, int kills)
    {
        var started = Stopwatch.GetTimestamp();
        var scratch = settings.DataFolder == "" ? Directory.CreateTempSubdirectory("sundrel-kills-") : null;
        var folder = scratch?.FullName ?? settings.DataFolder;
        var random = new Random(settings.Seed);
        List<string> problems = [];
        var (killed, exited, held) = (0, 0, 0);
        try
        {
            while (killed + exited < kills && problems.Count == 0)
            {
                var run = Play(folder, settings.Seed + killed + exited + 1, PickDeath(random));
                (killed, exited) = run.WasKilled ? (killed + 1, exited) : (killed, exited + 1);
                var after = $"After run {killed + exited}, {(run.WasKilled ? $"killed at {run.Life.TotalSeconds:0.0} s" : "which ended by itself")}";
                if (!run.WasKilled && HasFailed(run.ExitCode, run.LastLine))
                {
                    problems.Add($"{after}: it failed: {run.LastLine}");
                }

                var check = Check(folder);
                var nowHeld = check.GetProperty("questsHeld").GetInt32();
                if (check.GetProperty("ended").GetString() != "completed"
                    || check.GetProperty("errors").GetArrayLength() + check.GetProperty("warnings").GetArrayLength() > 0)
                {
                    problems.Add($"{after}: the game did not start cleanly: {check}");
                }
                else if ((run.HasStartedAgain ? 0 : held) + run.QuestsWritten is var expected && nowHeld < expected)
                {
                    var since = run.HasStartedAgain ? " finished since it started the game again" : "";
                    problems.Add($"{after}: the game holds {nowHeld} finished quests of {expected}{since}.");
                }

                held = nowHeld;
            }
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }

        var seconds = Math.Round(Stopwatch.GetElapsedTime(started).TotalSeconds, 1);
        return Summary.Print(new { settings.Seed, killed, exited, questsHeld = held, problems, wallSeconds = seconds }, problems.Count == 0);
    }

    /// <summary>
    /// Whether a run that ended by itself, with its exit code and the summary it printed last, went wrong. It is a piece
    /// of a game played across kills, which leaves to the other pieces what it never came to, so only its faults count:
    /// not completing, a stall, a grown-ups' gate opened or an error.
    /// </summary>
    internal static bool HasFailed(int exitCode, string summary)
    {
        if (exitCode == 0)
        {
            return false;
        }

        try
        {
            var figures = JsonDocument.Parse(summary).RootElement;
            return figures.GetProperty("ended").GetString() != "completed"
                || new[] { "errors", "stalls", "gatesOpened" }.Any(name => figures.GetProperty(name).GetArrayLength() > 0);
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>When a run is to be killed: a moment of its start, or a moment after its first quest.</summary>
    private static Death PickDeath(Random random) => random.NextDouble() < EarlyShare
        ? new Death(TimeSpan.FromSeconds(EarliestSeconds + random.NextDouble() * (EarlySeconds - EarliestSeconds)), null)
        : new Death(LongestLife, TimeSpan.FromSeconds(random.NextDouble() * AfterQuestSeconds));

    /// <summary>Plays whole quests in another process until its death comes, then kills it.</summary>
    private static PlayedRun Play(string folder, int seed, Death death)
    {
        var begun = Stopwatch.GetTimestamp();
        var tally = new QuestTally();
        using var game = Start(["--quests", "all", "--seed", $"{seed}", "--data-dir", folder, "--tell-quests"]);
        game.OutputDataReceived += (_, line) => tally.Hear(line.Data, Stopwatch.GetElapsedTime(begun));
        game.BeginOutputReadLine();
        var wasKilled = false;
        while (!game.WaitForExit(TimeSpan.FromMilliseconds(20)))
        {
            var now = Stopwatch.GetElapsedTime(begun);
            if (now >= death.Latest || tally.FirstQuest + death.AfterQuest <= now)
            {
                wasKilled = true;
                break;
            }
        }

        if (wasKilled)
        {
            game.Kill(entireProcessTree: true);
        }

        game.WaitForExit();
        var end = Stopwatch.GetElapsedTime(begun);
        var written = tally.Written(end, wasKilled, WriteAllowance);
        return new PlayedRun(wasKilled, end, wasKilled ? 0 : game.ExitCode, written, tally.HasStartedAgain, tally.LastLine);
    }

    /// <summary>Starts the game on the folder without playing, and gives its summary.</summary>
    private static JsonElement Check(string folder)
    {
        using var game = Start(["--quests", "0", "--data-dir", folder]);
        var output = game.StandardOutput.ReadToEndAsync();
        if (!game.WaitForExit(CheckPatience))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game on {folder} did not come up within {CheckPatience.TotalSeconds} s.");
        }

        var last = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        return JsonDocument.Parse(last ?? "{}").RootElement.Clone();
    }

    /// <summary>This tool again, as another process, with the autoplay verb.</summary>
    internal static Process Start(IEnumerable<string> arguments)
    {
        var host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(typeof(Killer).Assembly.Location);
        }

        start.ArgumentList.Add("autoplay");
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }

    /// <summary>When a run is killed: at the latest, or as long after its first quest, if that comes first.</summary>
    private sealed record Death(TimeSpan Latest, TimeSpan? AfterQuest);

    /// <summary>How a run that was to be killed ended.</summary>
    /// <param name="Life">How long it ran.</param>
    /// <param name="QuestsWritten">
    /// The quests it finished early enough that the disk must hold them; since it started the game again, if it did.
    /// </param>
    /// <param name="HasStartedAgain">Whether it took the ending's offer to start again, which clears the finished quests.</param>
    private sealed record PlayedRun(bool WasKilled, TimeSpan Life, int ExitCode, int QuestsWritten, bool HasStartedAgain, string LastLine);
}
