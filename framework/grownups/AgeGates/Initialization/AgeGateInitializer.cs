using Tolvo.AgeGates.Configurations;
using Tolvo.Configurations;
using Tolvo.UI.Initialization;

namespace Tolvo.AgeGates.Initialization;

/// <summary>Loads the gates' configuration at launch and tells every gate of each change.</summary>
public static class AgeGateInitializer
{
    /// <summary>The resource path, and key, of the gates' configuration.</summary>
    public const string ConfigurationPath = "AgeGate";

    /// <summary>Raised with the configuration each time it changes.</summary>
    public static event Action<AgeGateConfiguration?>? ConfigurationUpdated;

    /// <summary>The gates' configuration; null before launch.</summary>
    public static AgeGateConfiguration? Configuration { get; set; }

    /// <summary>The configuration asset at a path, or a new one named after its type; its loading has begun.</summary>
    /// <remarks>It loads under the configuration's own key, which for the gates is also its path.</remarks>
    public static T Load<T>(string resourcePath) where T : DynamicConfiguration => TUIInitializer.Load<T>(resourcePath);

    /// <summary>Loads the gates' configuration and starts passing on its changes.</summary>
    [RunAtLaunch]
    public static void OnApplicationLaunch()
    {
        Configuration = Load<AgeGateConfiguration>(ConfigurationPath);
        Configuration.Updated += OnConfigurationUpdated;
    }

    private static void OnConfigurationUpdated(DynamicConfiguration configuration) =>
        ConfigurationUpdated?.Invoke(configuration as AgeGateConfiguration);
}
