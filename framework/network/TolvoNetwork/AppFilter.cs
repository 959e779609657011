namespace Tolvo.TolvoNetwork;

/// <summary>Whether one of our apps is on the device, by the exact acronym.</summary>
public static class AppFilter
{
    /// <summary>Whether the network profile lists the acronym among our installed apps; false while it is not ready.</summary>
    public static bool IsAppInstalled(string app) =>
        TolvoNetworkService.IsReady && !string.IsNullOrEmpty(app)
        && TolvoNetworkService.User?.UserTelemetry.ListOfInstalledApps is { Length: > 0 } list
        && list.Split(',').Contains(app, StringComparer.Ordinal);
}
