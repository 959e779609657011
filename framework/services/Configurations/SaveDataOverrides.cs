using Tolvo.Saving;

namespace Tolvo.Configurations;

/// <summary>Loads the configured save-data overrides and hands them to a save store.</summary>
public sealed class SaveDataOverrides
{
    private readonly SaveManager _manager;
    private readonly SaveDataOverridesConfiguration _configuration;

    /// <summary>Loads the overrides' configuration for the save store.</summary>
    public SaveDataOverrides(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        _manager = manager;
        _configuration = DataAsset.Create<SaveDataOverridesConfiguration>();
        _configuration.Load();
    }

    /// <summary>Gives the save store every override of the configuration.</summary>
    public static void Apply(SaveManager manager, SaveDataOverridesConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(configuration);
        foreach (var (key, value) in configuration.Overrides)
        {
            manager.Overrides[key] = value;
        }
    }

    /// <summary>Gives the save store every override loaded.</summary>
    public void Apply() => Apply(_manager, _configuration);
}
