using System.Globalization;
using Tolvo.Core;
using Tolvo.Downloads.Settings;

namespace Tolvo.Downloads.Utilities;

/// <summary>Where a development build takes a bundle from, by the bundle-location preference.</summary>
public static class EditorUtils
{
    /// <summary>The bundle's address: on the content host, or a file address from the local build configuration.</summary>
    public static string GetBundleUrl(string relativePath) => (BundleLocation)AssetDownloaderPlayerSettings.BundleLocation switch
    {
        BundleLocation.Server or BundleLocation.Ask => AssetLocator.GetRemoteUri(relativePath),
        BundleLocation.Config => FromLocalConfig(relativePath),
        _ => "",
    };

    private static string FromLocalConfig(string relativePath)
    {
        var dataFolder = Runtime.Options.ContentFolders.FirstOrDefault() ?? "";
        var config = new JsonFile();
        config.Initialize(dataFolder + (Application.IsEditor ? "/../config.json" : "/../../config.json"));
        var name = Path.GetFileName(relativePath);
        var key = name.Contains("stickers", StringComparison.Ordinal) ? "STICKERS_BUNDLE_PATH"
            : name.Contains("zone", StringComparison.Ordinal) ? "ZONE_BUNDLE_PATH"
            : "ACTIVITIES_BUNDLE_PATH";
        return string.Format(CultureInfo.InvariantCulture, "file://{0}", Path.Combine(config.ContainsKey(key) ? config.Values[key] as string ?? "" : "", name));
    }
}
