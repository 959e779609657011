using System.Globalization;

namespace Tolvo.TolvoNetwork;

/// <summary>The values that the drawer's and the hub's activity reports both write, written one way.</summary>
internal static class ActivityValues
{
    /// <summary>Our apps on the device, as comma-separated acronyms; empty while the network profile is not ready.</summary>
    public static string InstalledApps() =>
        TolvoNetworkService.IsReady && TolvoNetworkService.UserTelemetry?.ListOfInstalledApps is { Length: > 0 } list ? list : "";

    /// <summary>A count as telemetry writes numbers, whatever the device's culture.</summary>
    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
