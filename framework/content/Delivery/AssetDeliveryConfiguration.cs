using System.Collections;
using Tolvo.Core;

namespace Tolvo.AssetDelivery;

/// <summary>Which packs the app has and how each is delivered, and which addressable groups are served from a pack.</summary>
public sealed class AssetDeliveryConfiguration
{
    /// <summary>The document that lists the packs and how each is delivered.</summary>
    public const string PacksDocument = "Configs/PlayAssetPackConfig";
    /// <summary>The document that lists the addressable groups served from a pack.</summary>
    public const string GroupsDocument = "Configs/PlayAddressableAssets";
    private const string Tag = nameof(AssetDeliveryConfiguration);

    private readonly List<string> _addressableGroupPacks = [];

    /// <summary>Pack name to its mode, in the order the documents list them.</summary>
    public OrderedDictionary<string, BundleMode> AssetPacks { get; } = [];

    /// <summary>Reads both documents of the content; a missing one leaves its part empty.</summary>
    public static AssetDeliveryConfiguration Load() =>
        FromJson(Resources.Load<TextAsset>(PacksDocument)?.Text, Resources.Load<TextAsset>(GroupsDocument)?.Text);

    /// <summary>Reads the two documents' texts; a missing or unreadable one leaves its part empty.</summary>
    public static AssetDeliveryConfiguration FromJson(string? packs, string? groups)
    {
        var configuration = new AssetDeliveryConfiguration();
        var document = packs.HashtableFromJson();
        foreach (var list in new[] { "assetBundles", "assetPacks" })
        {
            foreach (var pack in (document[list] as ArrayList)?.OfType<Hashtable>() ?? [])
            {
                configuration.Add(pack["name"] as string, pack["deliveryMode"]);
            }
        }

        foreach (var group in (groups.JsonValueOrNull() as ArrayList)?.OfType<string>() ?? [])
        {
            configuration._addressableGroupPacks.Add(group.ToLowerInvariant());
        }

        return configuration;
    }

    /// <summary>The packs delivered in the mode, in the documents' order.</summary>
    public List<string> GetPacksOfDeliveryMode(BundleMode mode) => [.. AssetPacks.Where(pack => pack.Value == mode).Select(pack => pack.Key)];

    /// <summary>Whether the group, written in lower case, is served from a pack.</summary>
    public bool IsAddressableGroup(string group) => _addressableGroupPacks.Contains(group);

    private void Add(string? name, object? mode)
    {
        var parsed = mode switch
        {
            string text when Enum.TryParse<BundleMode>(text, ignoreCase: false, out var value) && !char.IsDigit(text[0]) => value,
            double number when Enum.IsDefined((BundleMode)(int)number) => (BundleMode)(int)number,
            _ => (BundleMode?)null,
        };
        if (string.IsNullOrEmpty(name) || parsed is null || !AssetPacks.TryAdd(name, parsed.Value))
        {
            Detolvo.LogError(Tag, $"The pack '{name}' is listed twice, or without a delivery mode.");
        }
    }
}
