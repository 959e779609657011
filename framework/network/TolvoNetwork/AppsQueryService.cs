namespace Tolvo.TolvoNetwork;

/// <summary>Finds which of our other apps the device has, once per launch, and keeps the dates it saw them come and go.</summary>
public sealed class AppsQueryService
{
    private readonly AppsQueryInterop m_AppsQueryInterop = new();

    /// <summary>The acronyms of our installed apps, joined by commas; empty when the device cannot say.</summary>
    public string GetListOfInstalledApps()
    {
        TolvoNetworkAppInstallationStatus.Load();
        var list = m_AppsQueryInterop.DetectInstalledApps();
        // Without a package list nothing was detected, and the dates just restored must not be written over.
        if (m_AppsQueryInterop.appInstallationStatusUpdated)
        {
            TolvoNetworkAppInstallationStatus.Save();
        }

        return list;
    }

    /// <summary>The acronyms that the device's packages map to in the given table, joined by commas.</summary>
    public string QuerySchemeToAppAcronym(Dictionary<string, string> map) => m_AppsQueryInterop.QuerySchemeToAppAcronym(map);

    /// <summary>Whether the app is on the device; always false, as no platform answers for a single app.</summary>
    public bool CheckAppInstalled(string app) => m_AppsQueryInterop.CheckAppInstalled(app);
}
