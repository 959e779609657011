/*
 * Joins the base address, the fixed app parameters, the escaped key list and the providers'
 * parameters into one GET address for `DataServerClient`, which sends it.
 */
using System.Collections;
using System.Text;
using Tolvo.Core;
using Tolvo.Projects;

namespace Tolvo.Configurations;

/// <summary>Writes the address that asks the configuration service for a batch of documents.</summary>
internal sealed class DataServerQuery(ConfigurationsSettings settings)
{
    /// <summary>
    /// Also the name under which the client finds, in the answer, the table holding the list of
    /// answered keys.
    /// </summary>
    public const string QueryKey = "query";
    public const string QueryParameterKey = "s";

    /// <summary>
    /// Read once at construction, so later changes to the settings need a new query.
    /// </summary>
    private readonly (string Name, string Value)[] _parameters =
    [
        ("v", Application.Version),
        ("b", settings.BrandName),
        ("a", settings.AppName),
        ("p", "GooglePlay" + UniqueProjectIdentifier.GlobalIdentifier),
    ];

    public string Compose(string baseAddress, IEnumerable<DataServerRequest> batch, IEnumerable<IParameterProvider> providers)
    {
        // Key "Ads" with hash "1f" is listed as "Ads:1f", without one as "Ads".
        var keys = batch.Select(request => string.IsNullOrEmpty(request.Hash) ? request.Key : $"{request.Key}:{request.Hash}");
        var keyList = TolvoJson.JSONEncode(new ArrayList(keys.ToArray()))!.Replace(" ", "");
        var address = new StringBuilder($"{baseAddress}{QueryKey}?").AppendJoin('&', _parameters
            .Append((Name: QueryParameterKey, Value: keyList))
            .Select(parameter => $"{parameter.Name}={Uri.EscapeDataString(parameter.Value)}"));
        foreach (var provider in providers)
        {
            // A provider with an empty key or null value is left out; others are appended
            // unescaped.
            if (provider is { Key: { Length: > 0 } key, Value: { } value })
            {
                address.Append('&').Append(key).Append('=').Append(value);
            }
        }

        return address.ToString();
    }
}
