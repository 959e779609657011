using System.Diagnostics.CodeAnalysis;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The flat document of tuning values, which is read on demand.</summary>
public sealed class ConfigurationManagerConfiguration : FilterableConfiguration
{
    /// <summary>Keys this configuration as "Configurations".</summary>
    public override string Key => "Configurations";

    /// <summary>The applied document as JSON, or null before one is applied.</summary>
    public string? ToJsonString() => Configuration?.ToJson();

    /// <summary>Replaces the values of the applied document; without one it does nothing.</summary>
    public void FromJsonString(string? text) => Configuration?.ParseFromString(text);

    /// <summary>The value under the key, converted to the kind asked for when it is of another; the default when absent.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetValue<T>(string key, T? defaultValue = default) => Configuration?.Values[key] switch
    {
        null => defaultValue,
        T value => value,
        _ => Configuration.Values.GetValue(key, defaultValue) ?? defaultValue,
    };

    /// <summary>Reads nothing: the values are read on demand.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
    }
}
