using Tolvo.Advertising.Configurations;
using Tolvo.Advertising.Security;
using Tolvo.Advertising.Services;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>
/// The base of every placement service: it owns the service's document, decides which of its entries may be preloaded
/// or shown at a location, and hands them to a fresh handler that runs the load or show.
/// </summary>
/// <remarks>A concrete service creates its handler and configuration, answers whether an entry is loaded, and reports
/// the end of its own set-up through <see cref="SetInitComplete"/>.</remarks>
public abstract partial class AdWrapper
{
    public const string FIRST_SHOWN_DAILY_AD = "FirstShownDailyAd";
    public const string ADS_SHOWN_TODAY_COUNT = "AdsShownTodayCount";
    public const int FULL_DAY = 24;

    protected AdHandler? m_CurrentAdHandler;
    protected AdWrapperConfiguration? m_Configuration;
    protected string FIRST_LAUNCH_KEY = "";
    protected string m_ModuleKey = nameof(AdWrapper);
    protected readonly Dictionary<string, double> m_LocationTimer = [];
    protected double m_InitializationTime;
    protected bool m_IsFirstLaunch = true;
    protected bool m_IsInitialized;
    protected bool m_IsUpdatedFromServer;
    protected readonly Dictionary<AdConfig.AdEntry, eCacheStatus> m_CacheMap = [];
    protected MasterKey? m_MasterKey;
    private AdConfig.AdEntry m_CachedAd = AdConfig.AdEntry.Empty;

    public enum eCacheStatus
    {
        UNKNOWN,
        SUCCESS,
        FAILED,
    }

    public enum eSDKType
    {
        CrossPromo,
        ThirdParty,
    }

    public AdWrapperConfiguration? Configuration => m_Configuration;

    public AdHandler? CurrentInstance
    {
        get
        {
            CreateInstance();
            return m_CurrentAdHandler;
        }
    }

    public AdRewardInfo? AdRewardInfo { get; set; }

    public bool Initialized => m_IsInitialized;

    public bool IsSdkKeyValid => IsValidSDKKey();

    /// <summary>The entry that the last preload reported as loaded.</summary>
    public AdConfig.AdEntry CachedAd => m_CachedAd;

    public string ModuleKey => m_ModuleKey;

    /// <summary>A once-guard for the concrete service's own set-up.</summary>
    public bool m_IsAdFeaturesIntialized { get; set; }

    /// <summary>The entries this service keeps cached, with the result of their last load.</summary>
    public IReadOnlyDictionary<AdConfig.AdEntry, eCacheStatus> CacheMap => m_CacheMap;

    private static SaveManager Saves => SaveManager.Instance;

    private static bool IsInternetReachable => TolvoInternetReachability.Instance.IsInternetReachable;

    /// <summary>Whether a service of this type is registered and initialized.</summary>
    public static bool IsInitialized<T>() where T : AdWrapper =>
        AdvertisementHelper.RegisteredServices.Any(service => service.Advertisement is T { Initialized: true });

    /// <summary>Starts the service once the configuration service has answered for its document.</summary>
    public virtual void Initialize()
    {
        if (m_IsInitialized || !m_IsUpdatedFromServer)
        {
            return;
        }

        TolvoInternetReachability.Instance.ReachabilityChanged -= OnInternetStatusChanged;
        TolvoInternetReachability.Instance.ReachabilityChanged += OnInternetStatusChanged;
        m_IsInitialized = true;
    }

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

    public virtual bool? IsRewardAdLoaded(AdConfig.AdEntry entry) => false;

    public virtual bool? IsInterstitialLoaded(AdConfig.AdEntry entry) => false;

    public virtual bool? IsVideoAdLoaded(AdConfig.AdEntry entry) => false;

    public virtual bool? IsHubButtonAdLoaded(AdConfig.AdEntry entry) => false;

    public virtual bool IsAdsSDK() => true;

    /// <summary>Files every configured entry as cached with an unknown result.</summary>
    public virtual void LoadAdIdsForCache()
    {
        foreach (var entry in m_Configuration?.Locations ?? [])
        {
            m_CacheMap.TryAdd(entry, eCacheStatus.UNKNOWN);
        }
    }

    /// <summary>Loads every cached entry again, once for each id and kind, recording each result.</summary>
    public virtual void RefreshCache()
    {
        var firstOfId = new Dictionary<string, AdConfig.AdEntry>();
        foreach (var entry in m_CacheMap.Keys.ToList())
        {
            if (!firstOfId.TryAdd(entry.Id ?? "", entry) && firstOfId[entry.Id ?? ""].Type == entry.Type)
            {
                m_CacheMap.Remove(entry);
            }
        }

        // The preload below replaces the handler, so the subscription is made on the one that runs the refresh.
        HandlePreloadAdvertisement(ByPriority(m_CacheMap.Keys), null, handler =>
        {
            handler.CacheRefreshed -= OnCacheRefreshCompleted;
            handler.CacheRefreshed += OnCacheRefreshCompleted;
        });
    }

    public virtual void LoadMasterKey()
    {
        if (m_MasterKey is not null)
        {
            return;
        }

        var key = Application.IsEditor && m_Configuration is { } configuration ? configuration.PlatformSpecificKey : m_ModuleKey;
        m_MasterKey = new MasterKey(MasterKey.PathFor(key));
        m_MasterKey.Load(MasterKey.Salt);
    }

    /// <summary>Creates the service's configuration once and asks for its document.</summary>
    public virtual void CreateConfiguration()
    {
        if (m_Configuration is not null || GetWrapperConfiguration() is not AdWrapperConfiguration configuration)
        {
            return;
        }

        m_Configuration = configuration;
        configuration.ServerResponseReceived -= OnResponseReceivedFromServer;
        configuration.ServerResponseReceived += OnResponseReceivedFromServer;
        configuration.Load();
    }

    public virtual eSDKType GetSDKType() => IsAdsSDK() ? eSDKType.ThirdParty : eSDKType.CrossPromo;

    public virtual bool? IsRewardAdLoaded(string adUnit) => null;

    public virtual bool? IsInterstitialLoaded(string adUnit) => null;

    /// <summary>Preloads every enabled entry, once for each id and kind.</summary>
    public void PreloadService(Action<bool>? callback)
    {
        if (m_Configuration is not { Enabled: true } configuration)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " Modules disabled, Cannot Preload", callback);
            return;
        }

        if (!IsInternetReachable)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : Internet not Reachable", callback);
            return;
        }

        LogMessage(eLevel.INFO, "Preload ad service : " + m_ModuleKey);
        var entries = new List<AdConfig.AdEntry>();
        foreach (var entry in configuration.Locations.Where(entry => entry.Enabled))
        {
            if (!entries.Any(added => added.Id == entry.Id && added.Type == entry.Type))
            {
                LogMessage(eLevel.INFO, m_ModuleKey + " : is adding location : " + entry.Location + " for preloading");
                entries.Add(entry);
            }
        }

        if (entries.Count == 0)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : No locations found", callback);
            return;
        }

        var ordered = ByPriority(entries);
        if (CheckAdLoadStatus(ordered) == true)
        {
            LogMessage(eLevel.INFO, m_ModuleKey + " : All ads in service already cached/loaded");
            callback?.Invoke(true);
            return;
        }

        HandlePreloadAdvertisement(ordered, callback);
    }

    /// <summary>Preloads the entries of one location, within their frequency and the daily cap.</summary>
    public void PreloadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback)
    {
        if (m_Configuration is { Enabled: false })
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " Modules disabled, Cannot Preload", callback);
            return;
        }

        if (!IsInternetReachable)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : Internet not Reachable", callback);
            return;
        }

        LogMessage(eLevel.INFO, "Preload ad for location : " + location + " service : " + m_ModuleKey);
        var ordered = ByPriority(EnabledEntriesAt(location));
        if (ordered.Count == 0)
        {
            Refuse(eLevel.WARNING, m_ModuleKey + " : No locations found", callback);
            return;
        }

        if (!ordered.Any(entry => FrequencyCheck(entry, frequency, location)))
        {
            Refuse(eLevel.ERROR, m_ModuleKey + ": Failed to cache due to Frequency Check: " + location, callback);
            return;
        }

        if (CheckAdLoadStatus(ordered) == true)
        {
            LogMessage(eLevel.INFO, m_ModuleKey + " : Ad already loaded call show interstitial : " + location);
            callback?.Invoke(true);
            return;
        }

        ordered.ForEach(entry => UpdateMaxAdsTimeStamp(entry.AdType()));
        if (MaxAdsPerDayShown(ordered))
        {
            Refuse(eLevel.ERROR, m_ModuleKey + " : Maximum amount of ads per day has been passed: " + location, callback);
            return;
        }

        HandlePreloadAdvertisement(ordered, callback);
    }

    public void PreLoadAdvertisement(string location, string locationPrefix, int frequency, Action<bool>? callback) =>
        PreloadAdvertisement(location, locationPrefix, frequency, callback);

    public void CleanHandlerInstance() => m_CurrentAdHandler = null;

    /// <summary>Ends a show whose dismissal never arrived, after the clean-up time.</summary>
    public void TriggerTimedCleanUp() => m_CurrentAdHandler.OrNull()?.StartTimedCleanUp();

    /// <summary>Registers a service of type T under its module key, once, and asks for its document.</summary>
    protected static T? RegisterService<T>(string moduleKey) where T : AdWrapper, new()
    {
        if (!AdvertisementHelper.CanRegisterService(moduleKey))
        {
            LogMessage(eLevel.ERROR, moduleKey + " is Attempting the register twice");
            return null;
        }

        var service = new T { m_ModuleKey = moduleKey };
        AdvertisementHelper.RegisterAdvertisement(service, moduleKey);
        service.OnWrapperLoaded();
        service.CreateConfiguration();
        return service;
    }

    /// <summary>The current handler, made on a new object whose name leads the handler back to this service.</summary>
    protected T GetHandlerInstance<T>() where T : AdHandler
    {
        if (!m_CurrentAdHandler.Exists())
        {
            var holder = new SceneObject(m_ModuleKey.ToUpperInvariant() + AdHandler.HANDLER_PREFIX);
            m_CurrentAdHandler = holder.AddComponent<T>();
        }

        return (T)m_CurrentAdHandler!;
    }

    /// <summary>Makes <see cref="m_CurrentAdHandler"/> a live handler, creating one when there is none.</summary>
    protected abstract void CreateInstance();

    /// <summary>A new configuration object of the service, not yet loaded.</summary>
    protected abstract DynamicConfiguration GetWrapperConfiguration();

    /// <summary>Decides, once for the run, whether this is the app's first run with this service.</summary>
    protected virtual void OnWrapperLoaded()
    {
        FIRST_LAUNCH_KEY = m_ModuleKey + "_FirstLaunch";
        m_IsFirstLaunch = Saves.Load(FIRST_LAUNCH_KEY, true);
        if (TolvoNetworkService.IsReady && TolvoNetworkService.UserTelemetry?.TotalNbInstall >= 2)
        {
            // A player who has had our apps before is no first-time player here.
            m_IsFirstLaunch = false;
        }

        Saves.Save(FIRST_LAUNCH_KEY, false);
    }

    protected virtual void HandlePreloadAdvertisement(IReadOnlyList<AdConfig.AdEntry> sortedAds, Action<bool>? callback) =>
        HandlePreloadAdvertisement(sortedAds, callback, null);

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

    protected virtual bool IsValidSDKKey() => false;

    /// <summary>Marks the service answered, and starts it when the coordinator is already up.</summary>
    protected virtual void OnResponseReceivedFromServer(DynamicConfiguration configuration)
    {
        LogMessage(eLevel.SUCCESS, "Server response received for: " + m_ModuleKey);
        m_IsUpdatedFromServer = true;
        if (AdvertisementHelper.Initialized)
        {
            AdvertisementHelper.InitializeServices();
        }
    }

    /// <summary>Whether every entry is loaded: the first definite no answers no, and none asked answers nothing.</summary>
    protected bool? CheckAdLoadStatus(IEnumerable<AdConfig.AdEntry> sortedAds)
    {
        bool? answer = null;
        foreach (var entry in sortedAds)
        {
            var loaded = entry.AdType() switch
            {
                AdConfig.AdType.Interstitial => IsInterstitialLoaded(entry),
                AdConfig.AdType.Video => IsVideoAdLoaded(entry),
                AdConfig.AdType.Reward => IsRewardAdLoaded(entry),
                AdConfig.AdType.HubButton => IsHubButtonAdLoaded(entry),
                _ => answer,
            };
            if (loaded == false)
            {
                return false;
            }

            answer = loaded;
        }

        return answer;
    }

    /// <summary>Called by the concrete service when its own set-up has finished.</summary>
    protected void SetInitComplete()
    {
        LogMessage(eLevel.SUCCESS, m_ModuleKey + " : Initialization Complete");
        if (m_Configuration is not { Enabled: true } configuration)
        {
            return;
        }

        AdvertisementHelper.UpdateReadyStatus();
        LoadAdIdsForCache();
        if (configuration.PreloadOnInitialize)
        {
            PreloadService(null);
        }

        m_InitializationTime = AdUtils.GetUnixTimestamp();
    }

    private static List<AdConfig.AdEntry> ByPriority(IEnumerable<AdConfig.AdEntry> entries) => [.. entries.OrderBy(entry => entry.Priority)];

    private static void Refuse(eLevel level, string message, Action<bool>? callback)
    {
        LogMessage(level, message);
        callback?.Invoke(false);
    }

    private IEnumerable<AdConfig.AdEntry> EnabledEntriesAt(string location) =>
        (m_Configuration?.Locations ?? []).Where(entry => entry.Enabled && string.Equals(entry.Location, location, StringComparison.Ordinal));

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

    private void HandlePreloadAdvertisement(IReadOnlyList<AdConfig.AdEntry> sortedAds, Action<bool>? callback, Action<AdHandler>? prepare)
    {
        m_CurrentAdHandler = null;
        CreateInstance();
        prepare?.Invoke(m_CurrentAdHandler!);
        m_CurrentAdHandler!.ManagePreloadAd(sortedAds, callback, OnCacheSuccess);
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

    private void OnCacheSuccess(AdConfig.AdEntry entry) => m_CachedAd = entry;

    private void OnCacheRefreshCompleted(AdConfig.AdEntry entry, eCacheStatus status) => m_CacheMap[entry] = status;

    private void OnInternetStatusChanged(bool isReachable)
    {
        if (isReachable)
        {
            LogMessage(eLevel.INFO, m_ModuleKey + " :  Internet is reachable");
            CreateConfiguration();
        }
    }
}
