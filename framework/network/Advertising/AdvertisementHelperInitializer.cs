using Tolvo.Initialization;

namespace Tolvo.Advertising;

/// <summary>Starts the placement coordinator, then the initializers of the placement services that the start-up data lists.</summary>
public sealed class AdvertisementHelperInitializer : ModuleInitializer
{
    [Saved] private List<ModuleInitializer?> _adServices = [];

    /// <summary>Starts the coordinator and the listed service initializers, then reports success.</summary>
    protected override void InitializeModule()
    {
        AdvertisementHelper.Initialize();
        foreach (var service in _adServices)
        {
            service.OrNull()?.Initialize();
        }

        OnSuccess();
    }

    /// <summary>Whether the coordinator has its document.</summary>
    protected override bool IsModuleInitialized() => AdvertisementHelper.Initialized;
}
