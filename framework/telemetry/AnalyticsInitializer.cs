using Tolvo.Analytics.Debugging;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>
/// Starts telemetry: the configurations' sources become user properties from here on. A development build also gets
/// the telemetry console, in time to hear the event names saved by earlier runs.
/// </summary>
public sealed class AnalyticsInitializer : ModuleInitializer<AnalyticsSettings>
{
    /// <summary>Has configurations report their sources as user properties, adds the console in a development build, and starts telemetry.</summary>
    protected override void InitializeModule()
    {
        DynamicConfiguration.UserProperties = new ConfigurationsUserProperties();
        if (BuildInfo.IsDevelopmentBuild)
        {
            TelemetryConsole.Create();
        }

        TolvoTelemetry.Initialize();
        OnSuccess();
    }

    /// <summary>Always done, as starting cannot fail.</summary>
    protected override bool IsModuleInitialized() => true;
}
