using System.Globalization;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>Builds the download addresses of creatives on the network's asset host.</summary>
public static class UriExtensions
{
    /// <summary>Appends the address of every creative, in order.</summary>
    public static void BuildAssetUri(ConfigURIs? config, ref List<string> uris)
    {
        if (config?.Creatives is not { } creatives || !CoreServices.TryGet<ITolvoNetworkService>(out _))
        {
            return;
        }

        foreach (var creative in creatives.OfType<ConfigURIs.CreativeInfo>())
        {
            uris.Add(BuildAssetUri(creative.URI ?? ""));
        }
    }

    /// <summary>
    /// The asset's address, empty without a network service or an asset host. A name that could step out of the asset
    /// folder ("..", ".", an empty segment, a back slash or an escape) gives no address at all.
    /// </summary>
    public static string BuildAssetUri(string assetName)
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (!CoreServices.TryGet<ITolvoNetworkService>(out _) || TolvoNetworkService.Uri is not { Length: > 0 } pattern)
        {
            return "";
        }

        if (!IsSafeAssetName(assetName))
        {
            Detolvo.LogWarning("Downloads", "Refused the asset name: " + assetName, null);
            return "";
        }

        return string.Format(CultureInfo.InvariantCulture, pattern, string.Join('/', assetName.Split('/').Select(Uri.EscapeDataString)));
    }

    /// <summary>Whether an asset name stays inside the asset folder: no empty, "." or ".." segment, back slash, escape or query.</summary>
    public static bool IsSafeAssetName(string assetName) =>
        assetName.Length > 0 && assetName.IndexOfAny(['\\', '%', '?', '#', ':', '\0']) < 0
        && assetName.Split('/').All(segment => segment is not ("" or "." or ".."));
}
