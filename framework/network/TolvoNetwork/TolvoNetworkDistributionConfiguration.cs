using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>Which brand each app belongs to, and the countries in which a brand is not promoted.</summary>
public sealed class TolvoNetworkDistributionConfiguration : FilterableConfiguration
{
    /// <summary>The name of the distribution document.</summary>
    public const string ConfigurationKey = "TolvoNetworkDistribution";

    private Dictionary<string, string> _appBrands = [];
    private Dictionary<string, HashSet<string>> _brandBlocked = [];

    /// <summary>Raised when the configuration service answers this document with an error.</summary>
    public event Action<DynamicConfiguration>? DataServerError;

    /// <summary>The name of the distribution document.</summary>
    public override string Key => ConfigurationKey;

    /// <summary>Whether the app may be promoted in the country: an app without a brand, or whose brand is not blocked there, may.</summary>
    public bool IsAppAvailable(string appCode, string countryCode) =>
        !_appBrands.TryGetValue(appCode, out var brand) || string.IsNullOrEmpty(brand)
        || !_brandBlocked.TryGetValue(brand, out var blocked) || !blocked.Contains(countryCode);

    /// <summary>Reads the apps' brands and each brand's blocked countries; a key the document lacks keeps what was read before.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        if (json.Values.ContainsKey("APP_BRANDS"))
        {
            _appBrands = Pairs(json.GetObjectValue("APP_BRANDS"))
                .Where(pair => pair.Value is string)
                .ToDictionary(pair => pair.Key, pair => (string)pair.Value!);
        }

        if (json.Values.ContainsKey("BRAND_BLOCKED"))
        {
            _brandBlocked = Pairs(json.GetObjectValue("BRAND_BLOCKED"))
                .ToDictionary(pair => pair.Key, pair => (pair.Value as ArrayList)?.OfType<string>().ToHashSet() ?? []);
        }
    }

    /// <summary>Raises <see cref="DataServerError"/> after the usual handling of the error.</summary>
    protected override void OnServerResponseError(DataServerRequest request)
    {
        base.OnServerResponseError(request);
        DataServerError?.Invoke(this);
    }

    private static IEnumerable<KeyValuePair<string, object?>> Pairs(object? value) => value is Hashtable table
        ? table.Cast<DictionaryEntry>().Select(entry => KeyValuePair.Create((string)entry.Key, entry.Value))
        : [];
}
