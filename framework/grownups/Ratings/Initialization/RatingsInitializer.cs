using Tolvo.Initialization;

namespace Tolvo.Ratings.Initialization;

/// <summary>Brings the rating prompt up at start-up, with the counts of earlier runs.</summary>
public sealed class RatingsInitializer : ModuleInitializer
{
    /// <summary>Makes the rating manager and reads the saved counts, then reports success.</summary>
    protected override void InitializeModule()
    {
        RateThisAppManager.PrewarmInstance();
        RateThisAppAnalytics.Initialize();
        OnSuccess();
    }

    /// <summary>Whether the rating manager exists.</summary>
    protected override bool IsModuleInitialized() => !RateThisAppManager.IsInstanceNull;
}
