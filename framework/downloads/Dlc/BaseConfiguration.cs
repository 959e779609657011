using System.Collections;
using Tolvo.Configurations;

namespace Tolvo.Downloads.Dlc;

/// <summary>A configuration that is one map of texts.</summary>
public abstract class BaseConfiguration : FilterableConfiguration, IEnumerable<string>
{
    /// <summary>The texts by key, as loaded.</summary>
    public Dictionary<string, string> ConfigurationContent { get; } = [];

    /// <summary>The text under the key; empty when there is none.</summary>
    public string this[string key] => ConfigurationContent.GetValueOrDefault(key, "");

    /// <summary>Whether the key holds a text.</summary>
    public bool ContainsKey(string key) => ConfigurationContent.ContainsKey(key);

    /// <summary>A sorted snapshot of the keys.</summary>
    public IEnumerator<string> GetEnumerator()
    {
        var keys = ConfigurationContent.Keys.Order(StringComparer.CurrentCulture).ToList();
        foreach (var key in keys)
        {
            yield return key;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
