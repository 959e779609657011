using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Advertising.Configurations;

/// <summary>The base of a placement service's document: whether it runs, its waits and pacing, and its placement entries.</summary>
/// <remarks>Only the configuration service's answer applies, so until it arrives the service stays off.</remarks>
public abstract class AdWrapperConfiguration : FilterableConfiguration
{
    private const string Tag = nameof(AdWrapperConfiguration);

    /// <summary>Off: a stored copy could switch a service on that the configuration service has not.</summary>
    public override bool IsCacheEnabled => false;

    /// <summary>Whether the service runs; off until the document says otherwise.</summary>
    public bool Enabled { get; set; } = Defaults.ENABLED;
    /// <summary>The service's main id with its provider; nothing here reads it.</summary>
    public string SDKPrimaryID { get; set; } = "";
    /// <summary>The service's second id with its provider; nothing here reads it.</summary>
    public string SDKSecondaryID { get; set; } = "";
    /// <summary>Whether the service asks its provider for test placements; handed to each show's handler.</summary>
    public bool TestModeEnabled { get; set; }
    /// <summary>Whether an entry must be loaded before it is shown; without it a show loads first.</summary>
    public bool PreloadRequired { get; set; } = Defaults.PRELOAD_REQUIRED;
    /// <summary>Whether the service preloads all its entries as soon as it starts.</summary>
    public bool PreloadOnInitialize { get; set; }
    /// <summary>Minutes of play in all before the service's first placement.</summary>
    public int MinutesBeforeFirstAd { get; set; }
    /// <summary>Seconds of play in this session before the service's first placement.</summary>
    public int SecondsBeforeFirstAdForSession { get; set; }
    /// <summary>The document's flag for placements opened by a button; nothing acts on it.</summary>
    public bool UseAdvertisementButton { get; set; }
    /// <summary>Whether a grown-up's gate stands before a tap that leaves the app; every entry takes this value.</summary>
    public bool ShowExitGate { get; set; } = Defaults.SHOW_EXIT_GATE;
    /// <summary>Whether placements may show on the app's first run.</summary>
    public bool InterstitialsFirstRun { get; set; }
    /// <summary>Seconds a handler waits for a load or display before it times out.</summary>
    public int AdHandlerWaitTime { get; set; } = Defaults.AD_HANDLER_WAIT_TIME;
    /// <summary>Seconds before a show whose dismissal never arrived is ended as shown.</summary>
    public int AdHandlerCleanupTimer { get; set; } = Defaults.AD_HANDLER_CLEAN_TIMER;
    /// <summary>The service's placement entries; a single empty one until the document gives them.</summary>
    public AdConfig.AdEntry[] Locations { get; set; } = [AdConfig.AdEntry.Empty];
    /// <summary>Locations that no wait applies to.</summary>
    public string[] IgnoreTimeLocations { get; set; } = [];
    /// <summary>Locations that no frequency applies to, as the document lists them; the rules do not ask it.</summary>
    public string[] IgnoreFrequencies { get; set; } = [];
    /// <summary>Extra settings of the concrete service, as texts; nothing here reads them.</summary>
    public string[] Parameters { get; set; } = [];

    /// <summary>Adds an entry for a location that has none yet.</summary>
    public void AddLocation(AdConfig.AdEntry newLocation)
    {
        if (Locations.Any(entry => string.Equals(entry.Location, newLocation.Location, StringComparison.Ordinal)))
        {
            Detolvo.Log(Tag, "An AdEntry already exists for location " + newLocation.Location);
            return;
        }

        Locations = [.. Locations, newLocation];
    }

    /// <summary>Reads every key the document holds; an empty document leaves the defaults.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        var values = json.Values;
        Enabled = values.GetValue(Keys.ENABLED, Defaults.ENABLED);
        SDKPrimaryID = values.GetValue(Keys.SDK_PRIMARY_ID, "") ?? "";
        SDKSecondaryID = values.GetValue(Keys.SDK_SECONDARY_ID, "") ?? "";
        TestModeEnabled = values.GetValue(Keys.TEST_MODE_ENABLED, false);
        PreloadRequired = values.GetValue(Keys.PRELOAD_REQUIRED, Defaults.PRELOAD_REQUIRED);
        PreloadOnInitialize = values.GetValue(Keys.PRELOAD_ON_INITIALIZE, false);
        MinutesBeforeFirstAd = values.GetValue(Keys.MINUTES_BEFORE_FIRST_AD, 0);
        SecondsBeforeFirstAdForSession = values.GetValue(Keys.SECONDS_BEFORE_FIRST_AD_FOR_SESSION, 0);
        UseAdvertisementButton = values.GetValue(Keys.USE_ADVERTISEMENT_BUTTON, false);
        ShowExitGate = values.GetValue(Keys.SHOW_EXIT_GATE, Defaults.SHOW_EXIT_GATE);
        InterstitialsFirstRun = ReadInterstitialsFirstRun(json);
        AdHandlerWaitTime = values.GetValue(Keys.AD_HANDLER_WAIT_TIME, Defaults.AD_HANDLER_WAIT_TIME);
        AdHandlerCleanupTimer = values.GetValue(Keys.AD_HANDLER_CLEAN_TIMER, Defaults.AD_HANDLER_CLEAN_TIMER);
        var staticOnlyCountries = (values[Keys.SHOW_STATIC_INTERSTITIALS_ONLY] as ArrayList)?.Cast<object?>()
            .Select(country => Convert.ToString(country, System.Globalization.CultureInfo.InvariantCulture)?.ToUpperInvariant()).ToList() ?? [];
        ReadLocations(values, staticOnlyCountries);
        IgnoreTimeLocations = Texts(values, Keys.IGNORE_TIME_LOCATIONS) ?? IgnoreTimeLocations;
        IgnoreFrequencies = Texts(values, Keys.IGNORE_FREQUENCIES) ?? IgnoreFrequencies;
        Parameters = Texts(values, Keys.PARAMETERS) ?? Parameters;
    }

    /// <summary>Older documents spell the key wrongly; they still count, with a warning so that they get mended.</summary>
    private static bool ReadInterstitialsFirstRun(JsonFile json)
    {
        if (json.Values.ContainsKey(Keys.INTERSTITIALS_FIRST_RUN))
        {
            return json.Values.GetValue(Keys.INTERSTITIALS_FIRST_RUN, false);
        }

        if (!json.Values.ContainsKey(Keys.OLD_INTERSTITIALS_FIRST_RUN))
        {
            return false;
        }

        Detolvo.LogWarning(Tag, "AdWrapper configs " + json.FileKey + " is using the old, incorrect spelling of " +
            "'IntersitialsFirstRun'. Please correct it to 'InterstitialsFirstRun'.");
        return json.Values.GetValue(Keys.OLD_INTERSTITIALS_FIRST_RUN, false);
    }

    /// <summary>Every entry takes the service's exit gate; in some countries every placement is a still one.</summary>
    private void ReadLocations(Hashtable values, List<string?> staticOnlyCountries)
    {
        if (!values.ContainsKey(Keys.LOCATIONS))
        {
            return;
        }

        if (values[Keys.LOCATIONS] is null)
        {
            Locations = [AdConfig.AdEntry.Empty];
            return;
        }

        if (values[Keys.LOCATIONS] is not ArrayList elements)
        {
            return;
        }

        var staticOnly = staticOnlyCountries.Contains(DataServerClient.ClientCountryCode);
        Locations = [.. elements.Cast<object?>().Select(element =>
        {
            var entry = AdConfig.AdEntry.FromHashtable(element);
            entry.ShowExitGate = ShowExitGate;
            entry.EntryPoint = nameof(AdConfig.AdType.Interstitial);
            if (staticOnly)
            {
                entry.Type = nameof(AdConfig.AdType.Interstitial);
            }

            return entry;
        })];
    }

    private static string[]? Texts(Hashtable values, string key) =>
        values.ContainsKey(key) ? [.. (values[key] as ArrayList)?.Cast<object?>().Select(value => value as string ?? "") ?? []] : null;

    /// <summary>The keys of the service's document.</summary>
    public static class Keys
    {
        /// <summary>Whether the service runs.</summary>
        public const string ENABLED = "Enabled";
        /// <summary>The service's main id.</summary>
        public const string SDK_PRIMARY_ID = "SDKPrimaryID";
        /// <summary>The service's second id.</summary>
        public const string SDK_SECONDARY_ID = "SDKSecondaryID";
        /// <summary>Whether test placements are asked for.</summary>
        public const string TEST_MODE_ENABLED = "TestModeEnabled";
        /// <summary>Whether entries must be loaded before a show.</summary>
        public const string PRELOAD_REQUIRED = "PreloadRequired";
        /// <summary>Whether everything is preloaded at start.</summary>
        public const string PRELOAD_ON_INITIALIZE = "PreloadOnInitialize";
        /// <summary>Minutes of play before the first placement.</summary>
        public const string MINUTES_BEFORE_FIRST_AD = "MinutesBeforeFirstAd";
        /// <summary>Seconds of the session before the first placement.</summary>
        public const string SECONDS_BEFORE_FIRST_AD_FOR_SESSION = "SecondsBeforeFirstAdForSession";
        /// <summary>Whether placements open from a button.</summary>
        public const string USE_ADVERTISEMENT_BUTTON = "UseAdvertisementButton";
        /// <summary>Whether the first run may show placements.</summary>
        public const string INTERSTITIALS_FIRST_RUN = "InterstitialsFirstRun";
        /// <summary>The misspelt form of the first-run key that older documents use.</summary>
        public const string OLD_INTERSTITIALS_FIRST_RUN = "IntersitialsFirstRun";
        /// <summary>Seconds a handler waits.</summary>
        public const string AD_HANDLER_WAIT_TIME = "AdHandlerWaitTime";
        /// <summary>Seconds before an unfinished show is ended.</summary>
        public const string AD_HANDLER_CLEAN_TIMER = "AdHandlerCleanupTimer";
        /// <summary>The list of placement entries.</summary>
        public const string LOCATIONS = "Locations";
        /// <summary>Locations without waits.</summary>
        public const string IGNORE_TIME_LOCATIONS = "IgnoreTimeLocations";
        /// <summary>Locations without frequencies.</summary>
        public const string IGNORE_FREQUENCIES = "IgnoreFrequencies";
        /// <summary>Extra settings of the concrete service.</summary>
        public const string PARAMETERS = "Parameters";
        /// <summary>Whether a gate stands before leaving the app.</summary>
        public const string SHOW_EXIT_GATE = "ShowExitGate";
        /// <summary>Countries where every placement is a still one.</summary>
        public const string SHOW_STATIC_INTERSTITIALS_ONLY = "ShowStaticInterstitialsOnly";
    }

    /// <summary>The values a document that lacks a key falls back to.</summary>
    public static class Defaults
    {
        /// <summary>A service is off until its document switches it on.</summary>
        public const bool ENABLED = false;
        /// <summary>Entries are loaded before they show.</summary>
        public const bool PRELOAD_REQUIRED = true;
        /// <summary>A gate stands before leaving the app.</summary>
        public const bool SHOW_EXIT_GATE = true;
        /// <summary>Seconds a handler waits for a load or display.</summary>
        public const int AD_HANDLER_WAIT_TIME = 10;
        /// <summary>Seconds before an unfinished show is ended as shown.</summary>
        public const int AD_HANDLER_CLEAN_TIMER = 30;
    }
}
