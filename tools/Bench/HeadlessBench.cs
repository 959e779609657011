using System.Globalization;
using System.Text.Json;

namespace SundrelQuest.Tools.Bench;

/// <summary>
/// How fast the robot plays the game headless, as "autoplay" does: in a process of its own with no display, so that
/// nothing the bench draws slows it or leaves it less to do, and timed on the wall clock from the process's start to its
/// exit, the launch and the quitting included.
/// </summary>
internal static class HeadlessBench
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    /// <summary>Game seconds played for each second of wall time, over as many quests as asked; none when the run fails.</summary>
    public static double? MeasureApart(int? quests)
    {
        if (ApartRun.Run(Patience, "autoplay", "--seed", "1", "--quests", quests?.ToString(CultureInfo.InvariantCulture) ?? "all") is not (var summary, var took)
            || !summary.TryGetProperty("gameSeconds", out var played) || played.ValueKind != JsonValueKind.Number
            || summary.GetProperty("ended").GetString() == "failed")
        {
            return null;
        }

        return played.GetDouble() / took.TotalSeconds;
    }
}
