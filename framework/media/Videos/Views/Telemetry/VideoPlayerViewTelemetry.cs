using Tolvo.Telemetry;

namespace Tolvo.Videos.Views.Telemetry;

/// <summary>Reports the start and end of the two intro videos; other videos report nothing.</summary>
public static class VideoPlayerViewTelemetry
{
    public const string TolvoIntroStartedEventName = "Intro.Tolvo_Started";
    public const string TolvoIntroCompletedEventName = "Intro.Tolvo_Completed";
    public const string GameIntroStartedEventName = "Intro.Game_Started";
    public const string GameIntroCompletedEventName = "Intro.Game_Completed";
    public const string TolvoIntroVideoName = "TolvoSplashScreen";
    public const string GameIntroVideoName = "Intro";

    private const string ResultParameter = "result";

    public static void OnPlaybackStarted(string? fileName) =>
        LogTelemetryEvent(EventFor(fileName, TolvoIntroStartedEventName, GameIntroStartedEventName), null);

    public static void OnPlaybackCompleted(string? fileName) =>
        LogTelemetryEvent(EventFor(fileName, TolvoIntroCompletedEventName, GameIntroCompletedEventName), "not skipped");

    public static void OnPlaybackSkipped(string? fileName) =>
        LogTelemetryEvent(EventFor(fileName, TolvoIntroCompletedEventName, GameIntroCompletedEventName), "skipped");

    private static string? EventFor(string? fileName, string splashEvent, string introEvent) =>
        string.Equals(fileName, TolvoIntroVideoName, StringComparison.OrdinalIgnoreCase) ? splashEvent
        : string.Equals(fileName, GameIntroVideoName, StringComparison.OrdinalIgnoreCase) ? introEvent
        : null;

    private static void LogTelemetryEvent(string? name, string? result)
    {
        if (name is null)
        {
            return;
        }

        var parameters = result is null ? null : new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { [ResultParameter] = result };
        TolvoTelemetry.LogEvent(name, parameters, ignoreWhitelist: false);
    }
}
