using Tolvo.Telemetry;

namespace Tolvo.TolvoNetwork;

/// <summary>Reads the device's package list and maps it to our apps' acronyms.</summary>
public sealed class AppsQueryInterop
{
    /// <summary>Whether this pass has recorded the installation status of every app.</summary>
    public bool appInstallationStatusUpdated { get; private set; }

    /// <summary>The acronyms of our apps on the device, from the default package table, joined by commas.</summary>
    public string DetectInstalledApps() => QuerySchemeToAppAcronym(TolvoStudiosAndroidPackageIds.DEFAULT_PACKAGE_MAPPING);

    /// <summary>The acronyms that the device's packages map to, joined by commas, recording each app's status once a pass; empty without a package list.</summary>
    public string QuerySchemeToAppAcronym(Dictionary<string, string> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (AndroidPackageQuery.InstalledPackages is not { } packages)
        {
            return "";
        }

        var found = new List<string>();
        foreach (var package in packages)
        {
            if (map.TryGetValue(package, out var acronym) && !found.Contains(acronym))
            {
                found.Add(acronym);
            }
        }

        if (TolvoStudiosAndroidPackageIds.InternalToolPackage is { Length: > 0 } tool)
        {
            map.Remove(tool);
        }

        if (!appInstallationStatusUpdated)
        {
            foreach (var acronym in map.Values)
            {
                TolvoNetworkTelemetry.UpdateAppInstallationStatus(acronym, found.Contains(acronym));
            }

            appInstallationStatusUpdated = true;
        }

        return string.Join(',', found);
    }

    /// <summary>No platform answers for a single app.</summary>
    public bool CheckAppInstalled(string app) => false;
}
