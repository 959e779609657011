namespace Tolvo.Advertising;

/// <summary>The saved record of how much the app is used. A member missing from a stored record keeps its start value.</summary>
public sealed class PlayTimeTracking
{
    /// <summary>Minutes played in all, across installs.</summary>
    public int TotalPlaytime { get; set; }

    /// <summary>Minutes played since the app was installed.</summary>
    public int TotalPlaytimeCurrentInstall { get; set; }

    /// <summary>Carried from older records; the tracker never changes it.</summary>
    public int DailyPlayTime { get; set; }

    /// <summary>Days with a launch; at least one.</summary>
    public int ActiveDays { get; set; } = 1;

    /// <summary>Calendar months with a launch; at least one.</summary>
    public int ActiveCalendarMonths { get; set; } = 1;

    /// <summary>30-day periods with a launch; at least one.</summary>
    public int Active30DayMonths { get; set; } = 1;

    /// <summary>Launches since the app was installed; at least one.</summary>
    public int SessionsCurrentInstall { get; set; } = 1;
}
