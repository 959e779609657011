using Tolvo.Advertising.Services;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

// Showing: choosing the entries for a location and handing them to a fresh handler to show.
public abstract partial class AdWrapper
{
    /// <summary>Shows at a location without the eligibility rules.</summary>
    /// <remarks>The grown-up's promotions switch still holds: while it is off, only whitelisted entries show.</remarks>
    public virtual void ShowAd(string location, float reward, Action<bool>? callback)
    {
        var entries = EnabledEntriesAt(location).ToList();
        if (entries.Count > 0 && !KeepWhiteListedWhenToggledOff(entries))
        {
            Refuse(eLevel.WARNING, RefusalReport(eShowInterstitialResult.PROMO_TOGGLE_DISABLED, location, ""), callback);
            return;
        }

        Show(ByPriority(entries), reward, callback);
    }

    /// <summary>Shows at a location once the eligibility rules allow it.</summary>
    public virtual void ShowInterstitial(string location, string locationPrefix, float reward, int frequency, Action<bool>? callback,
        bool ignoreTimers)
    {
        LogMessage(eLevel.INFO, m_ModuleKey + " : Show Location : " + location);
        var entries = new List<AdConfig.AdEntry>();
        var result = CanShowInterstitial(location, locationPrefix, entries, frequency, ignoreTimers);
        var report = RefusalReport(result, location, locationPrefix);
        Telemetry.TolvoTelemetry.SetUserProperty("AD_INTERSTITIAL_ELIGIBLE", IsInterstitialEligible(result) ? "True" : "False");
        if (result != eShowInterstitialResult.SUCCESS)
        {
            LogMessage(eLevel.WARNING, report);
            callback?.Invoke(false);
            return;
        }

        Show(ByPriority(entries), reward, callback);
    }

    /// <summary>Ends a show whose dismissal never arrived, after the clean-up time.</summary>
    public void TriggerTimedCleanUp() => m_CurrentAdHandler.OrNull()?.StartTimedCleanUp();

    /// <summary>Shows the chosen entries, unless the service needs them loaded first and they are not.</summary>
    private void Show(List<AdConfig.AdEntry> ordered, float reward, Action<bool>? callback)
    {
        AdRewardInfo ??= new AdRewardInfo();
        AdRewardInfo.Amount = reward;
        AdvertisementHelper.MoveToNextService();
        if (m_Configuration?.PreloadRequired != false && CheckAdLoadStatus(ordered) == false)
        {
            foreach (var entry in ordered)
            {
                var telemetryEvent = AdvertisementTelemetry.GetTelemetryEvent(
                    new AdTelemetryData(AdHandler.AD_DISPLAY_REQUEST, entry, m_ModuleKey.ToUpperInvariant(), true));
                telemetryEvent.AddParameter(AdHandler.ERROR_CODE, "NO_AD_CACHED");
                AdvertisementTelemetry.LogEvent(telemetryEvent);
            }

            Refuse(eLevel.ERROR, m_ModuleKey + " : No ads cached", callback);
            return;
        }

        HandleAd(ordered, callback);
    }

    /// <summary>Hands the entries, in order, to a fresh handler that shows them, loading them first when the service needs no preload, and starts their locations' timers.</summary>
    protected virtual void HandleAd(IReadOnlyList<AdConfig.AdEntry> sortedAds, Action<bool>? callback)
    {
        m_CurrentAdHandler = null;
        CreateInstance();
        var testMode = m_Configuration?.TestModeEnabled == true;
        if (m_Configuration?.PreloadRequired != false)
        {
            m_CurrentAdHandler!.ManageAd(sortedAds, callback, testMode);
        }
        else
        {
            m_CurrentAdHandler!.ManagePreloadAd(sortedAds, success => ShowOnceLoaded(success, sortedAds, callback), null);
        }

        var now = AdUtils.GetUnixTimestamp();
        foreach (var entry in sortedAds.Where(entry => !(m_Configuration?.IgnoreTimeLocations ?? []).Contains(entry.Location)))
        {
            m_LocationTimer[entry.Location ?? ""] = now;
        }

        LogMessage(eLevel.INFO, m_ModuleKey + " :  AdWrapper Handle Ad");
    }

    private void ShowOnceLoaded(bool success, IReadOnlyList<AdConfig.AdEntry> sortedAds, Action<bool>? callback)
    {
        LogMessage(eLevel.INFO, "Ad Cache result: " + (success ? "True" : "False"));
        if (!success)
        {
            callback?.Invoke(false);
            return;
        }

        m_CurrentAdHandler = null;
        CreateInstance();
        m_CurrentAdHandler!.ManageAd(sortedAds, callback, m_Configuration?.TestModeEnabled == true);
    }
}
