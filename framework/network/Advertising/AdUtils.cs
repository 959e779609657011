using Tolvo.Ntp;

namespace Tolvo.Advertising;

/// <summary>Unix-time helpers behind every placement timer: whole seconds, on the device's clock or the trusted one.</summary>
public static class AdUtils
{
    public static double GetUnixTimestamp() => Seconds(Time.UtcNow);

    /// <summary>The trusted clock's time; kept in single precision, as the daily window stores it, so in steps of 128 seconds.</summary>
    public static float GetValidatedUnixTimestamp() => (float)Seconds(ValidatedTime.UtcTime);

    public static DateTime FromUnixTimeStamp(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static double GetSecondsSinceInitialization(double time) => SecondsSince(time);

    public static double GetSecondsSinceDisplayed(double time) => SecondsSince(time);

    public static double GetValidatedSecondsSinceDisplayed(double time) =>
        AdExtensions.TruncateDouble((ValidatedTime.UtcTime - FromUnixTimeStamp(time)).TotalSeconds);

    private static double Seconds(DateTime utc) => AdExtensions.TruncateDouble((utc - DateTime.UnixEpoch).TotalSeconds);

    private static double SecondsSince(double time) => AdExtensions.TruncateDouble((Time.UtcNow - FromUnixTimeStamp(time)).TotalSeconds);
}
