using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>The telemetry module's settings.</summary>
public sealed class AnalyticsSettings : ModuleSettings
{
    [Saved] private bool _isSearchAdAttributionEnabled = true;
    [Saved] private string _telemetryConsoleTemplatePath = "Prefabs/TelemetryConsole";

    /// <summary>Whether the install's ad attribution may be listened for.</summary>
    public bool IsSearchAdAttributionEnabled => _isSearchAdAttributionEnabled;

    /// <summary>The resource path of the telemetry console's template.</summary>
    public string TelemetryConsoleTemplatePath => _telemetryConsoleTemplatePath;
}
