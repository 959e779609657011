using Tolvo.Downloads.Settings;
using Tolvo.Initialization;

namespace Tolvo.Downloads;

/// <summary>
/// Sets the manifests up when the app has a content host, so that downloads can check files against the server's; with
/// none configured it does nothing, and nothing is ever asked of the network.
/// </summary>
public sealed class DownloadsInitializer : ModuleInitializer
{
    /// <summary>Loads the manifests when a content host is configured, and reports success either way.</summary>
    protected override void InitializeModule()
    {
        if (AssetDownloaderConfiguration.HasRemoteHost)
        {
            ManifestManager.InitializeManifest();
        }

        OnSuccess();
    }

    /// <summary>Always true, as the module puts no service in place that could be missing.</summary>
    protected override bool IsModuleInitialized() => true;
}
