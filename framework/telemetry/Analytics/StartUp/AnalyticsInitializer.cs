using Tolvo.Configurations;
using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>Starts telemetry: the configurations' sources become user properties from here on.</summary>
public sealed class AnalyticsInitializer : ModuleInitializer<AnalyticsSettings>
{
    protected override void InitializeModule()
    {
        DynamicConfiguration.UserProperties = new ConfigurationsUserProperties();
        TolvoTelemetry.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
