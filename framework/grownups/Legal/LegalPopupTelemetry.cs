using Tolvo.Telemetry;

namespace Tolvo.Legal;

/// <summary>The legal notice's own telemetry events.</summary>
public static class LegalPopupTelemetry
{
    /// <summary>Hands a notice event to telemetry.</summary>
    public static void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        TolvoTelemetry.LogEvent(eventName, parameters, ignoreWhitelist: false);

    /// <summary>The names of the notice's events.</summary>
    public static class Events
    {
        /// <summary>Sent when the notice shows.</summary>
        public const string PopupShown = "LegalPopup.PopupShown";
        /// <summary>Sent when a grown-up confirms the notice.</summary>
        public const string ConfirmPressed = "LegalPopup.ConfirmPressed";
    }
}
