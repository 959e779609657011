using System.Collections;
using Tolvo.Configurations;
using Tolvo.Core;

namespace Tolvo.Advertising.Configurations;

/// <summary>The base of a placement service's document: whether it runs, its waits and pacing, and its placement entries.</summary>
/// <remarks>Only the configuration service's answer applies, so until it arrives the service stays off.</remarks>
public abstract class AdWrapperConfiguration : FilterableConfiguration
{
    private const string Tag = nameof(AdWrapperConfiguration);

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; set; } = Defaults.ENABLED;
    public string SDKPrimaryID { get; set; } = "";
    public string SDKSecondaryID { get; set; } = "";
    public bool TestModeEnabled { get; set; }
    public bool PreloadRequired { get; set; } = Defaults.PRELOAD_REQUIRED;
    public bool PreloadOnInitialize { get; set; }
    public int MinutesBeforeFirstAd { get; set; }
    public int SecondsBeforeFirstAdForSession { get; set; }
    public bool UseAdvertisementButton { get; set; }
    public bool ShowExitGate { get; set; } = Defaults.SHOW_EXIT_GATE;
    public bool InterstitialsFirstRun { get; set; }
    public int AdHandlerWaitTime { get; set; } = Defaults.AD_HANDLER_WAIT_TIME;
    public int AdHandlerCleanupTimer { get; set; } = Defaults.AD_HANDLER_CLEAN_TIMER;
    public AdConfig.AdEntry[] Locations { get; set; } = [AdConfig.AdEntry.Empty];
    public string[] IgnoreTimeLocations { get; set; } = [];
    public string[] IgnoreFrequencies { get; set; } = [];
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

    public static class Keys
    {
        public const string ENABLED = "Enabled";
        public const string SDK_PRIMARY_ID = "SDKPrimaryID";
        public const string SDK_SECONDARY_ID = "SDKSecondaryID";
        public const string TEST_MODE_ENABLED = "TestModeEnabled";
        public const string PRELOAD_REQUIRED = "PreloadRequired";
        public const string PRELOAD_ON_INITIALIZE = "PreloadOnInitialize";
        public const string MINUTES_BEFORE_FIRST_AD = "MinutesBeforeFirstAd";
        public const string SECONDS_BEFORE_FIRST_AD_FOR_SESSION = "SecondsBeforeFirstAdForSession";
        public const string USE_ADVERTISEMENT_BUTTON = "UseAdvertisementButton";
        public const string INTERSTITIALS_FIRST_RUN = "InterstitialsFirstRun";
        public const string OLD_INTERSTITIALS_FIRST_RUN = "IntersitialsFirstRun";
        public const string AD_HANDLER_WAIT_TIME = "AdHandlerWaitTime";
        public const string AD_HANDLER_CLEAN_TIMER = "AdHandlerCleanupTimer";
        public const string LOCATIONS = "Locations";
        public const string IGNORE_TIME_LOCATIONS = "IgnoreTimeLocations";
        public const string IGNORE_FREQUENCIES = "IgnoreFrequencies";
        public const string PARAMETERS = "Parameters";
        public const string SHOW_EXIT_GATE = "ShowExitGate";
        public const string SHOW_STATIC_INTERSTITIALS_ONLY = "ShowStaticInterstitialsOnly";
    }

    public static class Defaults
    {
        public const bool ENABLED = false;
        public const bool PRELOAD_REQUIRED = true;
        public const bool SHOW_EXIT_GATE = true;
        public const int AD_HANDLER_WAIT_TIME = 10;
        public const int AD_HANDLER_CLEAN_TIMER = 30;
    }
}
