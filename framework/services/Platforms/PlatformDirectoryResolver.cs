namespace Tolvo.Platforms;

/// <summary>Names a platform's folder in asset paths.</summary>
public static class PlatformDirectoryResolver
{
    /// <summary>The folder name of the platform's assets; the editor uses those of Android.</summary>
    public static string GetPlatformName(RuntimePlatform platform) => platform switch
    {
        _ when Application.IsEditor => PlatformNames.Android,
        RuntimePlatform.Android => PlatformNames.Android,
        RuntimePlatform.IOS => PlatformNames.IOS,
        RuntimePlatform.MacOS => PlatformNames.OSX,
        RuntimePlatform.Windows => PlatformNames.Windows,
        _ => platform.ToString(),
    };

    /// <summary>The folder names of the platforms.</summary>
    public static class PlatformNames
    {
        /// <summary>The Android folder.</summary>
        public const string Android = "Android";
        /// <summary>The iOS folder.</summary>
        public const string IOS = "iOS";
        /// <summary>The macOS folder.</summary>
        public const string OSX = "OSX";
        /// <summary>The Windows folder.</summary>
        public const string Windows = "Windows";
        /// <summary>The Linux folder.</summary>
        public const string Linux = "Linux";
    }
}
