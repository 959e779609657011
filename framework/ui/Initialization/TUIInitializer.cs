using Tolvo.Configurations;
using Tolvo.UI.Configurations;

namespace Tolvo.UI.Initialization;

/// <summary>Loads the toolkit's configuration at launch and tells every button effect of each change.</summary>
public static class TUIInitializer
{
    /// <summary>The resource path of the toolkit's configuration asset.</summary>
    public const string ConfigurationPath = "DynamicConfigs/TolvoUI";

    /// <summary>Raised with the configuration each time it is updated; button effects take their settings from it.</summary>
    public static event Action<TolvoUIConfiguration?>? ConfigurationUpdated;

    /// <summary>The toolkit's configuration, loaded at launch.</summary>
    public static TolvoUIConfiguration? Configuration { get; set; }

    /// <summary>The configuration asset at a path, or a new one named after its type; its loading has begun.</summary>
    public static T Load<T>(string path) where T : DynamicConfiguration
    {
        var configuration = Resources.Load<T>(path);
        if (configuration is not null)
        {
            configuration.Name = Path.GetFileNameWithoutExtension(path);
        }
        else
        {
            configuration = DataAsset.Create<T>();
            configuration.Name = typeof(T).Name;
        }

        configuration.Load();
        return configuration;
    }

    [RunAtLaunch]
    internal static void Launch()
    {
        Configuration = Load<TolvoUIConfiguration>(ConfigurationPath);
        Configuration.Updated += updated => ConfigurationUpdated?.Invoke(updated as TolvoUIConfiguration);
    }
}
