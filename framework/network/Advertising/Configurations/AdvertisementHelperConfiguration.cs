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

    public enum PriorityType
    {
        NONE,
        CYCLE,
        WATERFALL,
    }

    public override string Key => "AdvertisementHelper";

    public override bool IsCacheEnabled => false;

    public bool Enabled { get; set; }
    public int SecondsBetweenInterstitials { get; set; }
    public bool AdvertisementWarningEnabled { get; set; }
    public AgeGateChallengeType ChallengeType { get; set; } = AgeGateChallengeType.Default;
    public bool CanToggleAdvertisement { get; set; }
    public bool ExitOnAdvertisementAgeGateFail { get; set; }
    public bool RemoveAdvertisementOnAgeGateFail { get; set; }
    public bool AdvertisementWarningShowOnce { get; set; }
    public int AdvertisementWarningFrequency { get; set; } = Defaults.ADVERTISEMENT_WARNING_FREQUENCY;
    public int TimedAdInterval { get; set; } = Defaults.BASE_TIMED_AD_COOL_DOWN;
    public IReadOnlyList<string> AdServices => m_AdServices;
    public List<string> ListOfDisabledLocations { get; set; } = [.. Defaults.LIST_OF_DISABLED_LOCATIONS];
    public List<string> ListOfEnabledTelemetryLocations { get; set; } = [];
    public Hashtable FilterActions { get; set; } = [];
    public bool RemoveStoreAdvertisementText { get; set; } = Defaults.REMOVE_STORE_ADVERTISEMENT_TEXT;
    public bool CheckCacheStatusEverySession { get; set; }
    public double HourlyIntervalToCheckCacheStatus { get; set; }
    public int AdulthoodAge { get; set; } = Defaults.ADULTHOOD_AGE;
    public string RemoveAdsBannerOverrideKey { get; set; } = "";
    public int IntroAdvertisementTimeOutTime { get; set; } = Defaults.INTRO_ADVERTISEMENT_TIME_OUT_TIME;
    public ConditionalRule[] ConditionalLocations { get; set; } = [];
    public eWarningViewAction WarningViewAction { get; set; } = eWarningViewAction.NONE;

    /// <summary>The scheme named; a name that is none of them counts as the waterfall.</summary>
    public PriorityType AdPriorityType =>
        Enum.GetNames<PriorityType>().Contains(m_PriorityType) ? Enum.Parse<PriorityType>(m_PriorityType) : PriorityType.WATERFALL;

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

    public static class Keys
    {
        public const string PRIORITY_TYPE = "PriorityType";
        public const string ENABLED = "Enabled";
        public const string SECONDS_BETWEEN_INTERSTITIALS = "SecondsBetweenInterstitials";
        public const string ADVERTISEMENT_WARNING_ENABLED = "AdvertisementWarningEnabled";
        public const string CHALLENGE_TYPE = "ChallengeType";
        public const string CAN_TOGGLE_ADVERTISEMENT = "CanToggleAdvertisement";
        public const string EXIT_ON_ADVERTISEMENT_AGE_GATE_FAIL = "ExitOnAdvertisementAgeGateFail";
        public const string REMOVE_ADVERTISEMENT_ON_AGE_GATE_FAIL = "RemoveAdvertisementOnAgeGateFail";
        public const string ADVERTISEMENT_WARNING_SHOW_ONCE = "AdvertisementWarningShowOnce";
        public const string ADVERTISEMENT_WARNING_FREQUENCY = "AdvertisementWarningFrequency";
        public const string BASE_TIMED_AD_COOL_DOWN = "BaseTimedAdCooldown";
        public const string COOLDOWN_INTERVALS = "CooldownIntervals";
        public const string LIST_OF_AD_SERVICES = "ListOfAdServices";
        public const string LIST_OF_DISABLED_LOCATIONS = "ListOfDisabledLocations";
        public const string LIST_OF_ENABLED_TELEMETRY_LOCATIONS = "ListOfEnabledTelemetryLocations";
        public const string FILTER_ACTIONS = "FilterActions";
        public const string REMOVE_STORE_ADVERTISEMENT_TEXT = "RemoveStoreAdvertisementText";
        public const string CHECK_CACHE_STATUS_EVERY_SESSION = "CheckCacheStatusEverySession";
        public const string HOURLY_INTERVAL_TO_CHECK_CACHE_STATUS = "HourlyIntervalToCheckCacheStatus";
        public const string ADULTHOOD_AGE = "AdulthoodAge";
        public const string REMOVE_ADS_BANNER_OVERRIDE_KEY = "RemoveAdsBannerOverrideKey";
        public const string INTRO_ADVERTISEMENT_TIME_OUT_TIME = "IntroAdvertisementTimeOutTime";
        public const string CONDITIONAL_LOCATIONS = "ConditionalLocations";
        public const string WARNING_VIEW_ACTION = "WarningViewAction";
    }

    public static class Defaults
    {
        public const string PRIORITY_TYPE = nameof(PriorityType.WATERFALL);
        public const int BASE_TIMED_AD_COOL_DOWN = 60;
        public const int ADULTHOOD_AGE = 14;
        public const int INTRO_ADVERTISEMENT_TIME_OUT_TIME = 5;
        public const int ADVERTISEMENT_WARNING_FREQUENCY = 1;
        public const bool REMOVE_STORE_ADVERTISEMENT_TEXT = true;

        public static readonly string[] LIST_OF_AD_SERVICES = ["DefaultService"];

        public static readonly string[] LIST_OF_DISABLED_LOCATIONS =
            ["Parent", "Generic_AllTabs", "Generic_Settings", "Generic_StoreBanner", "Generic_Store", "Generic_FAQ"];

        public static Hashtable CooldownIntervals => new() { ["1"] = 60d };
    }
}
