using Tolvo.Initialization;

namespace Tolvo.Telemetry;

/// <summary>Registers the analytics service; the module counts as started once the kit has.</summary>
public sealed class AnalyticsServiceInitializer : ModuleInitializer<AnalyticsServiceSettings>
{
    /// <summary>Registers the analytics service and, when the settings allow, starts listening for the install's ad attribution.</summary>
    protected override void InitializeModule()
    {
        AnalyticsServiceWrapper.Load();
        if (Settings?.IsSearchAdAttributionEnabled == true && SearchAdAttributionDetailsListener.IsInstanceNull)
        {
            SearchAdAttributionDetailsListener.PrewarmInstance();
        }

        OnSuccess();
    }

    /// <summary>Done once the kit has started.</summary>
    protected override bool IsModuleInitialized() => AnalyticsServiceWrapper.Initialized;
}
