namespace Tolvo.Platforms;

/// <summary>Names a platform's folder in asset paths.</summary>
public static class PlatformDirectoryResolver
{
    public static string GetPlatformName(RuntimePlatform platform) => platform switch
    {
        _ when Application.IsEditor => PlatformNames.Android,
        RuntimePlatform.Android => PlatformNames.Android,
        RuntimePlatform.IOS => PlatformNames.IOS,
        RuntimePlatform.MacOS => PlatformNames.OSX,
        RuntimePlatform.Windows => PlatformNames.Windows,
        _ => platform.ToString(),
    };

    public static class PlatformNames
    {
        public const string Android = "Android";
        public const string IOS = "iOS";
        public const string OSX = "OSX";
        public const string Windows = "Windows";
        public const string Linux = "Linux";
    }
}
