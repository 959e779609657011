using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Configurations;

/// <summary>Starts the client of the configuration service and loads the tuning values.</summary>
public sealed class ConfigurationsInitializer : ModuleInitializer<ConfigurationsSettings>
{
    /// <summary>Starts the service's client and the tuning values; settings without the app's keys fail the module.</summary>
    protected override void InitializeModule()
    {
        if (Settings is not { HasAppKeys: true })
        {
            Detolvo.LogError(
                "No app keys found. Ensure the ConfigurationsSettings exists and contains app keys for the current platform.");
            OnFailure();
            return;
        }

        DataServerClient.IsOffline = Settings.IsOffline;
        DataServerClient.Instance.Initialize(Settings, DataServerCallbackMode.Single);
        ConfigurationManager.Instance.Initialize();
        OnSuccess();
    }

    /// <summary>Done once the client and the tuning values exist.</summary>
    protected override bool IsModuleInitialized() => !DataServerClient.IsInstanceNull && !ConfigurationManager.IsInstanceNull;
}
