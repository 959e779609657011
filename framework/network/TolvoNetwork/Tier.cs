using System.Collections;
using Tolvo.Configurations;

namespace Tolvo.TolvoNetwork;

/// <summary>A video quality for a set of countries: the resolution that their video file names carry.</summary>
public sealed class Tier
{
    /// <summary>The resolution that the video file names of these countries carry, such as "1080".</summary>
    public string Resolution { get; set; } = "";

    /// <summary>The two-letter codes of the tier's countries.</summary>
    public IReadOnlyList<string> Countries { get; set; } = [];

    /// <summary>A tier from one object of the document; a missing key leaves its part empty.</summary>
    public static Tier FromHashTable(Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return new Tier
        {
            Resolution = table["Resolution"] as string ?? "",
            Countries = table["Countries"] is ArrayList countries ? [.. countries.OfType<string>()] : [],
        };
    }

    /// <summary>Gives the videos the resolution of the client's country: clip_720.mp4 becomes clip_1080.mp4.</summary>
    public static void ApplyQualityTier(ref ConfigURIs videoInfo)
    {
        ArgumentNullException.ThrowIfNull(videoInfo);
        var country = DataServerClient.ClientCountryCode;
        var resolution = TolvoNetworkCreativesConfiguration.Tiers.Values
            .FirstOrDefault(tier => tier.Countries.Contains(country))?.Resolution;
        if (string.IsNullOrEmpty(resolution))
        {
            return;
        }

        foreach (var creative in videoInfo.Creatives.OfType<ConfigURIs.CreativeInfo>())
        {
            if (creative.URI?.Split('_', '.') is { Length: >= 2 } parts)
            {
                creative.URI = creative.URI.Replace(parts[^2], resolution, StringComparison.Ordinal);
            }
        }
    }
}
