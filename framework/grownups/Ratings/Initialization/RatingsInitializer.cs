using Tolvo.Initialization;

namespace Tolvo.Ratings.Initialization;

/// <summary>Brings the rating prompt up at start-up, with the counts of earlier runs.</summary>
public sealed class RatingsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        RateThisAppManager.PrewarmInstance();
        RateThisAppAnalytics.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !RateThisAppManager.IsInstanceNull;
}
