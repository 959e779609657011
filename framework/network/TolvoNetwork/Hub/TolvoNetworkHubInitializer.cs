using Tolvo.Advertising;
using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>Registers the hub's placement service at start-up and checks that the hub has its own layer to draw on.</summary>
public sealed class TolvoNetworkHubInitializer : ModuleInitializer
{
    /// <summary>The name of the layer the hub draws on.</summary>
    public const string HubLayerName = "TolvoNetworkHub";
    /// <summary>The number the hub's layer must have.</summary>
    public const int HubLayer = 31;

    /// <summary>A wrong layer is logged; start-up goes on.</summary>
    public static void CheckForHubLayer()
    {
        if (Layers.Find(HubLayerName) != HubLayer)
        {
            Detolvo.LogError(nameof(TolvoNetworkHubInitializer), $"\"{HubLayerName}\" can't be found at the correct position in your list of layers. Please add it at position 31.");
        }
    }

    /// <summary>Registers the hub's service, checks the layer and reports success.</summary>
    protected override void InitializeModule()
    {
        TolvoNetworkHubWrapper.Load();
        CheckForHubLayer();
        OnSuccess();
    }

    /// <summary>
    /// Registered is enough: the service comes alive only once the internet and its document are there, and the
    /// placement layer, not the start-up, waits for that.
    /// </summary>
    protected override bool IsModuleInitialized() =>
        AdvertisementHelper.RegisteredServices.Any(service => service.Advertisement is TolvoNetworkHubWrapper);
}
