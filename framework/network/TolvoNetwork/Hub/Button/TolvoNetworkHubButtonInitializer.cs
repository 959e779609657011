using Tolvo.Initialization;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>Brings the more-apps button up once the placements are ready; a run begun offline has no button, and still goes on.</summary>
public sealed class TolvoNetworkHubButtonInitializer : ModuleInitializer
{
    /// <summary>Brings the manager up on unscaled time and reports success.</summary>
    protected override void InitializeModule()
    {
        TolvoNetworkHubButtonManager.Instance.Initialize(true);
        OnSuccess();
    }

    /// <summary>Whether the manager has started.</summary>
    protected override bool IsModuleInitialized() => TolvoNetworkHubButtonManager.Initialized;
}
