using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>The telemetry module's settings.</summary>
public sealed class AnalyticsSettings : ModuleSettings
{
    [Saved] private bool _isSearchAdAttributionEnabled = true;
    [Saved] private string _telemetryConsoleTemplatePath = "Prefabs/TelemetryConsole";

    public bool IsSearchAdAttributionEnabled => _isSearchAdAttributionEnabled;

    public string TelemetryConsoleTemplatePath => _telemetryConsoleTemplatePath;
}
