namespace Tolvo.Downloads;

/// <summary>
/// Reads the files that ship inside the installed package, where only the Android side can look. On any other platform
/// nothing is there and nothing is asked.
/// </summary>
public static class AndroidFileHelper
{
    /// <summary>The Java class of the package that answers the file calls.</summary>
    public const string JavaClassName = "com.tolvo.downloads.AssetDownloader";

    /// <summary>Whether the app runs from an Android package, whose Java side answers these calls.</summary>
    public static bool IsAvailable => Application.Platform == RuntimePlatform.Android && !Application.IsEditor;

    /// <summary>Whether the package holds a file at that path; false off Android.</summary>
    public static bool Exists(string path) => IsAvailable && DeviceBridge.Class(JavaClassName).Call<bool>("fileExists", path);

    /// <summary>The file's bytes; null when the package has no such file.</summary>
    public static byte[]? ReadAllBytes(string path) => IsAvailable ? DeviceBridge.Class(JavaClassName).Call<byte[]?>("loadFileBytes", path) : null;

    /// <summary>The file's text; null when the package has no such file or the app is not on Android.</summary>
    public static string? ReadAllText(string path) => IsAvailable ? DeviceBridge.Class(JavaClassName).Call<string?>("loadFileText", path) : null;

    /// <summary>Names the scene object that the Android side reports to.</summary>
    public static void RegisterCallbackHandler(SceneObject caller)
    {
        if (IsAvailable)
        {
            DeviceBridge.Class(JavaClassName).Call("registerCallbackHandler", caller.Name);
        }
    }
}
