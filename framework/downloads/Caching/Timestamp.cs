using Tolvo.Ntp;

namespace Tolvo.Downloads.Caching;

/// <summary>Unix times and dates.</summary>
public static class Timestamp
{
    /// <summary>Whole seconds since 1970 on the device's clock.</summary>
    public static double GetUnixTimestamp() => Math.Floor((Time.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Whole milliseconds since 1970 on the device's clock.</summary>
    public static double GetUnixTimestampMilliseconds() => Math.Floor((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    /// <summary>Today on the trusted clock, so that turning the device's clock does not change the dates a profile keeps.</summary>
    public static DateTime GetDateTime() => ValidatedTime.UtcTime.Date;

    /// <summary>
    /// The device's clock: the trusted one counts the time spent in the background only from the next frame, and a return
    /// from the background is measured before that frame.
    /// </summary>
    public static DateTime GetUTCDateTime() => Time.UtcNow;
}
