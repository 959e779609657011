using Tolvo.Configurations;
using Tolvo.UI.Configurations;

namespace Tolvo.UI.Initialization;

/// <summary>Loads the toolkit's configuration at launch and tells every button effect of each change.</summary>
public static class TUIInitializer
{
    public const string ConfigurationPath = "DynamicConfigs/TolvoUI";

    public static event Action<TolvoUIConfiguration?>? ConfigurationUpdated;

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
