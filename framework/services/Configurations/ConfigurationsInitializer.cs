using Tolvo.Core;
using Tolvo.Initialization;

namespace Tolvo.Configurations;

/// <summary>Starts the client of the configuration service and loads the tuning values.</summary>
public sealed class ConfigurationsInitializer : ModuleInitializer<ConfigurationsSettings>
{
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

    protected override bool IsModuleInitialized() => !DataServerClient.IsInstanceNull && !ConfigurationManager.IsInstanceNull;
}
