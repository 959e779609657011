namespace Tolvo.Ntp;

/// <summary>The server's warning of a leap second at the end of the day.</summary>
public enum LeapSecondIndicator
{
    NoWarning = 0,
    PlusOneSecond = 1,
    MinusOneSecond = 2,
    Reserved = 3,
}
