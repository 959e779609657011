using System.Globalization;
using Tolvo.Downloads.Settings;
using Tolvo.Platforms;

namespace Tolvo.Downloads;

/// <summary>Where a file lives on the content host, and which bundles belong to this platform.</summary>
public static class AssetLocator
{
    private static readonly string s_platformName = PlatformDirectoryResolver.GetPlatformName(Application.Platform);
    private static readonly string s_platformBundleDirectoryPrefix = string.Format(CultureInfo.InvariantCulture, "Bundles/{0}", s_platformName);

    /// <summary>
    /// https://, the host and sub folder, the app's version, "/dev/", then the path, in every build; empty while no
    /// content host is configured, so that nothing is ever sent.
    /// </summary>
    public static string GetRemoteUri(string path) => AssetDownloaderConfiguration.Current.RemoteHost is { Length: > 0 } host
        ? new UriBuilder("https", host) { Path = $"{Application.Version}/dev/{path}" }.Uri.ToString()
        : "";

    /// <summary>The path under this platform's bundle folder, joined by a forward slash on every system, as content paths are.</summary>
    public static string GetBundlePath(string path) =>
        path.Contains(s_platformBundleDirectoryPrefix, StringComparison.Ordinal) ? path : s_platformBundleDirectoryPrefix + "/" + path;

    /// <summary>Whether the path is under the bundles folder.</summary>
    public static bool IsBundle(string filePath) => !string.IsNullOrEmpty(filePath) && filePath.StartsWith("Bundles", StringComparison.Ordinal);

    /// <summary>Whether the path is under this platform's bundle folder.</summary>
    public static bool BundleIsForCurrentPlatform(string filename) =>
        !string.IsNullOrEmpty(filename) && filename.StartsWith(s_platformBundleDirectoryPrefix, StringComparison.Ordinal);
}
