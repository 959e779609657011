using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>
/// The hub's campaigns: for each kind of hub opening, the placement locations it serves, the apps it promotes and how
/// the promoted app rotates from one showing to the next.
/// </summary>
public sealed partial class TolvoNetworkHubCampaignConfiguration : FilterableConfiguration
{
    /// <summary>The name of the hub's campaign document.</summary>
    public const string ConfigurationKey = "TolvoNetworkHubCampaign";

    /// <summary>This app must never lead a list, so it moves to the fifth place, or the last of a shorter list.</summary>
    private const string KeptFromTheFrontApp = "KVZ";

    private const int KeptFromTheFrontPlace = 4;

    private static readonly string[] _validCampaigns = ["Hub", "Interstitial"];

    private bool m_RePrioritizeInstalledApps = true;
    private bool m_ShowInstalledApps;

    /// <summary>The name of the hub's campaign document.</summary>
    public override string Key => ConfigurationKey;

    /// <summary>One entry per accepted campaign, in the document's order; empty until a document with values is read.</summary>
    public List<LocationEntry> Locations { get; private set; } = [];

    /// <summary>The last campaign of that kind ("Hub" or "Interstitial").</summary>
    public LocationEntry? GetLocationByType(string type) => Locations.LastOrDefault(entry => entry.Type == type);

    /// <summary>The catalogue's entry of the app with the code, or null.</summary>
    public TolvoNetworkCreativesConfiguration.AppMetadata? GetAppMetadata(string code) =>
        TolvoNetworkCreativesConfiguration.GetAppMetadata(code);

    /// <summary>
    /// Drops or moves installed apps, drops apps not offered in the client's country, and holds one app back from
    /// the front; the list is changed in place and returned.
    /// </summary>
    public static List<string> FilterApps(List<string> apps, TolvoNetworkHubCampaignConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(apps);
        ArgumentNullException.ThrowIfNull(configuration);
        foreach (var app in apps.ToList())
        {
            if (!AppFilter.IsAppInstalled(app))
            {
                continue;
            }

            if (configuration.m_RePrioritizeInstalledApps)
            {
                apps.Remove(app);
                apps.Add(app);
            }

            if (!configuration.m_ShowInstalledApps)
            {
                apps.Remove(app);
            }
        }

        apps.RemoveAll(app => !TolvoNetworkDistributionUtility.IsAppAvailable(app));
        var count = apps.Count;
        if (apps.Remove(KeptFromTheFrontApp))
        {
            apps.Insert(count < KeptFromTheFrontPlace + 1 ? count - 1 : KeptFromTheFrontPlace, KeptFromTheFrontApp);
        }

        return apps;
    }

    /// <summary>Reads the settings and every campaign of a known kind offered in the client's country, each at its saved place.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        m_RePrioritizeInstalledApps = json.Values.GetValue("ReprioritizeInstalledApps", true);
        m_ShowInstalledApps = json.Values.GetValue("ShowInstalledApps", false);
        Locations = [];
        foreach (DictionaryEntry campaign in json.GetObjectValue("Campaigns") as Hashtable ?? [])
        {
            if (campaign.Key is not string name || campaign.Value is not Hashtable table
                || !_validCampaigns.Contains(name) || !TolvoNetworkDistributionUtility.IsAppAvailable(name))
            {
                continue;
            }

            var entry = LocationEntry.FromHashtable(table, this);
            entry.Type = name;
            entry.LoadAppCyclePosition();
            Locations.Add(entry);
        }
    }
}
