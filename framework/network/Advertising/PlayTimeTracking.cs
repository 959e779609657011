namespace Tolvo.Advertising;

/// <summary>The saved record of how much the app is used. A member missing from a stored record keeps its start value.</summary>
public sealed class PlayTimeTracking
{
    public int TotalPlaytime { get; set; }

    public int TotalPlaytimeCurrentInstall { get; set; }

    /// <summary>Carried from older records; the tracker never changes it.</summary>
    public int DailyPlayTime { get; set; }

    public int ActiveDays { get; set; } = 1;

    public int ActiveCalendarMonths { get; set; } = 1;

    public int Active30DayMonths { get; set; } = 1;

    public int SessionsCurrentInstall { get; set; } = 1;
}
