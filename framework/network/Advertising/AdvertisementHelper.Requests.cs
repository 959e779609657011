using Tolvo.Advertising.Configurations;
using Tolvo.Advertising.Services;
using Tolvo.Platforms;
using Tolvo.TolvoNetwork;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

// The request queue: preloads and shows, one at a time, each service in turn until one serves.
public static partial class AdvertisementHelper
{
    private static string s_locationBeingCached = "";
    private static string s_locationPrefix = "";
    private static string s_viewLocation = "";
    private static float s_requestedReward;
    private static bool s_ignorePlaytimeTimer;
    private static AdConfig.AdEntry s_lastCachedRewardAd = AdConfig.AdEntry.Empty;

    /// <summary>Asks for a placement at the location to be loaded ahead of its show.</summary>
    public static void PreloadAdvertisement(string location, bool ignorePlaytimeTimer)
    {
        s_ignorePlaytimeTimer = ignorePlaytimeTimer;
        Queue(new Advertisement(location, 0f, ""), AdRequest.eType.PRELOAD_AD);
    }

    /// <summary>Asks for a placement at the location to be loaded, within the play-time rules.</summary>
    public static void PreLoadInterstitial(string location) => PreloadAdvertisement(location, false);

    /// <summary>Asks for a rewarded placement at the location to be loaded; rewards load only from outside services.</summary>
    public static void PreloadRewardAdvertisement(string location, bool ignorePlaytimeTimer)
    {
        s_ignorePlaytimeTimer = ignorePlaytimeTimer;
        Queue(new Advertisement(location, 0f, ""), AdRequest.eType.PRELOAD_REWARD_AD);
    }

    /// <summary>Asks for a placement at the location; with the timers ignored, the services' rules are skipped.</summary>
    public static void ShowAdvertisement(string location, float reward, string locationPrefix, bool ignoreTimers) =>
        Queue(new Advertisement(location, reward, locationPrefix) { IgnoreTimersValue = ignoreTimers }, AdRequest.eType.SHOW_AD);

    /// <summary>Asks for a placement at the location once the services' rules allow it.</summary>
    public static void ShowInterstitial(string location, float reward, string locationPrefix) =>
        ShowAdvertisement(location, reward, locationPrefix, false);

    /// <summary>Asks for a rewarded placement at the location; with the timers ignored, the services' rules are skipped.</summary>
    public static void ShowRewardAdvertisement(string location, bool ignoreTimers) =>
        Queue(new Advertisement(location, 0f, "") { IgnoreTimersValue = ignoreTimers }, AdRequest.eType.SHOW_REWARD_AD);

    /// <summary>Shows at a telemetry event that the document lists as a placement location.</summary>
    public static void ShowTelemetryInterstitial(string eventName, string locationPrefix)
    {
        if (AreAdvertisementsEnabled && eventName != "ADIMPRESSION" && Configuration.ListOfEnabledTelemetryLocations.Contains(eventName))
        {
            ShowAdvertisement(eventName, 0f, locationPrefix, false);
        }
    }

    private static bool IsInternetReachable => TolvoInternetReachability.Instance.IsInternetReachable;

    private static void Queue(Advertisement advertisement, AdRequest.eType type)
    {
        AdRequestQueue.Add(new AdRequest(advertisement, type) { ViewLocation = CurrentViewName() ?? "" });
        ProcessQueue();
    }

    /// <summary>Takes the next request, unless one is being served.</summary>
    private static void ProcessQueue()
    {
        if (CurrentProcessingAdService is { } busy)
        {
            LogMessage(eLevel.ERROR, "AdvertisementHelper is busy processing ad service : " + busy.ServiceName +
                " Current status is : " + busy.Listener?.Status);
            return;
        }

        s_currentProcessingAdRequest = AdRequestQueue.Get();
        if (s_currentProcessingAdRequest?.Ad is not { } advertisement)
        {
            LogMessage(eLevel.INFO, "No request in Queue");
            return;
        }

        LogMessage(eLevel.INFO, "Process next request in Queue " + s_currentProcessingAdRequest.Type);
        switch (s_currentProcessingAdRequest.Type)
        {
            case AdRequest.eType.PRELOAD_AD or AdRequest.eType.PRELOAD_REWARD_AD:
                CacheAd(advertisement);
                break;
            case AdRequest.eType.SHOW_AD or AdRequest.eType.SHOW_REWARD_AD:
                DisplayAd(advertisement);
                break;
        }
    }

    private static bool IsRewardPreload => s_currentProcessingAdRequest?.Type == AdRequest.eType.PRELOAD_REWARD_AD;

    private static void CacheAd(Advertisement advertisement)
    {
        s_locationBeingCached = advertisement.Location;

        // A preload readies the location's next show, so its frequency is judged by the attempt that show will count:
        // judged by the attempts before it, a placement shown every third time would be refused the preload that
        // comes before each show it is let through.
        var nextAttempt = SavedAttempts(s_locationBeingCached) + 1;
        if (!CanShowAdvertisement(s_locationBeingCached, s_ignorePlaytimeTimer, nextAttempt) || !AreAdvertisementsEnabled)
        {
            PreloadResultFor(IsRewardPreload)(false);
            return;
        }

        RebuildServiceList();
        CacheAdvertisement();
    }

    /// <summary>Asks the next service of the list to preload.</summary>
    private static void CacheAdvertisement()
    {
        while (true)
        {
            if (s_listOfAdServices.Count == 0)
            {
                FinishedCaching();
                return;
            }

            var name = s_listOfAdServices.Dequeue().ToUpperInvariant();

            // A name nobody registered leaves the service of the previous attempt current.
            CurrentProcessingAdService = GetAdServiceFromName(name) ?? CurrentProcessingAdService;
            var reward = IsRewardPreload;
            var callback = PreloadResultFor(reward);
            if (reward && RewardedAdFailedToShow)
            {
                LogMessage(eLevel.INFO, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Rewarded ad failed once already. Can't cache any more rewards this session: {0} : {1}", s_locationBeingCached, name));
                callback(false);
                return;
            }

            if (reward && CurrentProcessingAdService?.Advertisement?.IsAdsSDK() == false)
            {
                continue;
            }

            if (CurrentProcessingAdService is { Advertisement: { } service, Listener: { } listener })
            {
                listener.SendServiceStatus(AdvertisementServiceStatus.AdCacheRequested);
                service.PreloadAdvertisement(s_locationBeingCached, "", 0, callback);
            }
            else
            {
                LogMessage(eLevel.WARNING, string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Unable to preload ad service: {0} : {1}", s_locationBeingCached, name));
                callback(false);
            }

            return;
        }
    }

    private static Action<bool> PreloadResultFor(bool reward) => reward ? OnRewardPreloadComplete : OnPreloadComplete;

    /// <summary>
    /// A success ends the preload; a failure asks the next service. The next request may start before the result is
    /// announced, and a failure is announced once no service is left to ask.
    /// </summary>
    private static void OnPreloadComplete(bool success)
    {
        var location = s_locationBeingCached;
        if (success)
        {
            FinishedCaching();
        }
        else
        {
            CacheAdvertisement();
        }

        if (success || s_listOfAdServices.Count == 0)
        {
            s_onPreloadResult?.Invoke(success, location);
        }
    }

    private static void OnRewardPreloadComplete(bool success)
    {
        var location = s_locationBeingCached;
        if (success)
        {
            FinishedCachingReward();
        }
        else
        {
            CacheAdvertisement();
        }

        RewardAdsTelemetry.UpdateRewardedAdsEligibility(success);
        s_onRewardPreloadResult?.Invoke(success, location);
    }

    private static void FinishedCaching()
    {
        s_locationBeingCached = "";
        s_currentProcessingAdRequest = null;
        CurrentProcessingAdService?.Advertisement?.CleanHandlerInstance();
        CurrentProcessingAdService = null;
        s_listOfAdServices.Clear();
        ProcessQueue();
    }

    private static void FinishedCachingReward()
    {
        if (CurrentProcessingAdService?.Advertisement is { } service)
        {
            s_lastCachedRewardAd = service.CachedAd;
        }

        FinishedCaching();
    }

    private static void DisplayAd(Advertisement advertisement)
    {
        if (!AreAdvertisementsEnabled)
        {
            Fail("IsAdvertisementEnabled");
            return;
        }

        if (CurrentProcessingAdService is { } busy)
        {
            LogMessage(eLevel.ERROR, "Advertisement helper is busy, status = " + busy.Listener?.Status);
            s_onAdFailure?.Invoke();
            return;
        }

        if (Configuration.ListOfDisabledLocations.Contains(advertisement.Location))
        {
            Fail("Location Disabled in AdvertisementHelper Config");
            return;
        }

        if (!IsInternetReachable)
        {
            Fail("Internet not reachable");
            return;
        }

        s_viewLocation = CurrentViewName() ?? "";
        var sameView = CurrentViewName() is { } view && view == s_currentProcessingAdRequest?.ViewLocation;
        LogMessage(eLevel.INFO, "Get Service List");
        RebuildServiceList();
        if (sameView && s_listOfAdServices.Count > 0)
        {
            LocationBeingShown = advertisement.Location;
            s_locationPrefix = advertisement.LocationPrefix;
            IsAttemptingToShowAd = true;
            IncreaseAttempt();
            s_requestedReward = advertisement.RewardValue;
            ShowAd();
            return;
        }

        if (!sameView)
        {
            LogMessage(eLevel.ERROR, "The request view is different from the current view");
        }

        s_viewLocation = "";
        Fail(null);
    }

    /// <summary>Asks the next service of the list to display, while the request's screen is still the current one.</summary>
    private static void ShowAd()
    {
        LogMessage(eLevel.INFO, "Show Ad");
        var view = CurrentViewName();
        if (view is null || view != s_viewLocation || s_listOfAdServices.Count == 0)
        {
            Fail("Run out of Ads to show: CurrentView is NULL: " + (view is null ? "True" : "False"));
            return;
        }

        var name = s_listOfAdServices.Dequeue();
        var ignoreTimers = s_currentProcessingAdRequest?.Ad?.IgnoreTimersValue == true;
        if (!CanShowAdvertisements())
        {
            Fail("Can Show Advertisements is False");
            return;
        }

        var frequency = LocationBeingShown.Length == 0 ? 0 : s_locationAttemptCount.GetValueOrDefault(LocationBeingShown);
        name = name.ToUpperInvariant();
        CurrentProcessingAdService = GetAdServiceFromName(name) ?? CurrentProcessingAdService;
        if (CurrentProcessingAdService is not { Advertisement: { } service, Listener: { } listener })
        {
            LogMessage(eLevel.WARNING, "Ad Service " + name + " doesn't exist in AdvertisementHelper Module");
            AdResultCallback(false);
            return;
        }

        LogMessage(eLevel.INFO, "Advertisement Show: " + name);
        listener.SendServiceStatus(AdvertisementServiceStatus.AdDisplayRequested);
        if (ignoreTimers)
        {
            service.ShowAd(LocationBeingShown, s_requestedReward, AdResultCallback);
        }
        else
        {
            service.ShowInterstitial(LocationBeingShown, s_locationPrefix, s_requestedReward, frequency, AdResultCallback, false);
        }
    }

    private static void AdResultCallback(bool success)
    {
        LogMessage(eLevel.INFO, "Ad display result : " + (success ? "True" : "False"));
        if (!success)
        {
            ShowAd();
            return;
        }

        var current = CurrentProcessingAdService!;
        LastServedService = current.ServiceName ?? "";
        Saves.Save(LastSuccessfulServiceKey, LastServedService, true);
        foreach (var service in s_advertisements.Values)
        {
            service.Listener!.DidSucceedLastAttempt = false;
        }

        current.Listener!.DidSucceedLastAttempt = true;
        if (CurrentAdType != AdConfig.AdType.HubButton)
        {
            LastShownTime = AdUtils.GetUnixTimestamp();
        }

        current.Advertisement?.UpdateMaxAdsTimeStamp(CurrentAdType);
        if (CurrentAdType == AdConfig.AdType.Reward)
        {
            UpdateAdsShownToday();
        }

        s_onAdSuccess?.Invoke();
        ShowAdvertisementFinished();
    }

    private static void UpdateAdsShownToday() => Saves.Save(AdWrapper.ADS_SHOWN_TODAY_COUNT, Saves.Load(AdWrapper.ADS_SHOWN_TODAY_COUNT, 0) + 1, true);

    private static void Fail(string? error)
    {
        if (error is not null)
        {
            LogMessage(eLevel.ERROR, error);
        }

        s_onAdFailure?.Invoke();
        ShowAdvertisementFinished();
    }

    /// <summary>Ends the show request, announces it, and takes the next one.</summary>
    private static void ShowAdvertisementFinished()
    {
        IsAttemptingToShowAd = false;
        s_listOfAdServices.Clear();
        LocationBeingShown = "";
        CurrentAdType = AdConfig.AdType.None;
        CurrentProcessingAdService?.Advertisement?.CleanHandlerInstance();
        CurrentProcessingAdService = null;
        s_currentProcessingAdRequest = null;
        s_requestedReward = 0;
        s_onAdResult?.Invoke();
        ProcessQueue();
    }

    /// <summary>The services to try, in the configured scheme's order.</summary>
    private static void RebuildServiceList()
    {
        var names = new List<string>(Configuration.AdServices);
        if (Configuration.AdPriorityType == AdvertisementHelperConfiguration.PriorityType.CYCLE && names.Count > 0)
        {
            Rotate(names, Math.Max(s_adServiceIndex, 0));
            if (GetAdServiceFromName(names[0])?.Listener?.DidSucceedLastAttempt == true)
            {
                Rotate(names, 1);
            }
        }

        s_listOfAdServices.Clear();
        names.ForEach(s_listOfAdServices.Enqueue);
    }

    private static void Rotate(List<string> names, int times)
    {
        for (var i = 0; i < times; i++)
        {
            names.Add(names[0]);
            names.RemoveAt(0);
        }
    }
}
