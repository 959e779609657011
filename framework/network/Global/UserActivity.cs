using System.Globalization;
using Tolvo.Downloads.Caching;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;
using static Tolvo.TolvoNetwork.ActivityValues;

/// <summary>
/// What the child saw and tapped in the more-apps hub and its button during one showing, sent as the hub opens, as a store
/// page opens and as the hub closes.
/// </summary>
public static class UserActivity
{
    /// <summary>The telemetry key of why the hub opened.</summary>
    public const string OpenReason = "open_reason";
    /// <summary>The telemetry key of the app on the hub button when it was tapped, or "Automatic" for a hub that opened by itself.</summary>
    public const string IconButtonTapped = "icon_button_tapped";
    /// <summary>The telemetry key of the place the hub was opened from.</summary>
    public const string EntryPoint = "entry_point";
    /// <summary>The telemetry key of the details of that place.</summary>
    public const string EntryPointDetails = "entry_point_details";
    /// <summary>The telemetry key of how many creatives the hub showed.</summary>
    public const string NbIconsDisplayed = "nb_icons_displayed";
    /// <summary>The telemetry key of the kind of hub.</summary>
    public const string HubType = "hub_type";
    /// <summary>The telemetry key of why the hub closed; "Play" unless something else was noted.</summary>
    public const string CloseReason = "close_reason";
    /// <summary>The telemetry key of how long the hub was open.</summary>
    public const string TotalDuration = "total_duration";
    /// <summary>The telemetry key of how many times a store page was asked for.</summary>
    public const string NBDownloadTapped = "nb_download_tapped";
    /// <summary>The telemetry key of the apps the hub showed, or "Unknown".</summary>
    public const string ListGamesDisplayed = "list_games_displayed";
    /// <summary>The telemetry key of the creatives the hub showed, or "Unknown".</summary>
    public const string ListCreativesDisplayed = "list_creatives_displayed";
    /// <summary>The telemetry key of the apps whose store page was asked for, or "NoTap".</summary>
    public const string ListDownloadTapped = "list_download_tapped";
    /// <summary>The telemetry key of the creatives tapped, or "NoTap".</summary>
    public const string ListCreativeTapped = "list_creatives_tapped";
    /// <summary>The telemetry key of how many apps tapped are on the device already.</summary>
    public const string NBIconsTappedOwned = "nb_icons_tapped_owned";
    /// <summary>The telemetry key of whether the device was online.</summary>
    public const string ConnectionStatus = "connection_status";
    /// <summary>The telemetry key of the kind of connection.</summary>
    public const string ConnectionType = "connection_type";
    /// <summary>The telemetry key of the tapped app's acronym.</summary>
    public const string AppName = "app_name";
    /// <summary>The telemetry key of the tapped app's place in the hub; its spelling is the one the reports know.</summary>
    public const string AppPosition = "app_postion";
    /// <summary>The telemetry key of the seconds after which a video was skipped.</summary>
    public const string VideoSkippedTime = "video_skipped_after";
    /// <summary>The telemetry key of the kind of creative tapped.</summary>
    public const string StoreActionType = "cross_promo_type";
    /// <summary>The telemetry key of the hub button's animation.</summary>
    public const string ButtonAnimation = "button_animation";
    /// <summary>The telemetry key of the campaign tokens of the store pages opened, or "NoTap".</summary>
    public const string CampaignName = "campaign_name";
    /// <summary>The telemetry key of an early concept's answer; "N/A" unless noted.</summary>
    public const string EarlyConceptResponse = "early_concept_response";
    /// <summary>The telemetry key of the kind and file type of the last creative shown, such as "1.png".</summary>
    public const string CreativeFormat = "creative_format";
    /// <summary>The telemetry key of how many interstitial hubs this run has shown.</summary>
    public const string POSITION_NUMBER_SESSION = "position_number_session";
    /// <summary>The telemetry key of the places of the hub button's apps tapped, or "NoTap".</summary>
    public const string POSITION_GAME_TAPPED = "position_game_tapped";
    /// <summary>The telemetry key of whether the creatives were on the device already.</summary>
    public const string LoadedFromCache = "loaded_from_cache";
    /// <summary>The telemetry key of how long the creatives' server took to answer.</summary>
    public const string ResponseTime = "response_time";
    /// <summary>The telemetry key of how long the creatives took to download.</summary>
    public const string DownloadTime = "download_time";
    /// <summary>The telemetry key of the kilobytes downloaded.</summary>
    public const string KBTransferred = "KB_size";
    /// <summary>The telemetry key of the download speed in kilobytes a second.</summary>
    public const string KBps = "KB_speed";
    /// <summary>The telemetry key of where the creatives were served from; "Local" when on the device.</summary>
    public const string ServingInfo = "serving_info";
    /// <summary>Stands for a value nobody set.</summary>
    public const string Unknown = "Unknown";
    /// <summary>Stands for no tap in a list.</summary>
    public const string NoTap = "NoTap";

    private static readonly string[] s_closeHubKeys =
    [
        IconButtonTapped, ButtonAnimation, EntryPoint, EntryPointDetails, HubType, CloseReason, TotalDuration,
        NbIconsDisplayed, NBDownloadTapped, ListGamesDisplayed, ListCreativesDisplayed, ListDownloadTapped,
        ListCreativeTapped, CampaignName, POSITION_GAME_TAPPED, ConnectionStatus, ConnectionType,
    ];

    private static readonly string[] s_closeInterstitialKeys =
    [
        CreativeFormat, EntryPoint, EntryPointDetails, HubType, CloseReason, TotalDuration, NBDownloadTapped,
        ListGamesDisplayed, ListCreativesDisplayed, ListDownloadTapped, ListCreativeTapped, CampaignName,
        ConnectionStatus, ConnectionType, POSITION_NUMBER_SESSION, LoadedFromCache, ResponseTime, DownloadTime,
        KBTransferred, KBps, ServingInfo,
    ];

    private static readonly Dictionary<string, string> m_EventProperties = [];
    private static readonly List<string> m_CampaignTokens = [];
    private static readonly Dictionary<string, string> m_CreativesTapped = [];
    private static readonly OrderedDictionary<string, string> m_CreativesDisplayed = [];
    private static readonly Dictionary<string, string> m_HubTelemetry = [];
    private static readonly List<string> m_HubButtonAppsTappedPosition = [];
    private static int m_SessionInterstitialCount;

    /// <summary>Notes a value for the showing's events; a later value of the key replaces it.</summary>
    public static void AddToHubTelemery(string key, string value) => m_HubTelemetry[key] = value;

    /// <summary>The hub telemetry's value for the key; "Unknown" for one nobody set.</summary>
    public static string GetValueForKey(string key) => m_HubTelemetry.GetValueOrDefault(key, Unknown);

    /// <summary>Notes the campaign token of a store page opened during the showing.</summary>
    public static void PromptStore(string campaignToken) => m_CampaignTokens.Add(campaignToken);

    /// <summary>Only the creative tapped last is kept.</summary>
    public static void CreativesTapped(string iconName, string assetName)
    {
        m_CreativesTapped.Clear();
        m_CreativesTapped[iconName] = assetName;
    }

    /// <summary>A creative shown again keeps its first place and takes the new asset name.</summary>
    public static void CreativesDisplayed(string creativeName, string assetName, bool clearCreativesList)
    {
        if (clearCreativesList)
        {
            m_CreativesDisplayed.Clear();
        }

        m_CreativesDisplayed[creativeName] = assetName;
    }

    /// <summary>Notes the place of an app tapped from the hub button.</summary>
    public static void AddHubButtonAppTappedPosition(string appPosition) => m_HubButtonAppsTappedPosition.Add(appPosition);

    /// <summary>How the creatives of an interstitial hub arrived; without a request they were on the device already.</summary>
    public static void SetCDNAnalytics(CachedDownloadRequest? request)
    {
        AddToHubTelemery(KBTransferred, request?.KBsDownloaded.ToString(CultureInfo.InvariantCulture) ?? "0");
        AddToHubTelemery(KBps, request?.DataTransferSpeed.ToString(CultureInfo.InvariantCulture) ?? "0");
        AddToHubTelemery(DownloadTime, request?.DownloadTime.ToString(CultureInfo.InvariantCulture) ?? "0");
        AddToHubTelemery(ServingInfo, request?.SeverInfo ?? "Local");
        AddToHubTelemery(ResponseTime, request?.ResponseTime.ToString(CultureInfo.InvariantCulture) ?? "0");
        AddToHubTelemery(LoadedFromCache, (request?.LoadedFromCache ?? true).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Our apps on the device, as comma-separated acronyms; empty while the network profile is not ready.</summary>
    public static string ListOfInstalledApps() => ActivityValues.InstalledApps();

    /// <summary>How many interstitial hubs this run has shown, as text.</summary>
    public static string GetCurrentSessionInterstitialCount() => Number(m_SessionInterstitialCount);

    /// <summary>Sent as a hub opened from the button shows.</summary>
    public static void OpenHub()
    {
        m_EventProperties.Clear();
        AddProperties(OpenReason, IconButtonTapped, ButtonAnimation);
        SetNBIconsDisplayed();
        AddProperties(NbIconsDisplayed, EntryPoint, EntryPointDetails, HubType);
        Log(nameof(OpenHub));
    }

    /// <summary>Sent as a hub that opened by itself, between two moments of play, shows.</summary>
    public static void OpenInterstitial()
    {
        m_SessionInterstitialCount++;
        m_EventProperties.Clear();
        AddProperties(OpenReason, IconButtonTapped);
        SetNBIconsDisplayed();
        AddProperties(NbIconsDisplayed, EntryPoint, EntryPointDetails, HubType);
        Log(nameof(OpenInterstitial));
    }

    /// <summary>Sent as a hub opened from the button closes; the showing's records then start empty again.</summary>
    public static void CloseHub()
    {
        m_EventProperties.Clear();
        SetCampaignAndConceptResponse();
        SetTappedIcons();
        SetTappedIconOwned();
        SetNBIconsDisplayed();
        SetGamesDisplayed();
        SetCreativesDisplayed(false);
        SetCreativesTapped(false);
        SetHubButtonAppsTappedPosition();
        AddOwnedAndCloseReason();
        AddProperties(s_closeHubKeys);
        Log(nameof(CloseHub));
        ClearShowing();
        m_HubButtonAppsTappedPosition.Clear();
    }

    /// <summary>Sent as an interstitial hub closes; the run's count of them and the button's taps stay.</summary>
    public static void CloseInterstitial()
    {
        m_EventProperties.Clear();
        SetCampaignAndConceptResponse();
        SetTappedIcons();
        SetSessionInterstitialsShown();
        SetTappedIconOwned();
        SetGamesDisplayed();
        SetCreativesDisplayed(true);
        SetCreativesTapped(true);
        AddOwnedAndCloseReason();
        AddProperties(s_closeInterstitialKeys);
        Log(nameof(CloseInterstitial));
        ClearShowing();
    }

    /// <summary>Sent as a store page opens from the hub; the showing goes on, so nothing is reset.</summary>
    public static void TapCTATNHub()
    {
        m_EventProperties.Clear();
        SetTappedIcons();
        AddProperties(OpenReason, IconButtonTapped, EntryPoint, HubType, AppName, AppPosition, ListDownloadTapped);
        SetTappedIconOwned();
        SetNBIconsDisplayed();
        SetGamesDisplayed();
        SetCreativesDisplayed(false);
        SetCreativesTapped(false);
        AddProperties(ListCreativesDisplayed, ListCreativeTapped, ListGamesDisplayed, NbIconsDisplayed, NBIconsTappedOwned,
            ButtonAnimation);
        Log(nameof(TapCTATNHub));
    }

    /// <summary>Copies the hub telemetry's value of the key into the event being built, "Unknown" when nobody set it.</summary>
    public static void AddProperty(string key) => m_EventProperties[key] = GetValueForKey(key);

    /// <summary>Notes the apps whose creatives were tapped, or "NoTap".</summary>
    public static void SetTappedIcons() => AddToHubTelemery(ListDownloadTapped, JoinOr(m_CreativesTapped.Keys, NoTap));

    /// <summary>Notes the creatives tapped, their kind and file type removed when asked, or "NoTap".</summary>
    public static void SetCreativesTapped(bool removeExtension) =>
        AddToHubTelemery(ListCreativeTapped, removeExtension
            ? OrWhenEmpty(RemoveCreativeFormat(m_CreativesTapped.Values), m_CreativesTapped.Count, NoTap)
            : JoinOr(m_CreativesTapped.Values, NoTap));

    /// <summary>Notes the apps the hub showed, or "Unknown".</summary>
    public static void SetGamesDisplayed() => AddToHubTelemery(ListGamesDisplayed, JoinOr(m_CreativesDisplayed.Keys, Unknown));

    /// <summary>Notes the creatives shown, their kind and file type removed when asked, or "Unknown".</summary>
    public static void SetCreativesDisplayed(bool removeExtension) =>
        AddToHubTelemery(ListCreativesDisplayed, removeExtension
            ? OrWhenEmpty(RemoveCreativeFormat(m_CreativesDisplayed.Values), m_CreativesDisplayed.Count, Unknown)
            : JoinOr(m_CreativesDisplayed.Values, Unknown));

    /// <summary>Notes how many creatives the hub showed.</summary>
    public static void SetNBIconsDisplayed() => AddToHubTelemery(NbIconsDisplayed, Number(m_CreativesDisplayed.Count));

    /// <summary>How many of the apps tapped the device already has.</summary>
    public static void SetTappedIconOwned() =>
        AddToHubTelemery(NBIconsTappedOwned, Number(ListOfInstalledApps().Split(',').Count(m_CreativesTapped.ContainsKey)));

    /// <summary>Notes the places of the hub button's apps tapped, or "NoTap".</summary>
    public static void SetHubButtonAppsTappedPosition()
    {
        var positions = string.Join(',', m_HubButtonAppsTappedPosition);
        AddToHubTelemery(POSITION_GAME_TAPPED, positions.Length == 0 ? NoTap : positions);
    }

    /// <summary>Notes how many interstitial hubs this run has shown.</summary>
    public static void SetSessionInterstitialsShown() => AddToHubTelemery(POSITION_NUMBER_SESSION, Number(m_SessionInterstitialCount));

    /// <summary>
    /// The asset names without their kind and file type, for names of at least four parts, such as KVZ_hub_image_1.png
    /// giving KVZ_hub_image; "creative_format" keeps the kind and type of the last such name, 1.png there.
    /// </summary>
    public static string RemoveCreativeFormat(IEnumerable<string> creatives)
    {
        var names = new List<string>();
        foreach (var creative in creatives)
        {
            var parts = creative.Split('_', '.');
            if (parts.Length < 4)
            {
                continue;
            }

            var (secondLast, last) = (parts[^2], parts[^1]);
            var kept = secondLast.Length > 0 && last.Length > 0 ? parts[..^2] : parts;
            names.Add(string.Join('_', kept));
            AddToHubTelemery(CreativeFormat, string.Format(CultureInfo.InvariantCulture, "{0}.{1}", secondLast, last));
        }

        return string.Join(',', names);
    }

    private static void SetCampaignAndConceptResponse()
    {
        AddToHubTelemery(CampaignName, JoinOr(m_CampaignTokens, NoTap));
        m_HubTelemetry.TryAdd(EarlyConceptResponse, "N/A");
    }

    private static void AddOwnedAndCloseReason()
    {
        AddProperty(NBIconsTappedOwned);
        m_HubTelemetry.TryAdd(CloseReason, "Play");
    }

    private static void ClearShowing()
    {
        m_HubTelemetry.Clear();
        m_CreativesTapped.Clear();
        m_CreativesDisplayed.Clear();
        m_CampaignTokens.Clear();
    }

    private static void AddProperties(params string[] keys)
    {
        foreach (var key in keys)
        {
            AddProperty(key);
        }
    }

    /// <summary>Services may keep the map they are given, so each gets its own copy of the reused one.</summary>
    private static void Log(string eventName) =>
        TolvoTelemetry.LogEvent(eventName, new Dictionary<string, string>(m_EventProperties), false);

    private static string JoinOr(IEnumerable<string> values, string whenEmpty)
    {
        var list = values.ToList();
        return list.Count == 0 ? whenEmpty : string.Join(',', list);
    }

    private static string OrWhenEmpty(string text, int count, string whenEmpty) => count == 0 ? whenEmpty : text;
}
