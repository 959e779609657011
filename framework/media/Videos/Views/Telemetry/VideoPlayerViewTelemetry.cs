using Tolvo.Telemetry;

namespace Tolvo.Videos.Views.Telemetry;

/// <summary>Reports the start and end of the two intro videos; other videos report nothing.</summary>
public static class VideoPlayerViewTelemetry
{
    /// <summary>The event logged as the studio's intro starts.</summary>
    public const string TolvoIntroStartedEventName = "Intro.Tolvo_Started";
    /// <summary>The event logged as the studio's intro ends, whether watched through or skipped.</summary>
    public const string TolvoIntroCompletedEventName = "Intro.Tolvo_Completed";
    /// <summary>The event logged as the game's intro starts.</summary>
    public const string GameIntroStartedEventName = "Intro.Game_Started";
    /// <summary>The event logged as the game's intro ends, whether watched through or skipped.</summary>
    public const string GameIntroCompletedEventName = "Intro.Game_Completed";
    /// <summary>The name of the studio's intro video, matched in any letter case.</summary>
    public const string TolvoIntroVideoName = "TolvoSplashScreen";
    /// <summary>The name of the game's intro video, matched in any letter case.</summary>
    public const string GameIntroVideoName = "Intro";

    private const string ResultParameter = "result";

    /// <summary>Logs the start of an intro video by its name.</summary>
    public static void OnPlaybackStarted(string? fileName) =>
        LogTelemetryEvent(EventFor(fileName, TolvoIntroStartedEventName, GameIntroStartedEventName), null);

    /// <summary>Logs the end of an intro video watched through, with the result "not skipped".</summary>
    public static void OnPlaybackCompleted(string? fileName) =>
        LogTelemetryEvent(EventFor(fileName, TolvoIntroCompletedEventName, GameIntroCompletedEventName), "not skipped");

    /// <summary>Logs the end of an intro video cut short, with the result "skipped".</summary>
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
