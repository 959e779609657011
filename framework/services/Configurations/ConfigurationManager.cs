using System.Diagnostics.CodeAnalysis;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The game's tuning values. Each getter gives its default when the key is absent or holds something else.</summary>
public sealed class ConfigurationManager : Singleton<ConfigurationManager>
{
    private ConfigurationManagerConfiguration? _configuration;
    private ConfigurationManagerConfiguration? _customConfiguration;

    public delegate void ConfigManagerInitialized();

    /// <summary>Raised each time the "Configurations" document is applied.</summary>
    public static event ConfigManagerInitialized? OnConfigManagerInitialized;

    public ConfigurationManagerConfiguration? CurrentConfiguration { get; set; }

    public bool IsUsingCustomFile => CurrentConfiguration is not null && CurrentConfiguration == _customConfiguration;

    /// <summary>Loads the document. Only the module does this: asking for the instance must not reach for the service.</summary>
    public new void Initialize()
    {
        _customConfiguration ??= DataAsset.Create<ConfigurationManagerConfiguration>();
        if (_configuration is null)
        {
            _configuration = DataAsset.Create<ConfigurationManagerConfiguration>();
            _configuration.Updated += OnConfigurationUpdated;
            _configuration.Load();
        }

        UseLoadedConfiguration();
    }

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetStringValue(string key, string? defaultValue = "") => GetValue(key, defaultValue);

    public int GetIntValue(string key, int defaultValue = 0) => GetValue(key, defaultValue);

    public float GetFloatValue(string key, float defaultValue = 0f) => GetValue(key, defaultValue);

    public bool GetBoolValue(string key, bool defaultValue = false) => GetValue(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public object? GetObjectValue(string key, object? defaultValue = null) => GetValue(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetValue<T>(string key, T? defaultValue = default) =>
        CurrentConfiguration is null ? defaultValue : CurrentConfiguration.GetValue(key, defaultValue);

    public void UseCustomConfigFile(bool enabled) => CurrentConfiguration = enabled ? _customConfiguration : _configuration;

    public void UpdateCustomFile(string? json) => CurrentConfiguration?.FromJsonString(json);

    public void ResetCustomConfigFile() => _customConfiguration?.FromJsonString(_configuration?.ToJsonString());

    public override string ToString() => CurrentConfiguration?.ToJsonString() ?? "";

    private void OnConfigurationUpdated(DynamicConfiguration configuration)
    {
        UseLoadedConfiguration();
        OnConfigManagerInitialized?.Invoke();
    }

    private void UseLoadedConfiguration()
    {
        CurrentConfiguration = _configuration;
        ResetCustomConfigFile();
    }
}
