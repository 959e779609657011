using System.Text;
using Tolvo.Core;
using Tolvo.Telemetry;

namespace Tolvo.Downloads.Utilities;

/// <summary>Where the downloader's events are reported.</summary>
public static class AssetDownloaderTelemetry
{
    /// <summary>The log tag of the downloader's events.</summary>
    public const string Tag = nameof(AssetDownloaderTelemetry);

    /// <summary>Writes the event with its parameters to the log, then hands it to telemetry.</summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters)
    {
        var message = new StringBuilder("<color=cyan>Logging Event: ").Append(eventName).Append("</color>");
        foreach (var (key, value) in parameters ?? [])
        {
            message.Append("\n  <color=cyan><b>").Append(key).Append("</b>: ").Append(value).Append("</color>");
        }

        Detolvo.Log(Tag, message.ToString());
        TolvoTelemetry.LogEvent(eventName, parameters, ignoreWhitelist: false);
    }
}
