namespace Tolvo.Ntp;

/// <summary>The server's warning of a leap second at the end of the day.</summary>
public enum LeapSecondIndicator
{
    /// <summary>No leap second is coming.</summary>
    NoWarning = 0,
    /// <summary>The last minute of the day has 61 seconds.</summary>
    PlusOneSecond = 1,
    /// <summary>The last minute of the day has 59 seconds.</summary>
    MinusOneSecond = 2,
    /// <summary>The server's clock is not in step: its answer is not to be used.</summary>
    Reserved = 3,
}
