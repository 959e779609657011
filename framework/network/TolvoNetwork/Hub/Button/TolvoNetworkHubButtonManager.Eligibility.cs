using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>Whether the button may show at a place, and the pictures it is drawn from.</summary>
public partial class TolvoNetworkHubButtonManager
{
    /// <summary>
    /// The button may show at a place when the network's creatives cache holds at least one picture and the place is
    /// switched on; the free-user flag is read but not used.
    /// </summary>
    public static bool ShouldShow(LocationEntry entry) => Media is { TextureCount: >= 1 } && entry.EnabledForPaidUser;

    /// <summary>A fresh copy of the app's icon, or of the mask or outline a key names, from the creatives cache.</summary>
    public static Texture? GetTexture(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return AssetUri(key) is { Length: > 0 } uri ? Media?.GetTextureForUri(uri) : null;
    }

    /// <summary>Whether the app's icon, or the mask or outline a key names, is in the creatives cache.</summary>
    public static bool IsTextureAvailable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return AssetUri(key) is { Length: > 0 } uri && Media?.IsAssetAvailable(uri) == true;
    }

    /// <summary>A fresh copy of the document's mask, or null without one.</summary>
    public Texture? GetMaskTexture() => ConfiguredTexture(Configuration?.Mask);

    /// <summary>A fresh copy of the document's outline, or null without one.</summary>
    public Texture? GetOutlineTexture() => ConfiguredTexture(Configuration?.Outline);

    private static string AssetUri(string key)
    {
        var isAppEntry = !key.Contains("mask", StringComparison.Ordinal) && !key.Contains("outline", StringComparison.Ordinal);
        var name = isAppEntry ? TolvoNetworkHubButtonConfiguration.ExpandIconName(key) : key;
        return name.Length > 0 ? UriExtensions.BuildAssetUri(name) : "";
    }

    private static Texture? ConfiguredTexture(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? null : GetTexture(assetName);
}
