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

    protected override bool IsModuleInitialized() => true;
}
