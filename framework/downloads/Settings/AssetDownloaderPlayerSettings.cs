namespace Tolvo.Downloads.Settings;

/// <summary>The downloader's one preference.</summary>
public static class AssetDownloaderPlayerSettings
{
    public static int BundleLocation
    {
        get => Preferences.GetInt(SettingKeys.BundleLocation, 0);
        set
        {
            Preferences.SetInt(SettingKeys.BundleLocation, value);
            Preferences.Save();
        }
    }

    public static class SettingKeys
    {
        public const string BundleLocation = nameof(BundleLocation);
    }
}
