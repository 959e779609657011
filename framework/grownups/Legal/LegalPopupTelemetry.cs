using Tolvo.Telemetry;

namespace Tolvo.Legal;

/// <summary>The legal notice's own telemetry events.</summary>
public static class LegalPopupTelemetry
{
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        TolvoTelemetry.LogEvent(eventName, parameters, ignoreWhitelist: false);

    /// <summary>The names of the notice's events.</summary>
    public static class Events
    {
        public const string PopupShown = "LegalPopup.PopupShown";
        public const string ConfirmPressed = "LegalPopup.ConfirmPressed";
    }
}
