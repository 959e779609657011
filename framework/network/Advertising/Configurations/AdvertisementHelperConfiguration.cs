using System.Collections;
using System.Globalization;
using Tolvo.AgeGates;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.TolvoNetwork;
using static Tolvo.Advertising.Configurations.AdvertisementAdConfig;

namespace Tolvo.Advertising.Configurations;

/// <summary>
/// The coordinator's document: whether placements run at all, which services are tried in which scheme, the pacing
/// between placements, the warning and gate policy, and the locations that are off or conditional.
/// </summary>
/// <remarks>Only the configuration service's answer applies, so until it arrives placements stay off.</remarks>
public sealed class AdvertisementHelperConfiguration : FilterableConfiguration
{
    private const string Tag = nameof(AdvertisementHelperConfiguration);

    private readonly List<string> m_AdServices = [.. Defaults.LIST_OF_AD_SERVICES];
    private string m_PriorityType = Defaults.PRIORITY_TYPE;

    /// <summary>The order in which the listed services are asked for each request.</summary>
    public enum PriorityType
    {
        /// <summary>No scheme; requests go down the list as in <see cref="WATERFALL"/>.</summary>
        NONE,
        /// <summary>Each request starts one service further along the list, skipping the one that served last.</summary>
        CYCLE,
        /// <summary>Every request starts at the top of the list and goes down it.</summary>
        WATERFALL,
    }

    /// <summary>The name of the coordinator's document.</summary>
    public override string Key => "AdvertisementHelper";

    /// <summary>Off, so that only the configuration service's answer can switch placements on.</summary>
    public override bool IsCacheEnabled => false;

    /// <summary>Whether placements run at all.</summary>
    public bool Enabled { get; set; }
    /// <summary>Seconds that must pass between two placements of any service, after the cooldown step that the user's launches reach.</summary>
    public int SecondsBetweenInterstitials { get; set; }
    /// <summary>Whether a warning may stand before placements.</summary>
    public bool AdvertisementWarningEnabled { get; set; }
    /// <summary>The kind of grown-up's gate that stands before placements.</summary>
    public AgeGateChallengeType ChallengeType { get; set; } = AgeGateChallengeType.Default;
    /// <summary>Whether the document lets the settings offer the grown-up the promotions switch.</summary>
    public bool CanToggleAdvertisement { get; set; }
    /// <summary>Whether the app leaves when a placement's grown-up's gate is failed.</summary>
    public bool ExitOnAdvertisementAgeGateFail { get; set; }
    /// <summary>Whether placements are switched off when their grown-up's gate is failed.</summary>
    public bool RemoveAdvertisementOnAgeGateFail { get; set; }
    /// <summary>Whether the warning shows only at the first attempt of a location.</summary>
    public bool AdvertisementWarningShowOnce { get; set; }
    /// <summary>The warning shows on every this many attempts at a location; 0 never shows it.</summary>
    public int AdvertisementWarningFrequency { get; set; } = Defaults.ADVERTISEMENT_WARNING_FREQUENCY;
    /// <summary>Seconds between two timed placements: the base cooldown plus the wait between placements.</summary>
    public int TimedAdInterval { get; set; } = Defaults.BASE_TIMED_AD_COOL_DOWN;
    /// <summary>The upper-case names of the services to ask, in the document's order.</summary>
    public IReadOnlyList<string> AdServices => m_AdServices;
    /// <summary>Locations where no placement ever shows.</summary>
    public List<string> ListOfDisabledLocations { get; set; } = [.. Defaults.LIST_OF_DISABLED_LOCATIONS];
    /// <summary>Telemetry event names at which a placement is asked for.</summary>
    public List<string> ListOfEnabledTelemetryLocations { get; set; } = [];
    /// <summary>Country filters by action name, each a table whose "Countries" list the action applies to.</summary>
    public Hashtable FilterActions { get; set; } = [];
    /// <summary>The document's flag for removing the store's text about placements, on by default; nothing acts on it.</summary>
    public bool RemoveStoreAdvertisementText { get; set; } = Defaults.REMOVE_STORE_ADVERTISEMENT_TEXT;
    /// <summary>The document's flag for checking the cache at every launch; nothing acts on it.</summary>
    public bool CheckCacheStatusEverySession { get; set; }
    /// <summary>The document's hours between cache checks; nothing acts on it.</summary>
    public double HourlyIntervalToCheckCacheStatus { get; set; }
    /// <summary>The age, in years, from which the user counts as a grown-up.</summary>
    public int AdulthoodAge { get; set; } = Defaults.ADULTHOOD_AGE;
    /// <summary>The save key of a setting that overrides the banner for removing placements; empty when there is none.</summary>
    public string RemoveAdsBannerOverrideKey { get; set; } = "";
    /// <summary>Seconds the intro placement may take before the game goes on without it.</summary>
    public int IntroAdvertisementTimeOutTime { get; set; } = Defaults.INTRO_ADVERTISEMENT_TIME_OUT_TIME;
    /// <summary>The rules that skip locations once a placement has shown at others.</summary>
    public ConditionalRule[] ConditionalLocations { get; set; } = [];
    /// <summary>What stands before a placement when its warning is due.</summary>
    public eWarningViewAction WarningViewAction { get; set; } = eWarningViewAction.NONE;

    /// <summary>The scheme named; a name that is none of them counts as the waterfall.</summary>
    public PriorityType AdPriorityType =>
        Enum.GetNames<PriorityType>().Contains(m_PriorityType) ? Enum.Parse<PriorityType>(m_PriorityType) : PriorityType.WATERFALL;

    /// <summary>Reads every key the document holds; an empty document leaves the defaults.</summary>
    protected override void LoadFromJsonFile(JsonFile json)
    {
        if (json.Values.Count == 0)
        {
            return;
        }

        var values = json.Values;
        Enabled = values.GetValue(Keys.ENABLED, false);
        TimedAdInterval = values.GetValue(Keys.BASE_TIMED_AD_COOL_DOWN, Defaults.BASE_TIMED_AD_COOL_DOWN);
        ReadCooldown(values);
        TimedAdInterval += SecondsBetweenInterstitials;
        AdvertisementWarningEnabled = values.GetValue(Keys.ADVERTISEMENT_WARNING_ENABLED, false);
        ChallengeType = values.GetValue(Keys.CHALLENGE_TYPE, AgeGateChallengeType.Default);
        ExitOnAdvertisementAgeGateFail = values.GetValue(Keys.EXIT_ON_ADVERTISEMENT_AGE_GATE_FAIL, false);
        RemoveAdvertisementOnAgeGateFail = values.GetValue(Keys.REMOVE_ADVERTISEMENT_ON_AGE_GATE_FAIL, false);
        AdvertisementWarningShowOnce = values.GetValue(Keys.ADVERTISEMENT_WARNING_SHOW_ONCE, false);
        AdvertisementWarningFrequency = values.GetValue(Keys.ADVERTISEMENT_WARNING_FREQUENCY, Defaults.ADVERTISEMENT_WARNING_FREQUENCY);
        ReadServices(values);
        ListOfDisabledLocations = Texts(values, Keys.LIST_OF_DISABLED_LOCATIONS) ?? [.. Defaults.LIST_OF_DISABLED_LOCATIONS];
        ListOfEnabledTelemetryLocations = Texts(values, Keys.LIST_OF_ENABLED_TELEMETRY_LOCATIONS) ?? [];
        FilterActions = values[Keys.FILTER_ACTIONS] as Hashtable ?? [];
        RemoveStoreAdvertisementText = values.GetValue(Keys.REMOVE_STORE_ADVERTISEMENT_TEXT, Defaults.REMOVE_STORE_ADVERTISEMENT_TEXT);
        CheckCacheStatusEverySession = values.GetValue(Keys.CHECK_CACHE_STATUS_EVERY_SESSION, false);
        m_PriorityType = (values.GetValue(Keys.PRIORITY_TYPE, Defaults.PRIORITY_TYPE) ?? Defaults.PRIORITY_TYPE).ToUpperInvariant();
        HourlyIntervalToCheckCacheStatus = values.GetValue(Keys.HOURLY_INTERVAL_TO_CHECK_CACHE_STATUS, 0d);
        AdulthoodAge = values.GetValue(Keys.ADULTHOOD_AGE, Defaults.ADULTHOOD_AGE);
        RemoveAdsBannerOverrideKey = values.GetValue(Keys.REMOVE_ADS_BANNER_OVERRIDE_KEY, "") ?? "";
        IntroAdvertisementTimeOutTime = values.GetValue(Keys.INTRO_ADVERTISEMENT_TIME_OUT_TIME, Defaults.INTRO_ADVERTISEMENT_TIME_OUT_TIME);
        if (values[Keys.CONDITIONAL_LOCATIONS] is ArrayList { Count: > 0 } rules)
        {
            ConditionalLocations = [.. rules.OfType<Hashtable>().Select(ConditionalRule.FromHashtable)];
        }

        WarningViewAction = values.GetValue(Keys.WARNING_VIEW_ACTION, eWarningViewAction.NONE);
        CanToggleAdvertisement = values.GetValue(Keys.CAN_TOGGLE_ADVERTISEMENT, false);
    }

    /// <summary>The more launches the user has had, the longer the wait between placements: the largest step reached applies.</summary>
    private void ReadCooldown(Hashtable values)
    {
        var steps = new SortedDictionary<int, int>();
        var table = values.ContainsKey(Keys.COOLDOWN_INTERVALS) ? values[Keys.COOLDOWN_INTERVALS] as Hashtable : Defaults.CooldownIntervals;
        foreach (DictionaryEntry pair in table ?? [])
        {
            steps[WholeNumber(pair.Key)] = WholeNumber(pair.Value);
        }

        var launches = TolvoNetworkService.IsReady ? TolvoNetworkService.UserTelemetry?.TotalNbLaunch ?? 0 : 0;
        foreach (var (count, seconds) in steps.TakeWhile(step => step.Key <= launches))
        {
            SecondsBetweenInterstitials = seconds;
        }
    }

    private void ReadServices(Hashtable values)
    {
        m_AdServices.Clear();
        var names = values.ContainsKey(Keys.LIST_OF_AD_SERVICES) ? Texts(values, Keys.LIST_OF_AD_SERVICES) ?? [] : [.. Defaults.LIST_OF_AD_SERVICES];
        foreach (var name in names.Select(name => name.ToUpperInvariant()))
        {
            if (name == "TOLVONETWORKHUB")
            {
                Detolvo.LogError(Tag, "Please check ListOfAdServices and change TolvoNetworkHub to CrossPromo inside AdvertisementHelper.json");
                m_AdServices.Add("CROSSPROMO");
                continue;
            }

            m_AdServices.Add(name);
        }
    }

    private static int WholeNumber(object? value) =>
        int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    /// <summary>The texts of a list, skipping anything else; null when the key is absent or not a list.</summary>
    private static List<string>? Texts(Hashtable values, string key) =>
        values[key] is ArrayList list ? [.. list.OfType<string>()] : null;

    /// <summary>The keys of the coordinator's document.</summary>
    public static class Keys
    {
        /// <summary>The service scheme's name.</summary>
        public const string PRIORITY_TYPE = "PriorityType";
        /// <summary>Whether placements run.</summary>
        public const string ENABLED = "Enabled";
        /// <summary>A key of the wait between placements that is no longer read: the wait comes from <see cref="COOLDOWN_INTERVALS"/>.</summary>
        public const string SECONDS_BETWEEN_INTERSTITIALS = "SecondsBetweenInterstitials";
        /// <summary>Whether a warning may stand before placements.</summary>
        public const string ADVERTISEMENT_WARNING_ENABLED = "AdvertisementWarningEnabled";
        /// <summary>The kind of grown-up's gate.</summary>
        public const string CHALLENGE_TYPE = "ChallengeType";
        /// <summary>Whether the promotions switch may be offered.</summary>
        public const string CAN_TOGGLE_ADVERTISEMENT = "CanToggleAdvertisement";
        /// <summary>Whether a failed gate leaves the app.</summary>
        public const string EXIT_ON_ADVERTISEMENT_AGE_GATE_FAIL = "ExitOnAdvertisementAgeGateFail";
        /// <summary>Whether a failed gate switches placements off.</summary>
        public const string REMOVE_ADVERTISEMENT_ON_AGE_GATE_FAIL = "RemoveAdvertisementOnAgeGateFail";
        /// <summary>Whether the warning shows only once.</summary>
        public const string ADVERTISEMENT_WARNING_SHOW_ONCE = "AdvertisementWarningShowOnce";
        /// <summary>How often the warning shows; also the save key cleared when the user's country changes.</summary>
        public const string ADVERTISEMENT_WARNING_FREQUENCY = "AdvertisementWarningFrequency";
        /// <summary>The base seconds between timed placements.</summary>
        public const string BASE_TIMED_AD_COOL_DOWN = "BaseTimedAdCooldown";
        /// <summary>The wait between placements by launch count, as a table of launches to seconds.</summary>
        public const string COOLDOWN_INTERVALS = "CooldownIntervals";
        /// <summary>The list of services.</summary>
        public const string LIST_OF_AD_SERVICES = "ListOfAdServices";
        /// <summary>The locations that never show.</summary>
        public const string LIST_OF_DISABLED_LOCATIONS = "ListOfDisabledLocations";
        /// <summary>The telemetry events that ask for a placement.</summary>
        public const string LIST_OF_ENABLED_TELEMETRY_LOCATIONS = "ListOfEnabledTelemetryLocations";
        /// <summary>The country filters by action.</summary>
        public const string FILTER_ACTIONS = "FilterActions";
        /// <summary>Whether the store's placement text is removed.</summary>
        public const string REMOVE_STORE_ADVERTISEMENT_TEXT = "RemoveStoreAdvertisementText";
        /// <summary>Whether the cache is checked at every launch.</summary>
        public const string CHECK_CACHE_STATUS_EVERY_SESSION = "CheckCacheStatusEverySession";
        /// <summary>Hours between cache checks.</summary>
        public const string HOURLY_INTERVAL_TO_CHECK_CACHE_STATUS = "HourlyIntervalToCheckCacheStatus";
        /// <summary>The adulthood age.</summary>
        public const string ADULTHOOD_AGE = "AdulthoodAge";
        /// <summary>The save key that overrides the banner for removing placements.</summary>
        public const string REMOVE_ADS_BANNER_OVERRIDE_KEY = "RemoveAdsBannerOverrideKey";
        /// <summary>Seconds the intro placement may take.</summary>
        public const string INTRO_ADVERTISEMENT_TIME_OUT_TIME = "IntroAdvertisementTimeOutTime";
        /// <summary>The conditional location rules.</summary>
        public const string CONDITIONAL_LOCATIONS = "ConditionalLocations";
        /// <summary>What stands before a placement when its warning is due.</summary>
        public const string WARNING_VIEW_ACTION = "WarningViewAction";
    }

    /// <summary>The values a document that lacks a key falls back to.</summary>
    public static class Defaults
    {
        /// <summary>Every request goes down the list from the top.</summary>
        public const string PRIORITY_TYPE = nameof(PriorityType.WATERFALL);
        /// <summary>A minute between timed placements, before the wait between placements is added.</summary>
        public const int BASE_TIMED_AD_COOL_DOWN = 60;
        /// <summary>A user counts as a grown-up from fourteen.</summary>
        public const int ADULTHOOD_AGE = 14;
        /// <summary>The intro placement gets five seconds.</summary>
        public const int INTRO_ADVERTISEMENT_TIME_OUT_TIME = 5;
        /// <summary>The warning, when due, shows at every attempt.</summary>
        public const int ADVERTISEMENT_WARNING_FREQUENCY = 1;
        /// <summary>The store's placement text is removed.</summary>
        public const bool REMOVE_STORE_ADVERTISEMENT_TEXT = true;

        /// <summary>A single placeholder service.</summary>
        public static readonly string[] LIST_OF_AD_SERVICES = ["DefaultService"];

        /// <summary>The grown-ups' screens and the store, where no placement shows.</summary>
        public static readonly string[] LIST_OF_DISABLED_LOCATIONS =
            ["Parent", "Generic_AllTabs", "Generic_Settings", "Generic_StoreBanner", "Generic_Store", "Generic_FAQ"];

        /// <summary>A minute between placements from the first launch on; a new table each time, as it is read into.</summary>
        public static Hashtable CooldownIntervals => new() { ["1"] = 60d };
    }
}
