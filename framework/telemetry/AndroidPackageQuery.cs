namespace Tolvo.Telemetry;

/// <summary>Which application packages the device has installed, asked anew at each read; null when nobody can say.</summary>
public static class AndroidPackageQuery
{
    public const string JavaClassName = "com.tolvo.analytics.AndroidPackageQuery";

    public static List<string>? InstalledPackages => GetInstalledPackages();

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
