using System.Globalization;

namespace Tolvo.Core;

/// <summary>A dictionary that loses no stored pair: an empty or repeated key gets the pair's position appended.</summary>
public abstract class StringKeyedDictionary<TValue, TKeyValuePair> : EditableSerializableDictionary<string, TValue, TKeyValuePair>
    where TKeyValuePair : SerializableKeyValuePair<string, TValue>, new()
{
    /// <summary>Rebuilds the dictionary from the stored pairs, renaming an empty or repeated key so that every pair is kept.</summary>
    public override void AfterRestore()
    {
        Clear();
        foreach (var (index, (key, value)) in KeyValuePairList.Index())
        {
            Add(string.IsNullOrEmpty(key) || ContainsKey(key) ? key + index.ToString(CultureInfo.InvariantCulture) : key, value);
        }
    }
}
