using System.Globalization;

namespace SundrelQuest.Tools.Bench;

/// <summary>A figure the bench measured beside the most, or the least, it should be.</summary>
/// <param name="Figure">None when the run could not measure it, as with too few quests or no display.</param>
/// <param name="IsFloor">Whether the figure should reach the limit, rather than stay within it.</param>
internal sealed record Goal(string Name, double? Figure, double Limit, string Unit, bool IsFloor = false)
{
    /// <summary>Whether the goal is met; none when it was not measured.</summary>
    public bool? IsMet => Figure is { } figure ? IsFloor ? figure >= Limit : figure <= Limit : null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{IsMet switch { true => "met    ", false => "not met", null => "unknown" }}  {Name}: "
        + $"{(Figure is { } figure ? $"{figure:0.###}" : "not measured")} {Unit} (goal {(IsFloor ? "at least" : "at most")} {Limit:0.###})");
}
