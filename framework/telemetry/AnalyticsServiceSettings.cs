using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>The analytics adapter's settings.</summary>
public sealed class AnalyticsServiceSettings : ModuleSettings
{
    [Saved] private bool _isSearchAdAttributionEnabled = true;

    /// <summary>Whether the install's ad attribution is listened for as the module starts.</summary>
    public bool IsSearchAdAttributionEnabled => _isSearchAdAttributionEnabled;
}
