namespace Tolvo.Telemetry;

/// <summary>Which application packages the device has installed, asked anew at each read; null when nobody can say.</summary>
public static class AndroidPackageQuery
{
    /// <summary>The device-side class that lists the packages.</summary>
    public const string JavaClassName = "com.tolvo.analytics.AndroidPackageQuery";

    /// <summary>The installed packages' names, asked anew at each read; null off that platform or when asking fails.</summary>
    public static List<string>? InstalledPackages => GetInstalledPackages();

    /// <summary>Asks the device for the installed packages' names; null off that platform or when asking fails, which is logged.</summary>
    public static List<string>? GetInstalledPackages()
    {
        if (Application.Platform != RuntimePlatform.Android)
        {
            return null;
        }

        try
        {
            return DeviceBridge.Class(JavaClassName).Call<string[]?>("getInstalledPackageNames") is { } names ? [.. names] : null;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return null;
        }
    }
}
