using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>How the analytics kit is started, and which events it may send.</summary>
public class AnalyticsServiceConfiguration : FilterableConfiguration
{
    /// <summary>The kit's name: the key of this configuration and the name of its service.</summary>
    public const string KitName = "Tally";

    public const string AdapterPackage = "com.tolvo.analytics.tally";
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

    public override string Key => KitName;

    public string ApiKey { get; private set; } = DefaultApiKey;

    public bool DebugLogging { get; private set; }

    public bool Enabled { get; private set; } = true;

    /// <summary>Used on staff devices.</summary>
    public string InternalDevApiKey { get; private set; } = DefaultInternalDevApiKey;

    public bool SearchAdAttributesEnabled { get; private set; } = true;

    public string ServerUrlOverride { get; private set; } = DefaultServerUrl;

    public IReadOnlyList<string> TelemetryBlacklist { get; private set; } = [];

    public bool TelemetryEnabled { get; private set; } = true;

    /// <summary>The exact names of the events that may be sent; empty sends none.</summary>
    public IReadOnlyList<string> TelemetryWhitelist { get; private set; } = [];

    public bool TrackSessionEvents { get; private set; }

    public IReadOnlyDictionary<string, bool> TrackingOptions { get; private set; } = s_userPropertyIgnoreList;

    public bool UseId { get; private set; } = true;

    // The keys and the endpoint come with the app's settings, so that none is built in.
    private static string DefaultApiKey => AppSettings.GetString("Analytics.ApiKey");

    private static string DefaultInternalDevApiKey => AppSettings.GetString("Analytics.InternalDevApiKey");

    private static string DefaultServerUrl => AppSettings.GetString("Analytics.ServerUrl");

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
