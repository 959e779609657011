using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Cloud;

/// <summary>Starts cloud saving and registers it, so that the save store hands it every saved value.</summary>
public sealed class CloudInitializer : ModuleInitializer<CloudSettings>
{
    /// <summary>Starts cloud saving and registers it once it is up; a missing key list fails the module.</summary>
    protected override void InitializeModule()
    {
        var cloud = new CloudSaving();
        cloud.Initialize(
            () =>
            {
                CoreServices.Set<ICloudSaving>(cloud);
                OnSuccess();
            },
            OnFailure);
    }

    /// <summary>Done once cloud saving is registered.</summary>
    protected override bool IsModuleInitialized() => CoreServices.Get<ICloudSaving>() is not null;
}
