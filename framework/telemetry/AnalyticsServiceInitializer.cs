using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>Registers the analytics service; the module counts as started once the kit has.</summary>
public sealed class AnalyticsServiceInitializer : ModuleInitializer<AnalyticsServiceSettings>
{
    protected override void InitializeModule()
    {
        AnalyticsServiceWrapper.Load();
        if (Settings?.IsSearchAdAttributionEnabled == true && SearchAdAttributionDetailsListener.IsInstanceNull)
        {
            SearchAdAttributionDetailsListener.PrewarmInstance();
        }

        OnSuccess();
    }

    protected override bool IsModuleInitialized() => AnalyticsServiceWrapper.Initialized;
}
