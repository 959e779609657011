using Tolvo.Ntp;

namespace Tolvo.Advertising;

/// <summary>Unix-time helpers behind every placement timer: whole seconds, on the device's clock or the trusted one.</summary>
public static class AdUtils
{
    /// <summary>The device clock's time in whole Unix seconds.</summary>
    public static double GetUnixTimestamp() => Seconds(Time.UtcNow);

    /// <summary>The trusted clock's time; kept in single precision, as the daily window stores it, so in steps of 128 seconds.</summary>
    public static float GetValidatedUnixTimestamp() => (float)Seconds(ValidatedTime.UtcTime);

    /// <summary>The UTC time of a Unix time in seconds.</summary>
    public static DateTime FromUnixTimeStamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>Whole seconds on the device clock since the given Unix time of a service's start.</summary>
    public static double GetSecondsSinceInitialization(double time) => SecondsSince(time);

    /// <summary>Whole seconds on the device clock since the given Unix time of a show.</summary>
    public static double GetSecondsSinceDisplayed(double time) => SecondsSince(time);

    /// <summary>Whole seconds on the trusted clock since the given Unix time of a show.</summary>
    public static double GetValidatedSecondsSinceDisplayed(double time) =>
        AdExtensions.TruncateDouble((ValidatedTime.UtcTime - FromUnixTimeStamp(time)).TotalSeconds);

    private static double Seconds(DateTime utc) => AdExtensions.TruncateDouble((utc - DateTime.UnixEpoch).TotalSeconds);

    private static double SecondsSince(double time) => AdExtensions.TruncateDouble((Time.UtcNow - FromUnixTimeStamp(time)).TotalSeconds);
}
