using Tolvo.Configurations;
using Tolvo.Settings.Configurations;
using Tolvo.Settings.Initialization;

namespace Tolvo.Settings.Views;

/// <summary>The age-rating board's tag on the settings screen, shown as the settings document says.</summary>
public class ESRBTag : Component
{
    [Saved] private Component? _tag;
    private SettingsConfiguration? _configuration;

    /// <summary>Shows the tag as the settings say and follows their changes.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _configuration = SettingsInitializer.Configuration;
        if (_configuration is not null)
        {
            _configuration.Updated += OnConfigurationUpdated;
            OnConfigurationUpdated(_configuration);
        }
    }

    /// <summary>Stops following the settings.</summary>
    protected override void OnDestroy()
    {
        if (_configuration is not null)
        {
            _configuration.Updated -= OnConfigurationUpdated;
        }

        base.OnDestroy();
    }

    private void OnConfigurationUpdated(DynamicConfiguration configuration) =>
        _tag?.SceneObject.SetActive(_configuration?.ShowESRB == true);
}
