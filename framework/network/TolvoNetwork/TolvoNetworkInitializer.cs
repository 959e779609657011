using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork;

/// <summary>Brings the network up at start-up: its service, the user's profile, and the launch telemetry.</summary>
public sealed class TolvoNetworkInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        var service = new TolvoNetworkService();
        CoreServices.Set<ITolvoNetworkService>(service);
        service.LoadProfile();
        service.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.TryGet<ITolvoNetworkService>(out _);
}
