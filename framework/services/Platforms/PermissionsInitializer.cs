using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Platforms;

/// <summary>Registers the permissions service.</summary>
public sealed class PermissionsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        CoreServices.Set<IPermissionsService>(new PermissionsService());
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.TryGet<IPermissionsService>(out _);
}
