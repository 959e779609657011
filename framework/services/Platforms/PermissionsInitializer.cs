using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Platforms;

/// <summary>Registers the permissions service.</summary>
public sealed class PermissionsInitializer : ModuleInitializer
{
    /// <summary>Registers the permissions service.</summary>
    protected override void InitializeModule()
    {
        CoreServices.Set<IPermissionsService>(new PermissionsService());
        OnSuccess();
    }

    /// <summary>Done once the permissions service is registered.</summary>
    protected override bool IsModuleInitialized() => CoreServices.TryGet<IPermissionsService>(out _);
}
