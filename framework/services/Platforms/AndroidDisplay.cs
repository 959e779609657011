namespace Tolvo.Platforms;

/// <summary>The way that the device itself is turned.</summary>
public static class AndroidDisplay
{
    private const string JavaClassName = "com.tolvo.platforms.android.AndroidDisplay";

    private static int? SurfaceRotation => Application.Platform == RuntimePlatform.Android && DeviceBridge.Has(JavaClassName)
        ? DeviceBridge.Class(JavaClassName).Call<int>("getDisplaySurfaceRotation")
        : null;

    /// <summary>The way the device is turned, from the display's rotation; unknown off Android.</summary>
    public static ScreenOrientation GetScreenOrientation() => SurfaceRotation switch
    {
        0 => ScreenOrientation.Portrait,
        1 => ScreenOrientation.LandscapeLeft,
        2 => ScreenOrientation.PortraitUpsideDown,
        3 => ScreenOrientation.LandscapeRight,
        _ => ScreenOrientation.Unknown,
    };
}
