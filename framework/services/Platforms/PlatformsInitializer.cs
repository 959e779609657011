using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Platforms;

/// <summary>Registers the application, platform and distribution services.</summary>
public sealed class PlatformsInitializer : ModuleInitializer
{
    /// <summary>Registers the services of the platform (outside the editor) and of the store, and starts watching the internet.
    /// </summary>
    protected override void InitializeModule()
    {
        if (!Application.IsEditor)
        {
            CoreServices.Set<IApplicationService>(new AndroidApplicationService());
            CoreServices.Set<IPlatformService>(new AndroidPlatformService());
        }

        CoreServices.Set<IDistributionService>(new GoogleDistributionService());

        // The configuration client listens for a returning network only if the watcher already exists.
        TolvoInternetReachability.PrewarmInstance();
        OnSuccess();
    }

    /// <summary>Done once the application and platform services are registered.</summary>
    protected override bool IsModuleInitialized() =>
        CoreServices.TryGet<IApplicationService>(out _) && CoreServices.TryGet<IPlatformService>(out _);
}
