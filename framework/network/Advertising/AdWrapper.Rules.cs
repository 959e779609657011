using System.Text;
using Tolvo.Advertising.Services;
using Tolvo.Ntp;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

// The eligibility rules: whether the service may show at a location now, and which of its entries remain.
public abstract partial class AdWrapper
{
    /// <summary>Why a placement may not show; several reasons may hold at once.</summary>
    [Flags]
    public enum eShowInterstitialResult
    {
        /// <summary>Every rule passed.</summary>
        SUCCESS = 0,
        /// <summary>The service is switched off or has no document.</summary>
        ADVERTISEMENT_DISABLED = 1,
        /// <summary>The device cannot reach the internet.</summary>
        INTERNET_UNREACHABLE = 2,
        /// <summary>This is the first launch and the service shows nothing on it.</summary>
        FIRST_LAUNCH_CHECK_FAILED = 4,
        /// <summary>Too few minutes played in all before the first placement.</summary>
        SHOW_MINUTES_BEFORE_FIRST_AD_FAILED = 8,
        /// <summary>The location has no enabled entry.</summary>
        NO_ADS_IN_LOCATION_ENABLED = 16,
        /// <summary>No entry of the location has the requested prefix.</summary>
        LOCATION_PREFIX_UNDEFINED = 32,
        /// <summary>The grown-up's promotions switch is off and no entry is whitelisted.</summary>
        PROMO_TOGGLE_DISABLED = 64,
        /// <summary>Too little time since the last placement of any service.</summary>
        GLOBAL_TIMER_FAILED = 128,
        /// <summary>No entry's frequency matches this attempt.</summary>
        FREQUENCY_CHECK_FAILED = 256,
        /// <summary>Too little time since the location last showed.</summary>
        AD_TIMER_FAILED = 512,
        /// <summary>The save store lacks a value the entries require.</summary>
        REQUIRED_KEY_CHECK_FAILED = 1024,
        /// <summary>A placement shown at a conditional location rules this one out.</summary>
        CONDITIONAL_LOCATION_SHOWN = 2048,
        /// <summary>The day's rewarded cap is reached.</summary>
        MAX_ADS_SHOWN_TODAY = 4096,
        /// <summary>Too few seconds played this session before the first placement.</summary>
        SESSION_PLAY_TIME_BEFORE_FIRST_AD_FAILED = 8192,
    }

    /// <summary>The names of the set reasons, in ascending order, or "SUCCESS".</summary>
    public static string ResultText(eShowInterstitialResult result) => result == eShowInterstitialResult.SUCCESS
        ? nameof(eShowInterstitialResult.SUCCESS)
        : string.Join(", ", Enum.GetValues<eShowInterstitialResult>().Where(flag => flag != 0 && result.HasFlag(flag)));

    /// <summary>Applies every rule to the location, without keeping the entries that passed.</summary>
    public virtual eShowInterstitialResult CanShowInterstitial(string location, string locationPrefix, int frequency, bool ignoreTimers) =>
        CanShowInterstitial(location, locationPrefix, [], frequency, ignoreTimers);

    /// <summary>Applies every rule; the list is left holding the entries that passed them.</summary>
    public virtual eShowInterstitialResult CanShowInterstitial(string location, string locationPrefix, List<AdConfig.AdEntry> listOfAds,
        int frequency, bool ignoreTimers)
    {
        listOfAds.Clear();
        listOfAds.AddRange(EnabledEntriesAt(location));
        var result = ServiceRules(eShowInterstitialResult.SUCCESS, location, ignoreTimers);
        result = LocationRules(result, location, locationPrefix, listOfAds, frequency);
        if (result == eShowInterstitialResult.SUCCESS)
        {
            LogMessage(eLevel.SUCCESS, m_ModuleKey + ", CanShowInterstitial : SUCCESS");
        }
        else
        {
            LogMessage(eLevel.ERROR, m_ModuleKey + ", CanShowInterstitial : " + ResultText(result));
        }

        if (listOfAds.Count > 0 && listOfAds[0].AdType() == AdConfig.AdType.Reward)
        {
            RewardAdsTelemetry.UpdateRewardedAdsEligibility(result == eShowInterstitialResult.SUCCESS);
        }

        return result;
    }

    /// <summary>Keeps the daily window of rewarded placements: it opens with the first one and closes a full day later.</summary>
    public void UpdateMaxAdsTimeStamp(AdConfig.AdType adType)
    {
        if (adType != AdConfig.AdType.Reward)
        {
            return;
        }

        if (Saves.Load(ADS_SHOWN_TODAY_COUNT, 0) == 0)
        {
            Saves.Save(FIRST_SHOWN_DAILY_AD, AdUtils.GetValidatedUnixTimestamp(), true);
        }

        var start = Saves.Load(FIRST_SHOWN_DAILY_AD, AdUtils.GetValidatedUnixTimestamp());
        if (Math.Truncate((ValidatedTime.UtcTime - AdUtils.FromUnixTimeStamp(start)).TotalHours) >= FULL_DAY)
        {
            Saves.Save(FIRST_SHOWN_DAILY_AD, AdUtils.GetValidatedUnixTimestamp(), true);
            Saves.Save(ADS_SHOWN_TODAY_COUNT, 0, true);
        }
    }

    /// <summary>The rules of the whole service; all of them are asked, and their reasons add up.</summary>
    protected virtual eShowInterstitialResult ServiceRules(eShowInterstitialResult previousResult, string location, bool ignoreTimer)
    {
        var result = previousResult;
        if (m_Configuration is not { Enabled: true })
        {
            result |= eShowInterstitialResult.ADVERTISEMENT_DISABLED;
        }

        if (!IsInternetReachable)
        {
            result |= eShowInterstitialResult.INTERNET_UNREACHABLE;
        }

        if (m_IsFirstLaunch && m_Configuration?.InterstitialsFirstRun != true && !location.Contains("HubButton", StringComparison.Ordinal))
        {
            result |= eShowInterstitialResult.FIRST_LAUNCH_CHECK_FAILED;
        }

        if (!ignoreTimer && TotalPlaytimeMinutes < (m_Configuration?.MinutesBeforeFirstAd ?? 0))
        {
            result |= eShowInterstitialResult.SHOW_MINUTES_BEFORE_FIRST_AD_FAILED;
        }

        if (!ignoreTimer && AdUtils.GetSecondsSinceInitialization(m_InitializationTime) < (m_Configuration?.SecondsBeforeFirstAdForSession ?? 0))
        {
            result |= eShowInterstitialResult.SESSION_PLAY_TIME_BEFORE_FIRST_AD_FAILED;
        }

        if (ignoreTimer || (m_Configuration?.IgnoreTimeLocations ?? []).Contains(location))
        {
            return result;
        }

        var wait = AdvertisementHelper.Configuration.SecondsBetweenInterstitials;
        var elapsed = AdUtils.GetSecondsSinceDisplayed(AdvertisementHelper.LastShownTime);
        if (elapsed < wait)
        {
            result |= eShowInterstitialResult.GLOBAL_TIMER_FAILED;
            LogMessage(eLevel.WARNING, "Waiting time : " + (wait - elapsed).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return result;
    }

    /// <summary>The rules of the location, in order; each keeps the entries that pass it, and the first to keep none refuses.</summary>
    protected virtual eShowInterstitialResult LocationRules(eShowInterstitialResult previousResult, string location, string locationPrefix,
        List<AdConfig.AdEntry> listOfAds, int frequency)
    {
        if (listOfAds.Count == 0)
        {
            return previousResult | eShowInterstitialResult.NO_ADS_IN_LOCATION_ENABLED;
        }

        if (!KeepWhiteListedWhenToggledOff(listOfAds))
        {
            return previousResult | eShowInterstitialResult.PROMO_TOGGLE_DISABLED;
        }

        if (MaxAdsPerDayShown(listOfAds))
        {
            return previousResult | eShowInterstitialResult.MAX_ADS_SHOWN_TODAY;
        }

        if (locationPrefix.Length > 0)
        {
            LogMessage(eLevel.INFO, "Requested location Prefix : " + locationPrefix);
            if (!Keep(listOfAds, entry => string.IsNullOrEmpty(entry.LocationPrefix) || entry.LocationPrefix == locationPrefix))
            {
                return previousResult | eShowInterstitialResult.LOCATION_PREFIX_UNDEFINED;
            }
        }

        if (!ApplyConditionalLocations(listOfAds))
        {
            return previousResult | eShowInterstitialResult.CONDITIONAL_LOCATION_SHOWN;
        }

        if (!Keep(listOfAds, entry => FrequencyCheck(entry, frequency, location)))
        {
            return previousResult | eShowInterstitialResult.FREQUENCY_CHECK_FAILED;
        }

        if (!Keep(listOfAds, TimerCheck))
        {
            return previousResult | eShowInterstitialResult.AD_TIMER_FAILED;
        }

        return Keep(listOfAds, entry => entry.CheckRequiredKeys())
            ? previousResult
            : previousResult | eShowInterstitialResult.REQUIRED_KEY_CHECK_FAILED;
    }

    /// <summary>Whether the location's attempt count is a multiple of the entry's frequency; a frequency of 0 never passes.</summary>
    protected virtual bool FrequencyCheck(AdConfig.AdEntry ad, int attemptFrequency, string location) =>
        ad.PaidFrequency != 0 && attemptFrequency % ad.PaidFrequency == 0;

    /// <summary>Whether long enough has passed since the entry's location last showed.</summary>
    protected virtual bool TimerCheck(AdConfig.AdEntry ad)
    {
        var ignored = m_Configuration?.IgnoreTimeLocations;
        if (ignored is null || ignored.Contains(ad.Location) || !m_LocationTimer.TryGetValue(ad.Location ?? "", out var stamp))
        {
            return true;
        }

        return AdUtils.GetSecondsSinceDisplayed(stamp) >= ad.SecondsBetweenInterstitials;
    }

    /// <summary>The text that explains a refusal, one line for each reason that has one.</summary>
    protected string RefusalReport(eShowInterstitialResult result, string location, string locationPrefix)
    {
        var report = new StringBuilder(m_ModuleKey + " : ");
        void Line(eShowInterstitialResult flag, string text)
        {
            if (result.HasFlag(flag))
            {
                report.Append('\n').Append(text);
            }
        }

        var at = "Location " + location;
        Line(eShowInterstitialResult.ADVERTISEMENT_DISABLED, "Disabled");
        Line(eShowInterstitialResult.INTERNET_UNREACHABLE, "Internet not Reachable");
        Line(eShowInterstitialResult.FIRST_LAUNCH_CHECK_FAILED, at + " failed not first launch");
        Line(eShowInterstitialResult.SHOW_MINUTES_BEFORE_FIRST_AD_FAILED,
            at + " failed not enough minutes spent in App before first Ad " + TotalPlaytimeMinutes + " minutes");
        Line(eShowInterstitialResult.SESSION_PLAY_TIME_BEFORE_FIRST_AD_FAILED, at +
            " failed not enough seconds spent in this session before first Ad " + m_Configuration?.SecondsBeforeFirstAdForSession + " seconds needed");
        Line(eShowInterstitialResult.NO_ADS_IN_LOCATION_ENABLED, at + " does not have any Ads Enabled");
        Line(eShowInterstitialResult.LOCATION_PREFIX_UNDEFINED, at + " exists but does not have the Location Prefix " + locationPrefix + " defined");
        Line(eShowInterstitialResult.PROMO_TOGGLE_DISABLED, at + " exists but Advertisements are disabled by PROMO_TOGGLE and Location is " +
            "not Whitelisted (add isWhitelisted = true to location config see: AdConfig)");
        Line(eShowInterstitialResult.GLOBAL_TIMER_FAILED, at + " failed Global Timer Check (LastInterstitialTime time is < InterstitialsTimeInterval.");
        Line(eShowInterstitialResult.FREQUENCY_CHECK_FAILED, at + " failed Frequency check");
        Line(eShowInterstitialResult.AD_TIMER_FAILED, at +
            " failed Ad Timer Check (TIMED_LOCATIONS contains Locations, time is < SecondsBetweenInterstitial.");
        Line(eShowInterstitialResult.REQUIRED_KEY_CHECK_FAILED, at + " failed Required Keys check.");
        return report.ToString();
    }

    private static int TotalPlaytimeMinutes => PlayTimeTrackerEvents.PlayTimeTracking?.TotalPlaytime ?? 0;

    private static bool IsInterstitialEligible(eShowInterstitialResult result) =>
        (result & (eShowInterstitialResult.FIRST_LAUNCH_CHECK_FAILED | eShowInterstitialResult.SHOW_MINUTES_BEFORE_FIRST_AD_FAILED
            | eShowInterstitialResult.FREQUENCY_CHECK_FAILED)) == 0;

    /// <summary>Keeps the entries that pass; false when none is left.</summary>
    private static bool Keep(List<AdConfig.AdEntry> entries, Predicate<AdConfig.AdEntry> passes)
    {
        entries.RemoveAll(entry => !passes(entry));
        return entries.Count > 0;
    }

    /// <summary>With the grown-up's promotions switch off, only whitelisted entries may show; false when none is left.</summary>
    private static bool KeepWhiteListedWhenToggledOff(List<AdConfig.AdEntry> entries) =>
        AdvertisementHelper.IsPromoToggleOn || Keep(entries, entry => entry.IsWhiteListed);

    /// <summary>
    /// A rewarded cap counts the placements of the current window. The window is renewed before the count is read, so a
    /// cap reached yesterday does not hold today.
    /// </summary>
    private bool MaxAdsPerDayShown(IEnumerable<AdConfig.AdEntry> sortedAds)
    {
        foreach (var entry in sortedAds)
        {
            if (entry.MaxAdsPerDay == 0)
            {
                return false;
            }

            if (entry.Type != nameof(AdConfig.AdType.Reward))
            {
                continue;
            }

            UpdateMaxAdsTimeStamp(AdConfig.AdType.Reward);
            var count = Saves.Load(ADS_SHOWN_TODAY_COUNT, 0);
            LogMessage(eLevel.INFO, m_ModuleKey + " : Ads Shown today " + count);
            LogMessage(eLevel.INFO, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "{0} : Max Ads allowed today for {1}: {2}", m_ModuleKey, entry.Location, count));
            if (count >= entry.MaxAdsPerDay)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Once a placement has shown at a rule's locations, only whitelisted entries remain where it skips; false when none is left.</summary>
    private bool ApplyConditionalLocations(List<AdConfig.AdEntry> entries)
    {
        foreach (var rule in AdvertisementHelper.Configuration.ConditionalLocations)
        {
            if ((rule.ServicesToCheck.Length > 0 && !rule.ServicesToCheck.Contains(m_ModuleKey)) || rule.LocationsCheckedForCondition.Length == 0)
            {
                continue;
            }

            if (!rule.LocationsCheckedForCondition.Any(checkedLocation =>
                AdvertisementStatusHandler.DidShowAdAtLocation(checkedLocation, rule.ServicesToCheck)))
            {
                continue;
            }

            if (rule.SkipDisplayForTheseLocations.Contains(AdvertisementHelper.LocationBeingShown) && !Keep(entries, entry => entry.IsWhiteListed))
            {
                return false;
            }
        }

        return true;
    }
}
