namespace Tolvo.Downloads.Caching;

/// <summary>Unix times and dates.</summary>
public static class Timestamp
{
    public static double GetUnixTimestamp() => Math.Floor((Time.UtcNow - DateTime.UnixEpoch).TotalSeconds);

    public static double GetUnixTimestampMilliseconds() => Math.Floor((Time.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);

    public static DateTime GetDateTime() => GetUTCDateTime().Date;

    public static DateTime GetUTCDateTime() => Time.UtcNow;
}
