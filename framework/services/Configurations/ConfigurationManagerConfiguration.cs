using System.Diagnostics.CodeAnalysis;
using Tolvo.Core;

namespace Tolvo.Configurations;

/// <summary>The flat document of tuning values, which is read on demand.</summary>
public sealed class ConfigurationManagerConfiguration : FilterableConfiguration
{
    public override string Key => "Configurations";

    public string? ToJsonString() => Configuration?.ToJson();

    /// <summary>Replaces the values of the applied document; without one it does nothing.</summary>
    public void FromJsonString(string? text) => Configuration?.ParseFromString(text);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public T? GetValue<T>(string key, T? defaultValue = default) => Configuration?.Values[key] switch
    {
        null => defaultValue,
        T value => value,
        _ => Configuration.Values.GetValue(key, defaultValue) ?? defaultValue,
    };

    protected override void LoadFromJsonFile(JsonFile json)
    {
    }
}
