using Tolvo.AgeGates.Configurations;
using Tolvo.Configurations;

namespace Tolvo.AgeGates.Initialization;

/// <summary>Loads the gates' configuration at launch and tells every gate of each change.</summary>
public static class AgeGateInitializer
{
    public const string ConfigurationPath = "AgeGate";

    public static event Action<AgeGateConfiguration?>? ConfigurationUpdated;

    public static AgeGateConfiguration? Configuration { get; set; }

    /// <summary>The configuration asset at a path, or a new one named after its type; its loading has begun.</summary>
    public static T Load<T>(string resourcePath) where T : DynamicConfiguration
    {
        var configuration = Resources.Load<T>(resourcePath);
        if (configuration is not null)
        {
            configuration.Name = Path.GetFileNameWithoutExtension(resourcePath);
        }
        else
        {
            configuration = DataAsset.Create<T>();
            configuration.Name = typeof(T).Name;
        }

        configuration.Load(resourcePath);
        return configuration;
    }

    [RunAtLaunch]
    public static void OnApplicationLaunch()
    {
        Configuration = Load<AgeGateConfiguration>(ConfigurationPath);
        Configuration.Updated += OnConfigurationUpdated;
    }

    private static void OnConfigurationUpdated(DynamicConfiguration configuration) =>
        ConfigurationUpdated?.Invoke(configuration as AgeGateConfiguration);
}
