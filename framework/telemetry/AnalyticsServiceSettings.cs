using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>The analytics adapter's settings.</summary>
public sealed class AnalyticsServiceSettings : ModuleSettings
{
    [Saved] private bool _isSearchAdAttributionEnabled = true;

    public bool IsSearchAdAttributionEnabled => _isSearchAdAttributionEnabled;
}
