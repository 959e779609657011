using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>How the analytics kit is started, and which events it may send.</summary>
public class AnalyticsServiceConfiguration : FilterableConfiguration
{
    /// <summary>The kit's name: the key of this configuration and the name of its service.</summary>
    public const string KitName = "Tally";

    /// <summary>The package of the adapter between telemetry and the kit, as named in the build's package list.</summary>
    public const string AdapterPackage = "com.tolvo.analytics.tally";
    /// <summary>The package of the kit itself, as named in the build's package list.</summary>
    public const string KitPackage = "com.tolvo.tally";

    /// <summary>The kit's tracking options, all on until a configuration says otherwise; later loads keep what one set.</summary>
    private static readonly Dictionary<string, bool> s_userPropertyIgnoreList = new(StringComparer.OrdinalIgnoreCase)
    {
        ["disableADID"] = true,
        ["disableCarrier"] = true,
        ["disableCity"] = true,
        ["disableDMA"] = true,
        ["disableIDFA"] = true,
        ["disableIPAddress"] = true,
        ["disableLatLng"] = true,
        ["disableRegion"] = true,
    };

    /// <summary>Keys this configuration by the kit's name.</summary>
    public override string Key => KitName;

    /// <summary>The project's key for the kit on players' devices.</summary>
    public string ApiKey { get; private set; } = DefaultApiKey;

    /// <summary>Whether the kit logs what it does.</summary>
    public bool DebugLogging { get; private set; }

    /// <summary>Whether the kit may be started; while false it is not.</summary>
    public bool Enabled { get; private set; } = true;

    /// <summary>Used on staff devices.</summary>
    public string InternalDevApiKey { get; private set; } = DefaultInternalDevApiKey;

    /// <summary>Whether the install's ad attribution details are asked for and sent.</summary>
    public bool SearchAdAttributesEnabled { get; private set; } = true;

    /// <summary>The endpoint that events go to.</summary>
    public string ServerUrlOverride { get; private set; } = DefaultServerUrl;

    /// <summary>The exact names of the events never sent, even when whitelisted.</summary>
    public IReadOnlyList<string> TelemetryBlacklist { get; private set; } = [];

    /// <summary>Whether the service forwards events; it may change after the kit has started.</summary>
    public bool TelemetryEnabled { get; private set; } = true;

    /// <summary>The exact names of the events that may be sent; empty sends none.</summary>
    public IReadOnlyList<string> TelemetryWhitelist { get; private set; } = [];

    /// <summary>Whether the kit sends its own session start and end events.</summary>
    public bool TrackSessionEvents { get; private set; }

    /// <summary>The device details the kit leaves out, by option name; every option is on unless a configuration turns it off.</summary>
    public IReadOnlyDictionary<string, bool> TrackingOptions { get; private set; } = s_userPropertyIgnoreList;

    /// <summary>Whether the kit is started with the player's private identifier.</summary>
    public bool UseId { get; private set; } = true;

    // The keys and the endpoint come with the app's settings, so that none is built in.
    private static string DefaultApiKey => AppSettings.GetString("Analytics.ApiKey");

    private static string DefaultInternalDevApiKey => AppSettings.GetString("Analytics.InternalDevApiKey");

    private static string DefaultServerUrl => AppSettings.GetString("Analytics.ServerUrl");

    /// <summary>Reads every member from the document; an empty document keeps what there is.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        ApiKey = json.ReadText("ApiKey", DefaultApiKey);
        DebugLogging = json.ReadBool("DebugLogging", false);
        Enabled = json.ReadBool("Enabled", true);
        InternalDevApiKey = json.ReadText("InternalDevApiKey", DefaultInternalDevApiKey);
        SearchAdAttributesEnabled = json.ReadBool("EnableSearchAdsAttributes", true);
        TelemetryEnabled = json.ReadBool("TelemetryEnabled", true);
        TrackSessionEvents = json.ReadBool("TrackSession", false);
        UseId = json.ReadBool("UseID", true);
        TelemetryWhitelist = json.ReadTexts("TelemetryWhitelist") ?? [];
        TelemetryBlacklist = json.ReadTexts("TelemetryBlacklist") ?? [];
        if (json.GetObjectValue("TrackingOptions") is System.Collections.Hashtable options)
        {
            foreach (var (name, value) in options.Keys.OfType<string>().Where(name => name.Length > 0).Select(name => (name, options[name])))
            {
                if (value is bool flag)
                {
                    s_userPropertyIgnoreList[name] = flag;
                }
            }
        }

        TrackingOptions = s_userPropertyIgnoreList;
        ServerUrlOverride = json.ReadText("ServerUrlOverride", DefaultServerUrl);
    }
}
