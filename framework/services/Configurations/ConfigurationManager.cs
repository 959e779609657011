using System.Diagnostics.CodeAnalysis;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The game's tuning values. Each getter gives its default when the key is absent or holds something else.</summary>
public sealed class ConfigurationManager : Singleton<ConfigurationManager>
{
    private ConfigurationManagerConfiguration? _configuration;
    private ConfigurationManagerConfiguration? _customConfiguration;

    /// <summary>The handler of <see cref="OnConfigManagerInitialized"/>.</summary>
    public delegate void ConfigManagerInitialized();

    /// <summary>Raised each time the "Configurations" document is applied.</summary>
    public static event ConfigManagerInitialized? OnConfigManagerInitialized;

    /// <summary>The document that the getters read: the loaded one, or the custom one while it is in use; null before start-up.</summary>
    public ConfigurationManagerConfiguration? CurrentConfiguration { get; set; }

    /// <summary>Whether the getters read the custom document that developers edit.</summary>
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

    /// <summary>The text under the key, or the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetStringValue(string key, string? defaultValue = "") => GetValue(key, defaultValue);

    /// <summary>The whole number under the key, or the default.</summary>
    public int GetIntValue(string key, int defaultValue = 0) => GetValue(key, defaultValue);

    /// <summary>The decimal number under the key, or the default.</summary>
    public float GetFloatValue(string key, float defaultValue = 0f) => GetValue(key, defaultValue);

    /// <summary>The flag under the key, or the default.</summary>
    public bool GetBoolValue(string key, bool defaultValue = false) => GetValue(key, defaultValue);

    /// <summary>The value under the key, of whatever kind, or the default.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public object? GetObjectValue(string key, object? defaultValue = null) => GetValue(key, defaultValue);

    /// <summary>The value under the key converted to the kind asked for, or the default; the default too before start-up.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetValue<T>(string key, T? defaultValue = default) =>
        CurrentConfiguration is null ? defaultValue : CurrentConfiguration.GetValue(key, defaultValue);

    /// <summary>Has the getters read the custom document, or the loaded one again.</summary>
    public void UseCustomConfigFile(bool enabled) => CurrentConfiguration = enabled ? _customConfiguration : _configuration;

    /// <summary>Replaces the values of the document in use with those of the JSON text.</summary>
    public void UpdateCustomFile(string? json) => CurrentConfiguration?.FromJsonString(json);

    /// <summary>Makes the custom document a copy of the loaded one again.</summary>
    public void ResetCustomConfigFile() => _customConfiguration?.FromJsonString(_configuration?.ToJsonString());

    /// <summary>The document in use as JSON, or empty before start-up.</summary>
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
