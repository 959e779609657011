namespace Tolvo.TolvoNetwork;

/// <summary>Whether one of our apps is on the device, by the exact acronym.</summary>
public static class AppFilter
{
    public static bool IsAppInstalled(string app) =>
        TolvoNetworkService.IsReady && !string.IsNullOrEmpty(app)
        && TolvoNetworkService.User?.UserTelemetry.ListOfInstalledApps is { Length: > 0 } list
        && list.Split(',').Contains(app, StringComparer.Ordinal);
}
