using Tolvo.Telemetry;

namespace Tolvo.TolvoNetwork;

/// <summary>Reads the device's package list and maps it to our apps' acronyms.</summary>
public sealed class AppsQueryInterop
{
    /// <summary>Whether this pass has recorded the installation status of every app.</summary>
    public bool appInstallationStatusUpdated { get; private set; }

    public string DetectInstalledApps() => QuerySchemeToAppAcronym(TolvoStudiosAndroidPackageIds.DEFAULT_PACKAGE_MAPPING);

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
