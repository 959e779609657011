namespace Tolvo.Telemetry;

/// <summary>The user properties that every service receives: fixed texts, and functions evaluated at each push.</summary>
public class UserProperties
{
    private const string NullText = "null";

    private readonly Dictionary<string, Func<string?>> _dynamicProperties = [];
    private readonly Dictionary<string, string> _staticProperties = [];

    /// <summary>The merged properties, evaluated now.</summary>
    public Dictionary<string, string> KeyValuePairs => GetUserProperties();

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

    public void Set(string? key, string? value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _staticProperties[key] = value ?? NullText;
        }
    }

    public void Set(string? key, Func<string?>? value)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _dynamicProperties[key] = value ?? GetNullString;
        }
    }

    public void Remove(string? key)
    {
        if (!string.IsNullOrEmpty(key))
        {
            _dynamicProperties.Remove(key);
            _staticProperties.Remove(key);
        }
    }

    public Dictionary<string, string> GetUserProperties()
    {
        var merged = EvaluateDynamicUserProperties();
        foreach (var (key, value) in _staticProperties.Where(pair => pair.Key.Length > 0))
        {
            merged[key] = value;
        }

        return merged;
    }

    public void ClearAll()
    {
        ClearDynamic();
        ClearStatic();
    }

    public void ClearDynamic() => _dynamicProperties.Clear();

    public void ClearStatic() => _staticProperties.Clear();

    public override string ToString() => $"{nameof(UserProperties)} {{m_Properties=\"{ToString(GetUserProperties())}\"}}";

    private Dictionary<string, string> EvaluateDynamicUserProperties() => _dynamicProperties
        .Where(pair => pair.Key.Length > 0)
        .ToDictionary(pair => pair.Key, pair => pair.Value() ?? NullText);
}
