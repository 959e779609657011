namespace Tolvo.Downloads.Settings;

/// <summary>The downloader's one preference.</summary>
public static class AssetDownloaderPlayerSettings
{
    /// <summary>Where a development build takes bundles from, as a <see cref="Settings.BundleLocation"/> number.</summary>
    public static int BundleLocation
    {
        get => Preferences.GetInt(SettingKeys.BundleLocation, 0);
        set
        {
            Preferences.SetInt(SettingKeys.BundleLocation, value);
            Preferences.Save();
        }
    }

    /// <summary>The names under which the preferences are stored.</summary>
    public static class SettingKeys
    {
        /// <summary>The stored name of the bundle location.</summary>
        public const string BundleLocation = nameof(BundleLocation);
    }
}
