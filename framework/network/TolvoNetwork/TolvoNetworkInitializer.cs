using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork;

/// <summary>Brings the network up at start-up: its service, the user's profile, and the launch telemetry.</summary>
public sealed class TolvoNetworkInitializer : ModuleInitializer
{
    /// <summary>Makes the network's service, loads the profile, starts the service and reports success.</summary>
    protected override void InitializeModule()
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        OnSuccess();
    }

    /// <summary>Whether the network's service exists.</summary>
    protected override bool IsModuleInitialized() => CoreServices.TryGet<ITolvoNetworkService>(out _);
}
