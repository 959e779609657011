namespace Tolvo.Desktop.StandIns;

/// <summary>Lists the other apps that the settings name as installed; none by default.</summary>
[StandIn("com.tolvo.analytics.AndroidPackageQuery")]
public sealed class PackageQueryStandIn
{
    public string[] GetInstalledPackageNames() => AppSettings.GetList("Device.InstalledPackages");
}
