using Tolvo.Advertising.Configurations;
using Tolvo.Advertising.Security;
using Tolvo.Advertising.Services;
using Tolvo.Configurations;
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
    /// <summary>The save key of the trusted time, in Unix seconds, that opened the day's window of rewarded placements.</summary>
    public const string FIRST_SHOWN_DAILY_AD = "FirstShownDailyAd";
    /// <summary>The save key of the count of rewarded placements shown in the day's window.</summary>
    public const string ADS_SHOWN_TODAY_COUNT = "AdsShownTodayCount";
    /// <summary>The length of the daily window of rewarded placements, in hours.</summary>
    public const int FULL_DAY = 24;

    /// <summary>The handler that runs the current preload or show, or null between them.</summary>
    protected AdHandler? m_CurrentAdHandler;
    /// <summary>The service's document, or null until the service made it.</summary>
    protected AdWrapperConfiguration? m_Configuration;
    /// <summary>The save key that records whether the service has run before; set when the service loads.</summary>
    protected string FIRST_LAUNCH_KEY = "";
    /// <summary>The key the service is registered under, also the start of its handler's and key file's names.</summary>
    protected string m_ModuleKey = nameof(AdWrapper);
    /// <summary>Unix seconds of each location's last show, behind each entry's own wait.</summary>
    protected readonly Dictionary<string, double> m_LocationTimer = [];
    /// <summary>Unix seconds of the end of the service's set-up, from which the session's first wait counts.</summary>
    protected double m_InitializationTime;
    /// <summary>Whether this is the first run of the app with this service; a player the network has seen install before never counts as new.</summary>
    protected bool m_IsFirstLaunch = true;
    /// <summary>Set once the service has started.</summary>
    protected bool m_IsInitialized;
    /// <summary>Set once the configuration service has answered for the service's document; the service starts only after it.</summary>
    protected bool m_IsUpdatedFromServer;
    /// <summary>The entries kept cached and the result of their last load; see <see cref="CacheMap"/>.</summary>
    protected readonly Dictionary<AdConfig.AdEntry, eCacheStatus> m_CacheMap = [];
    /// <summary>The service's key file of application ids, loaded once by <see cref="LoadMasterKey"/>, or null before.</summary>
    protected MasterKey? m_MasterKey;
    private AdConfig.AdEntry m_CachedAd = AdConfig.AdEntry.Empty;

    /// <summary>How the last load of a cached entry ended.</summary>
    public enum eCacheStatus
    {
        /// <summary>Not loaded since the service started.</summary>
        UNKNOWN,
        /// <summary>The last load succeeded.</summary>
        SUCCESS,
        /// <summary>The last load failed.</summary>
        FAILED,
    }

    /// <summary>Which kind of service a placement service is, as telemetry reports it.</summary>
    public enum eSDKType
    {
        /// <summary>A service that shows our own apps.</summary>
        CrossPromo,
        /// <summary>A service that shows placements from outside.</summary>
        ThirdParty,
    }

    /// <summary>The service's document, or null until the service made it.</summary>
    public AdWrapperConfiguration? Configuration => m_Configuration;

    /// <summary>The live handler of the service, made when there is none.</summary>
    public AdHandler? CurrentInstance
    {
        get
        {
            CreateInstance();
            return m_CurrentAdHandler;
        }
    }

    /// <summary>What the current show rewards; set as each show is asked for.</summary>
    public AdRewardInfo? AdRewardInfo { get; set; }

    /// <summary>Whether the service has started.</summary>
    public bool Initialized => m_IsInitialized;

    /// <summary>Whether the service's key passes its check; a service without a check fails it.</summary>
    public bool IsSdkKeyValid => IsValidSDKKey();

    /// <summary>The entry that the last preload reported as loaded.</summary>
    public AdConfig.AdEntry CachedAd => m_CachedAd;

    /// <summary>The key the service is registered under.</summary>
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

    /// <summary>Whether the service shows placements from outside rather than our own apps.</summary>
    public virtual bool IsAdsSDK() => true;

    /// <summary>Loads the service's key file of application ids once and computes its digest; in the editor the platform's own key names the file.</summary>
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

    /// <summary>The kind of the service, from <see cref="IsAdsSDK"/>.</summary>
    public virtual eSDKType GetSDKType() => IsAdsSDK() ? eSDKType.ThirdParty : eSDKType.CrossPromo;

    /// <summary>Forgets the handler after a request ends, so that the next one gets a fresh one.</summary>
    public void CleanHandlerInstance() => m_CurrentAdHandler = null;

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

    /// <summary>Whether the service's key passes its check; false unless a concrete service checks it.</summary>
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

    private void OnInternetStatusChanged(bool isReachable)
    {
        if (isReachable)
        {
            LogMessage(eLevel.INFO, m_ModuleKey + " :  Internet is reachable");
            CreateConfiguration();
        }
    }
}
