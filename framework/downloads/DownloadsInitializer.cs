using Tolvo.Downloads.Settings;
using Tolvo.Initialization;

namespace Tolvo.Downloads;

/// <summary>
/// Sets the manifests up when the app has a content host, so that downloads can check files against the server's; with
/// none configured it does nothing, and nothing is ever asked of the network.
/// </summary>
public sealed class DownloadsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        if (AssetDownloaderConfiguration.HasRemoteHost)
        {
            ManifestManager.InitializeManifest();
        }

        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
