using Tolvo.Ratings;
using Tolvo.Ratings.Configurations;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;
using static Tolvo.TolvoNetwork.ActivityValues;

/// <summary>
/// What the child saw and tapped in the drawer during one visit of the landing page, sent as the tray opens, as a store
/// page opens and as the page closes.
/// </summary>
public static class DrawerUserActivity
{
    /// <summary>The telemetry key of the tapped app's acronym.</summary>
    public const string APP_NAME = "app_name";
    /// <summary>The telemetry key of the tapped icon's file name.</summary>
    public const string APP_NAME_DETAILS = "app_name_details";
    /// <summary>The telemetry key of the tapped icon's place in the tray.</summary>
    public const string APP_POSITION = "app_position";
    /// <summary>The telemetry key of why the landing page closed; "Play" unless something else was noted.</summary>
    public const string CLOSE_REASON = "close_reason";
    /// <summary>The telemetry key of whether the tray opened during the visit.</summary>
    public const string DRAWER_DISPLAYED = "drawer_displayed";
    /// <summary>The telemetry key of the whole seconds the tray stayed in view.</summary>
    public const string DURATION = "duration";
    /// <summary>The telemetry key of the place the drawer was opened from.</summary>
    public const string ENTRY_POINT = "entry_point";
    /// <summary>The telemetry key of the icons the tray showed, or "NoApps".</summary>
    public const string LIST_ICONS_DISPLAYED = "list_icons_displayed";
    /// <summary>The telemetry key of how many icons the tray showed.</summary>
    public const string NB_ICONS_DISPLAYED = "nb_icons_displayed";
    /// <summary>The telemetry key of whether the tapped app is on the device already.</summary>
    public const string APP_CURRENTLY_INSTALLED = "app_currently_installed";
    /// <summary>The telemetry key of the campaign tokens of the store pages opened, or "NoTap".</summary>
    public const string CAMPAIGN_NAME = "campaign_name";
    /// <summary>The telemetry key of whether the device was online.</summary>
    public const string CONNECTION_STATUS = "connection_status";
    /// <summary>The telemetry key of the kind of connection: "cellular", "wifi" or "No Connection".</summary>
    public const string CONNECTION_TYPE = "connection_type";
    /// <summary>The telemetry key of an early concept's answer; "N/A" unless noted.</summary>
    public const string EARLY_CONCEPT_RESPONSE = "early_concept_response";
    /// <summary>The telemetry key of our apps on the device, or "NoApps".</summary>
    public const string LIST_APPS_OWNED = "list_apps_owned";
    /// <summary>The telemetry key of the apps whose icons were tapped, or "NoTap".</summary>
    public const string LIST_ICONS_TAPPED = "list_icons_tapped";
    /// <summary>The telemetry key of the file names of the icons tapped, or "NoTap".</summary>
    public const string LIST_ICONS_TAPPED_DETAILS = "list_icons_tapped_details";
    /// <summary>The telemetry key of how many of our apps are on the device.</summary>
    public const string NB_APPS_OWNED = "nb_apps_owned";
    /// <summary>The telemetry key of how many icons were tapped.</summary>
    public const string NB_ICONS_TAPPED = "nb_icons_tapped";
    /// <summary>The telemetry key of how many tapped icons are of apps on the device.</summary>
    public const string NB_ICONS_TAPPED_OWNED = "nb_icons_tapped_owned";
    /// <summary>The telemetry key of the places in the tray of the icons tapped, or "NoTap".</summary>
    public const string POSITION_GAME_TAPPED = "position_game_tapped";
    /// <summary>Stands for no app in a list.</summary>
    public const string NO_APPS = "NoApps";
    /// <summary>Stands for no tap in a list.</summary>
    public const string NO_TAP = "NoTap";

    private static readonly string[] s_closeParameters =
    [
        CAMPAIGN_NAME, CLOSE_REASON, CONNECTION_STATUS, CONNECTION_TYPE, DRAWER_DISPLAYED, DURATION, EARLY_CONCEPT_RESPONSE,
        ENTRY_POINT, LIST_APPS_OWNED, LIST_ICONS_DISPLAYED, LIST_ICONS_TAPPED, LIST_ICONS_TAPPED_DETAILS, NB_APPS_OWNED,
        NB_ICONS_DISPLAYED, NB_ICONS_TAPPED, NB_ICONS_TAPPED_OWNED, POSITION_GAME_TAPPED,
    ];

    private static readonly Dictionary<string, string> s_drawerTelemetry = [];
    private static readonly Dictionary<string, string> s_eventProperties = [];
    private static readonly Dictionary<string, string> s_iconsTapped = [];
    private static readonly List<string> s_campaignTokens = [];
    private static readonly List<string> s_drawerAppsTappedPosition = [];

    /// <summary>Notes a value for the visit's events; a later value of the key replaces it.</summary>
    public static void AddTelemetry(string key, string value) => s_drawerTelemetry[key] = value;

    /// <summary>Only the last icon tapped is kept.</summary>
    public static void IconTapped(string icon, string filename)
    {
        s_iconsTapped.Clear();
        s_iconsTapped[icon] = filename;
    }

    /// <summary>Notes the campaign token of a store page opened during the visit.</summary>
    public static void PromptStore(string campaignToken) => s_campaignTokens.Add(campaignToken);

    /// <summary>Notes the place in the tray of an icon tapped during the visit.</summary>
    public static void AddDrawerAppTappedPosition(string appPosition) => s_drawerAppsTappedPosition.Add(appPosition);

    /// <summary>Sent as the tray opens.</summary>
    public static void OpenTNDrawer()
    {
        if (!s_drawerTelemetry.ContainsKey(LIST_ICONS_DISPLAYED))
        {
            AddTelemetry(LIST_ICONS_DISPLAYED, NO_APPS);
            AddTelemetry(NB_ICONS_DISPLAYED, "0");
        }

        CollectInstalledApps();
        Send("OpenTNDrawer", ENTRY_POINT, LIST_APPS_OWNED, LIST_ICONS_DISPLAYED, NB_APPS_OWNED, NB_ICONS_DISPLAYED);
    }

    /// <summary>Sent as a store page opens from an icon, after the tap has collected the app's name.</summary>
    public static void OpenTNPromptDrawer()
    {
        var installed = ListOfInstalledApps();
        var appName = s_drawerTelemetry.GetValueOrDefault(APP_NAME, "");
        AddTelemetry(APP_CURRENTLY_INSTALLED, ToString(installed.Length > 0 && installed.Contains(appName, StringComparison.Ordinal)));
        Send("OpenTNPromptDrawer", APP_NAME, APP_CURRENTLY_INSTALLED, APP_NAME_DETAILS, APP_POSITION, ENTRY_POINT,
            LIST_ICONS_DISPLAYED, NB_ICONS_DISPLAYED);
    }

    /// <summary>Sent as the landing page closes; the visit's collections then start empty again.</summary>
    public static void CloseTNLandingPage()
    {
        AddTelemetry(POSITION_GAME_TAPPED, OrNoTap(string.Join(',', s_drawerAppsTappedPosition)));
        AddTelemetry(NB_ICONS_TAPPED, Number(s_iconsTapped.Count));
        AddTelemetry(LIST_ICONS_TAPPED, OrNoTap(string.Join(',', s_iconsTapped.Keys)));
        AddTelemetry(LIST_ICONS_TAPPED_DETAILS, OrNoTap(string.Join(',', s_iconsTapped.Values)));
        AddTelemetry(CAMPAIGN_NAME, OrNoTap(string.Join(',', s_campaignTokens)));
        var owned = CollectInstalledApps();
        AddTelemetry(NB_ICONS_TAPPED_OWNED, Number(owned.Count(s_iconsTapped.ContainsKey)));

        s_drawerTelemetry.TryAdd(CLOSE_REASON, "Play");
        s_drawerTelemetry.TryAdd(EARLY_CONCEPT_RESPONSE, "N/A");
        s_drawerTelemetry.TryAdd(DURATION, "0");
        s_drawerTelemetry.TryAdd(DRAWER_DISPLAYED, ToString(false));
        if (!s_drawerTelemetry.ContainsKey(LIST_ICONS_DISPLAYED) || s_drawerTelemetry[DRAWER_DISPLAYED] == ToString(false))
        {
            AddTelemetry(LIST_ICONS_DISPLAYED, NO_APPS);
            AddTelemetry(NB_ICONS_DISPLAYED, "0");
        }

        var reachability = DeviceInfo.Reachability;
        AddTelemetry(CONNECTION_STATUS, reachability == NetworkReachability.NotReachable ? "offline" : "online");
        AddTelemetry(CONNECTION_TYPE, GetConnectionTypeName(reachability));

        foreach (var key in s_closeParameters)
        {
            CopyKeyValuePair(s_drawerTelemetry, s_eventProperties, key);
        }

        if (!RateThisAppManager.IsInstanceNull && RateThisAppManager.Instance.Config is { } rating)
        {
            AddUserProperties(s_eventProperties, rating);
        }

        Log("CloseLandingPage");
        s_drawerTelemetry.Clear();
        s_iconsTapped.Clear();
        s_campaignTokens.Clear();
        s_drawerAppsTappedPosition.Clear();
    }

    /// <summary>Our apps on the device, as comma-separated acronyms; empty while the network profile is not ready.</summary>
    public static string ListOfInstalledApps() => ActivityValues.InstalledApps();

    /// <summary>The telemetry name of a kind of connection.</summary>
    public static string GetConnectionTypeName(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.CarrierData => "cellular",
        NetworkReachability.LocalNetwork => "wifi",
        _ => "No Connection",
    };

    /// <summary>A flag as telemetry writes it, "true" or "false".</summary>
    public static string ToString(bool value) => value ? "true" : "false";

    /// <summary>Copies the key's value into the other map, when the first has one.</summary>
    public static void CopyKeyValuePair(Dictionary<string, string> source, Dictionary<string, string> destination, string key)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.TryGetValue(key, out var value))
        {
            destination[key] = value;
        }
    }

    /// <summary>Adds how the rating prompt is set, so that its effect on the drawer can be told apart.</summary>
    public static void AddUserProperties(Dictionary<string, string> properties, RateThisAppConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(properties);
        ArgumentNullException.ThrowIfNull(configuration);
        properties["rta_maxpersession"] = Number(configuration.MaxPerSession);
        properties["rta_minloopslifetime"] = Number(configuration.MinLoopsLifetime);
        properties["rta_minloopssession"] = Number(configuration.MinLoopsSession);
        properties["rta_showratingspopup"] = ToString(configuration.ShowRatingsPopup);
        properties["rta_showratingspopuponcelifetime"] = ToString(configuration.ShowRatingsPopupOnceLifetime);
    }

    /// <summary>Collects how many of our apps the device has and which, and returns their acronyms.</summary>
    private static string[] CollectInstalledApps()
    {
        var installed = ListOfInstalledApps();
        var owned = installed.Length == 0 ? [] : installed.Split(',');
        AddTelemetry(NB_APPS_OWNED, Number(owned.Length));
        AddTelemetry(LIST_APPS_OWNED, owned.Length == 0 ? NO_APPS : string.Join(',', owned));
        return owned;
    }

    private static void Send(string eventName, params string[] keys)
    {
        foreach (var key in keys)
        {
            CopyKeyValuePair(s_drawerTelemetry, s_eventProperties, key);
        }

        Log(eventName);
    }

    /// <summary>Services may keep the map they are given, so each gets its own copy of the reused one.</summary>
    private static void Log(string eventName)
    {
        TolvoTelemetry.LogEvent(eventName, new Dictionary<string, string>(s_eventProperties));
        s_eventProperties.Clear();
    }

    private static string OrNoTap(string text) => text.Length == 0 ? NO_TAP : text;
}
