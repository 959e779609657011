namespace Tolvo.Core;

/// <summary>Converts between dates and counts from the Unix epoch.</summary>
public static class DateTimeExtensions
{
    /// <summary>The moment that many seconds after the Unix epoch, in universal time.</summary>
    public static DateTime FromUnixTimeInSeconds(long seconds) => DateTime.UnixEpoch.AddTicks(seconds * TimeSpan.TicksPerSecond);

    /// <summary>The moment that many milliseconds after the Unix epoch, in universal time.</summary>
    public static DateTime FromUnixTimeInMilliseconds(long milliseconds) =>
        DateTime.UnixEpoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);

    /// <summary>Whole seconds since the epoch, truncated toward zero. The clock value counts as it stands, whatever its kind.</summary>
    public static long ToUnixTime(this DateTime self) => (self.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
}
