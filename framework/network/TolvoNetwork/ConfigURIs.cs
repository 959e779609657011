using System.Collections;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork;

/// <summary>The weighted alternatives of one kind of creative of an app, and the one picked last.</summary>
public sealed class ConfigURIs
{
    /// <summary>In document order; an entry that was not an object leaves an empty place.</summary>
    public CreativeInfo?[] Creatives { get; set; } = [];

    /// <summary>The file name of the last pick; null until one was made.</summary>
    public string? WeightSelectedURI { get; set; }

    /// <summary>The alternatives of a document's list, each object's "URI" with its "Weight", 100 when absent.</summary>
    public static ConfigURIs FromArrayList(ArrayList entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        return new ConfigURIs
        {
            Creatives = [.. entries.Cast<object?>().Select(entry => entry is Hashtable table
                ? new CreativeInfo(table.GetValue<string>("URI"), table.GetValue("Weight", CreativeInfo.DefaultWeight))
                : null)],
        };
    }

    /// <summary>Picks afresh; when nothing can be picked the earlier pick stays.</summary>
    public void CalculateWeightedCreative()
    {
        if (GetRandomWeightedIndex() is { } creative)
        {
            WeightSelectedURI = creative.URI;
        }
    }

    /// <summary>A creative drawn with a chance in proportion to its weight; null when the weights add up to nothing.</summary>
    public CreativeInfo? GetRandomWeightedIndex()
    {
        var present = Creatives.OfType<CreativeInfo>().ToArray();
        var sum = present.Sum(creative => creative.Weight);
        var draw = Rng.Value;
        var total = 0f;
        foreach (var creative in present)
        {
            total += creative.Weight / sum;
            if (draw <= total)
            {
                return creative;
            }
        }

        return null;
    }

    /// <summary>One alternative: a file on the network's asset host, and its relative weight.</summary>
    public sealed record CreativeInfo(string? URI, float Weight)
    {
        /// <summary>The weight of an alternative whose entry names none.</summary>
        public const int DefaultWeight = 100;

        /// <summary>The file name of the alternative on the network's asset host.</summary>
        public string? URI { get; set; } = URI;
    }
}
