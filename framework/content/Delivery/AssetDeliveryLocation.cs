using System.Text.Json;

namespace Tolvo.AssetDelivery;

/// <summary>Where one addressable bundle lies: its group, the pack folder, and its place inside the pack.</summary>
public sealed record AssetDeliveryLocation
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private static readonly char[] Separators = ['\\', '/'];
    private static readonly string[] GroupSuffixes = ["_assets", "_scenes"];

    /// <summary>Finds the group from the key's name up to its "_assets" or "_scenes", and the pack folder as the folder above the group's in the bundle's path.</summary>
    public AssetDeliveryLocation(string internalId, string primaryKey)
    {
        (InternalId, PrimaryKey, EditorPath) = (internalId, primaryKey, internalId);
        AddressableGroupName = GroupOf(primaryKey);
        AssetPackFolderName = FolderOf(internalId, AddressableGroupName);
        var folder = internalId.IndexOf(AssetPackFolderName, StringComparison.Ordinal);
        BundleLocationInAssetPack = folder < 0 ? internalId : internalId[Math.Min(internalId.Length, folder + AssetPackFolderName.Length + 1)..];
    }

    /// <summary>The bundle's path as the app's files hold it.</summary>
    public string InternalId { get; }

    /// <summary>The bundle's key among the addressable assets, which names its group.</summary>
    public string PrimaryKey { get; }

    /// <summary>The group the bundle belongs to; empty when its key names none.</summary>
    public string AddressableGroupName { get; }

    /// <summary>The folder of the pack that holds the bundle.</summary>
    public string AssetPackFolderName { get; }

    /// <summary>The bundle's path inside its pack.</summary>
    public string BundleLocationInAssetPack { get; }

    /// <summary>The bundle's path where it is read straight from the files, outside a pack.</summary>
    public string EditorPath { get; }

    /// <summary>Every part of the location as indented JSON, for the logs.</summary>
    public override string ToString() => JsonSerializer.Serialize(this, Indented);

    private static string GroupOf(string primaryKey)
    {
        var cut = GroupSuffixes.Select(suffix => primaryKey.IndexOf(suffix, StringComparison.OrdinalIgnoreCase)).Where(at => at > 0)
            .DefaultIfEmpty(-1).Max();
        if (cut <= 0)
        {
            return "";
        }

        var key = primaryKey[..cut];
        var separator = key.LastIndexOfAny(Separators);
        return separator >= 1 ? key[(separator + 1)..] : key;
    }

    private static string FolderOf(string internalId, string group)
    {
        var at = group.Length == 0 ? -1 : internalId.IndexOf(group, StringComparison.Ordinal);
        if (at <= 0)
        {
            return internalId;
        }

        var before = internalId[..(at - 1)];
        var separator = before.LastIndexOfAny(Separators);
        return separator > 0 ? before[(separator + 1)..] : internalId;
    }
}
