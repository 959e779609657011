namespace Tolvo.Telemetry;

/// <summary>The user properties that every service receives: fixed texts, and functions evaluated at each push.</summary>
public class UserProperties
{
    private const string NullText = "null";

    private readonly Dictionary<string, Func<string?>> _dynamicProperties = [];
    private readonly Dictionary<string, string> _staticProperties = [];

    /// <summary>The merged properties, evaluated now.</summary>
    public Dictionary<string, string> KeyValuePairs => GetUserProperties();

    /// <summary>The text that stands for a missing value: "null".</summary>
    public static string GetNullString() => NullText;

    /// <summary>Joins the pairs as "A: '1', B: '2'".</summary>
    public static string ToString(Dictionary<string, string> properties) =>
        string.Concat(properties.Select(pair => $"{pair.Key}: '{pair.Value}', ")).Trim(',', ' ');

    /// <summary>A fixed value wins over a function under the same key.</summary>
    public string? Get(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        return _staticProperties.TryGetValue(key, out var value) ? value
            : _dynamicProperties.TryGetValue(key, out var function) ? function() : null;
    }

    /// <summary>Sets a fixed value; null stores "null", and an empty key is ignored.</summary>
    public void Set(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _staticProperties[key] = value ?? NullText;
        }
    }

    /// <summary>Sets a function evaluated at each push; null stands for "null", and an empty key is ignored.</summary>
    public void Set(string? key, Func<string?>? value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _dynamicProperties[key] = value ?? GetNullString;
        }
    }

    /// <summary>Removes the key's fixed value and function; an empty key is ignored.</summary>
    public void Remove(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _dynamicProperties.Remove(key);
            _staticProperties.Remove(key);
        }
    }

    /// <summary>Every property, the functions evaluated now and the fixed values over them.</summary>
    public Dictionary<string, string> GetUserProperties()
    {
        var merged = EvaluateDynamicUserProperties();
        foreach (var (key, value) in _staticProperties.Where(pair => pair.Key.Length > 0))
        {
            merged[key] = value;
        }

        return merged;
    }

    /// <summary>Removes every property.</summary>
    public void ClearAll()
    {
        ClearDynamic();
        ClearStatic();
    }

    /// <summary>Removes every function.</summary>
    public void ClearDynamic() => _dynamicProperties.Clear();

    /// <summary>Removes every fixed value.</summary>
    public void ClearStatic() => _staticProperties.Clear();

    /// <summary>The properties, evaluated now, for the log.</summary>
    public override string ToString() => $"{nameof(UserProperties)} {{m_Properties=\"{ToString(GetUserProperties())}\"}}";

    private Dictionary<string, string> EvaluateDynamicUserProperties() => _dynamicProperties
        .Where(pair => pair.Key.Length > 0)
        .ToDictionary(pair => pair.Key, pair => pair.Value() ?? NullText);
}
