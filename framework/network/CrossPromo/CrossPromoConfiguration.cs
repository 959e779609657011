using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;
using Tolvo.TolvoNetwork.Hub;
using UriExtensions = Tolvo.TolvoNetwork.UriExtensions;

namespace Tolvo.CrossPromo;

/// <summary>
/// The drawer's document: whether it exists, which of our apps it shows in which order, how the tray behaves at each
/// location, whether a grown-up's gate stands before the store, and the tray's look.
/// </summary>
public sealed class CrossPromoConfiguration : FilterableConfiguration
{
    /// <summary>The name of the drawer's document.</summary>
    public const string ConfigurationKey = "TolvoNetworkDrawer";

    /// <summary>The save key of where the app rotation stands.</summary>
    public const string AppPositionKey = "TolvoNetworkDrawerAppPosition";

    /// <summary>This app must never lead the list, so it is moved to the fifth place, or the last of a shorter list.</summary>
    private const string KeptFromTheFrontApp = "KVZ";

    private const int KeptFromTheFrontPlace = 4;

    /// <summary>One table for the run: a reload replaces locations but keeps their counters, and never removes one.</summary>
    private static readonly Dictionary<string, CrossPromoLocation> s_locations = [];

    private readonly OrderedDictionary<string, CrossPromoAppData> m_AppDetails = [];
    private readonly List<string> m_ReorderedAppList = [];
    private int m_MaxNbIconInTray;
    private int m_AppIndex;
    private string m_CycleType = nameof(TolvoNetworkHubCycle.eType.NoCycle);
    private JsonFile? m_RotatedDocument;

    /// <summary>The name of the drawer's document.</summary>
    public override string Key => ConfigurationKey;

    /// <summary>Whether the drawer exists at all.</summary>
    public bool Enabled { get; private set; } = true;
    /// <summary>Whether the landing page is passed straight on.</summary>
    public bool SkipLandingPage { get; private set; }
    /// <summary>Whether a grown-up's gate stands before a store page.</summary>
    public bool ShowAgeGate { get; private set; }
    /// <summary>Whether the gate shows the tapped app's icon.</summary>
    public bool ShowAgeGateImage { get; private set; } = true;
    /// <summary>Seconds before the gate's message shows.</summary>
    public float AgeGateMessageDisplayDelay { get; private set; } = 1f;
    /// <summary>Seconds of game time before a closed tray opens by itself; 0 never.</summary>
    public float AutoOpenTime { get; private set; } = 15f;
    /// <summary>The icons' resolution in pixels that the document names; nothing acts on it.</summary>
    public int StandardImageResolution { get; private set; } = 128;
    /// <summary>Seconds over which the landing page's white cover fades away.</summary>
    public float CrossPromoSceneFadeInTime { get; private set; } = 1f;
    /// <summary>The document's campaign token; store links build their own, so nothing acts on it.</summary>
    public string AppCampaignToken { get; private set; } = "";
    /// <summary>The document's provider token; store links take the app setting's, so nothing acts on it.</summary>
    public string ProviderToken { get; private set; } = "";
    /// <summary>The screen shape, width over height, that the tray was drawn for.</summary>
    public float TrayTargetAspectRatio { get; private set; } = 1.333333f;
    /// <summary>How much wider than drawn the tray's bars grow, on top of the screen's shape.</summary>
    public float TrayScaler { get; private set; } = 1f;
    /// <summary>The text key of the label that marks the tray as promotion.</summary>
    public string AdTextLocalizationKey { get; private set; } = "AD_WORD";
    /// <summary>The label's text when its key has no translation.</summary>
    public string AdText { get; private set; } = "AD";
    /// <summary>The side of the tray on which the label sits.</summary>
    public eAdTextPosition AdTextPosition { get; private set; } = eAdTextPosition.LEFT;
    /// <summary>The address of the icons' mask image; empty for none.</summary>
    public string Mask { get; private set; } = "";
    /// <summary>The address of the highlight over the icons; empty for none.</summary>
    public string Highlight { get; private set; } = "";
    /// <summary>Whether a tray without a single loaded icon stays hidden, and icons without images are left out.</summary>
    public bool HideTrayIfNoContent { get; private set; }
    /// <summary>Seconds the tray takes to slide in or out.</summary>
    public float TrayPopUpTime { get; private set; } = 0.3f;
    /// <summary>Whether an icon ignores taps until its image has loaded.</summary>
    public bool DisableAppButtonUntilLoaded { get; private set; }
    /// <summary>Whether apps already installed move to the end of the list.</summary>
    public bool ReprioritizeInstalledApps { get; private set; } = true;
    /// <summary>Whether apps already installed are shown at all.</summary>
    public bool ShowInstalledApps { get; private set; }
    /// <summary>The most icons in the tray; 0 without limit.</summary>
    public int MaxNbIconToShow => m_MaxNbIconInTray;
    /// <summary>Whether the strip scrolls by itself while the tray is open.</summary>
    public bool AutoScrollingEnabled { get; private set; } = true;
    /// <summary>The name of the rotation scheme of the apps' order.</summary>
    public string CycleType => m_CycleType;
    /// <summary>Whether a passed gate lets later taps go straight to the store until the drawer is switched off.</summary>
    public bool SuppressExitGate { get; private set; } = true;
    /// <summary>Whether switching the drawer off also ends it for the run.</summary>
    public bool DestroyCrossPromoOnDisable { get; private set; } = true;

    /// <summary>The apps in display order.</summary>
    public IReadOnlyDictionary<string, CrossPromoAppData> AppDetails => m_AppDetails;

    /// <summary>How the drawer behaves at each named place of the game, for the whole run.</summary>
    public IReadOnlyDictionary<string, CrossPromoLocation> Locations => s_locations;

    /// <summary>The addresses of every icon of the apps shown, then of the mask and the highlight.</summary>
    public List<string> TextureUris => GetRemoteTextureUris();

    /// <summary>The landing page's flag of that name; nothing acts on it.</summary>
    public bool DisableStoreTrigger => s_locations.TryGetValue("LandingPage", out var location) && location.DisableStoreTrigger;

    /// <summary>The app with the acronym, or null when the drawer does not show it.</summary>
    public CrossPromoAppData? this[string acronym] => m_AppDetails.GetValueOrDefault(acronym);

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Moves the rotation on when it resumes across launches, and saves where it stands for every cycle.</summary>
    public void SaveAppCycleSettings()
    {
        if (TolvoNetworkHubCycle.CycleType(m_CycleType) == TolvoNetworkHubCycle.eType.ResumeCycle)
        {
            // Every app installed or blocked leaves nothing to rotate through.
            m_AppIndex = m_AppDetails.Count == 0 ? 0 : (m_AppIndex + 1) % m_AppDetails.Count;
        }

        Saves.Save(AppPositionKey, m_AppIndex);
    }

    /// <summary>The addresses of every icon of the apps shown, then of the mask and the highlight.</summary>
    public List<string> GetRemoteTextureUris()
    {
        var uris = new List<string>();
        foreach (var app in m_AppDetails.Values)
        {
            if (app.AppMetadata is { } metadata)
            {
                UriExtensions.BuildAssetUri(metadata.IconURIInfo, ref uris);
            }
        }

        uris.AddRange(new[] { Mask, Highlight }.Where(path => path.Length > 0).Select(UriExtensions.BuildAssetUri));
        return uris;
    }

    /// <summary>Reads the settings, places and apps, puts installed apps last when asked, and rotates the order.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        ReadSettings(json.Values);
        ReadLocations(json.GetObjectValue("Locations") as Hashtable);
        ReadApps(json.GetObjectValue("AppDetails") as ArrayList);
        if (m_AppDetails.Count == 0)
        {
            return;
        }

        if (ReprioritizeInstalledApps)
        {
            Reorder([.. m_AppDetails.Keys.OrderBy(AppFilter.IsAppInstalled)]);
        }

        Rotate(IsNewReading(json));
    }

    private void ReadSettings(IDictionary values)
    {
        Enabled = values.GetValue("Enabled", true);
        SkipLandingPage = values.GetValue("SkipLandingPage", false);
        ShowAgeGate = values.GetValue("ShowAgeGate", false);
        ShowAgeGateImage = values.GetValue("ShowAgeGateImage", true);
        AgeGateMessageDisplayDelay = values.GetValue("AgeGateMessageDisplayDelay", 1f);
        AutoOpenTime = values.GetValue("AutoOpenTime", 15f);
        StandardImageResolution = values.GetValue("StandardImageResolution", 128);
        CrossPromoSceneFadeInTime = values.GetValue("CrossPromoSceneFadeInTime", 1f);
        AppCampaignToken = values.GetValue("AppCampaignToken", "");
        ProviderToken = values.GetValue("ProviderToken", "");
        TrayTargetAspectRatio = values.GetValue("TrayTargetAspectRatio", 1.333333f);
        TrayScaler = values.GetValue("TrayScaler", 1f);
        AdTextLocalizationKey = values.GetValue("AdTextLocalizationKey", "AD_WORD");
        AdText = values.GetValue("AdText", "AD");
        AdTextPosition = values.GetValue("AdTextPosition", eAdTextPosition.LEFT);
        Mask = values.GetValue("Mask", "");
        Highlight = values.GetValue("Highlight", "");
        HideTrayIfNoContent = values.GetValue("HideTrayIfNoContent", false);
        TrayPopUpTime = values.GetValue("TrayPopUpTime", 0.3f);
        DisableAppButtonUntilLoaded = values.GetValue("DisableAppButtonUntilLoaded", false);
        ReprioritizeInstalledApps = values.GetValue("ReprioritizeInstalledApps", true);
        ShowInstalledApps = values.GetValue("ShowInstalledApps", false);
        m_MaxNbIconInTray = values.GetValue("MaxNbIconToShow", 0);
        AutoScrollingEnabled = values.GetValue("AutoScrollingEnabled", true);
        m_CycleType = values.GetValue("CycleType", nameof(TolvoNetworkHubCycle.eType.NoCycle));
        SuppressExitGate = values.GetValue("SuppressExitGateOnSuccess", true);
        DestroyCrossPromoOnDisable = values.GetValue("DestroyCrossPromoOnDisable", true);
    }

    private static void ReadLocations(Hashtable? locations)
    {
        foreach (DictionaryEntry entry in locations ?? [])
        {
            if (entry.Key is not string name || entry.Value is not Hashtable record)
            {
                continue;
            }

            var location = CrossPromoLocation.FromHashTable(record);
            if (s_locations.TryGetValue(name, out var earlier))
            {
                location.CurrentCountTrayStartedOpen = earlier.CurrentCountTrayStartedOpen;
                location.CurrentCountTrayWasAvailable = earlier.CurrentCountTrayWasAvailable;
            }

            s_locations[name] = location;
        }
    }

    private void ReadApps(ArrayList? acronyms)
    {
        m_AppDetails.Clear();
        foreach (var acronym in acronyms?.OfType<string>() ?? [])
        {
            var isLeftOut = (!ShowInstalledApps && AppFilter.IsAppInstalled(acronym))
                || !TolvoNetworkDistributionUtility.IsAppAvailable(acronym)
                || (m_MaxNbIconInTray > 0 && m_AppDetails.Count >= m_MaxNbIconInTray);
            if (!isLeftOut && !m_AppDetails.ContainsKey(acronym)
                && TolvoNetworkCreativesConfiguration.GetAppMetadata(acronym) is not null)
            {
                m_AppDetails.Add(acronym, new CrossPromoAppData(acronym));
            }
        }
    }

    /// <summary>
    /// Whether the loader sees a document for the first time. Filters load each document once before it is compared
    /// and again as it is applied, and load an unchanged one too: the rotation moves on once a document, not a call.
    /// </summary>
    private bool IsNewReading(JsonFile json)
    {
        var isNew = !ReferenceEquals(json, m_RotatedDocument) && !json.IsEqualByValue(Configuration);
        m_RotatedDocument = json;
        return isNew;
    }

    private void Rotate(bool moveOn)
    {
        m_ReorderedAppList.Clear();
        var count = m_AppDetails.Count;
        m_AppIndex = TolvoNetworkHubCycle.CycleType(m_CycleType) switch
        {
            TolvoNetworkHubCycle.eType.ResumeCycle => Saves.Load(AppPositionKey, m_AppIndex),
            TolvoNetworkHubCycle.eType.SessionCycle => moveOn ? (m_AppIndex + 1) % count : m_AppIndex,
            _ => 0,
        };
        m_AppIndex = m_AppIndex >= count || m_AppIndex < 0 ? 0 : m_AppIndex;

        var keys = m_AppDetails.Keys.ToList();
        m_ReorderedAppList.AddRange(keys.Skip(m_AppIndex).Concat(keys.Take(m_AppIndex)));
        var length = m_ReorderedAppList.Count;
        if (m_ReorderedAppList.Remove(KeptFromTheFrontApp))
        {
            m_ReorderedAppList.Insert(length > KeptFromTheFrontPlace ? KeptFromTheFrontPlace : length - 1, KeptFromTheFrontApp);
        }

        Reorder(m_ReorderedAppList);
    }

    private void Reorder(IEnumerable<string> order)
    {
        var apps = order.Select(acronym => m_AppDetails[acronym]).ToList();
        m_AppDetails.Clear();
        foreach (var app in apps)
        {
            m_AppDetails.Add(app.AppAcronym, app);
        }
    }
}
