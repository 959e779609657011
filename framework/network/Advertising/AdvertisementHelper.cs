using Tolvo.Advertising.Configurations;
using Tolvo.Advertising.Debugging;
using Tolvo.Advertising.Services;
using Tolvo.Configurations;
using Tolvo.Flow;
using Tolvo.Saving;
using Tolvo.Telemetry;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>
/// The coordinator of promotional placements: it keeps the registry of placement services and serves the game's
/// preload and show requests strictly one at a time, asking the services in the configured order.
/// </summary>
/// <remarks>Refusals and failures are never errors for a caller: they are logged and reported through the events.</remarks>
public static partial class AdvertisementHelper
{
    private const float PlaytimeTrackerSeconds = 60f;
    private const string LastCountryKey = "_LastCountryInitialized";
    private const string AdvertisementIndexKey = "ADVERTISEMENT_INDEX";
    private const string LastSuccessfulServiceKey = "LAST_SUCCESSFUL_SERVICE";

    private static readonly Dictionary<string, AdService> s_advertisements = [];
    private static readonly Queue<string> s_listOfAdServices = new();
    private static AdRequest? s_currentProcessingAdRequest;
    private static int s_adServiceIndex;
    private static AdvertisementHelperConfiguration? s_configuration;
    private static string s_lastCountryInitialized = "";
    private static bool s_initializeStarted;
    private static bool s_onServerResponseReceived;
    private static PlayTimeTracker? s_playTimeTracker;
    private static Action? s_advertisementsReady;
    private static Action? s_onServerResponseReceivedCallback;
    private static Action? s_onAdSuccess;
    private static Action? s_onAdFailure;
    private static Action? s_onAdResult;
    private static Action<bool, string>? s_onPreloadResult;
    private static Action<bool, string>? s_onRewardPreloadResult;
    private static Action<AdRewardInfo.RewardResult, AdRewardInfo?>? s_onAdRewardResult;

    /// <summary>Raised when a show request ended with a display.</summary>
    public static event Action? OnAdSuccess
    {
        add => Subscribe(ref s_onAdSuccess, value);
        remove => s_onAdSuccess -= value;
    }

    /// <summary>Raised when a show request ended without a display.</summary>
    public static event Action? OnAdFailure
    {
        add => Subscribe(ref s_onAdFailure, value);
        remove => s_onAdFailure -= value;
    }

    /// <summary>Raised when a show request ended, either way, after its success or failure.</summary>
    public static event Action? OnAdResult
    {
        add => Subscribe(ref s_onAdResult, value);
        remove => s_onAdResult -= value;
    }

    /// <summary>Raised when every listed service has finished starting.</summary>
    public static event Action? AdvertisementsReady
    {
        add => Subscribe(ref s_advertisementsReady, value);
        remove => s_advertisementsReady -= value;
    }

    /// <summary>Raised when the configuration service's answer for the coordinator's document has been handled.</summary>
    public static event Action? OnServerResponseReceivedCallback
    {
        add => Subscribe(ref s_onServerResponseReceivedCallback, value);
        remove => s_onServerResponseReceivedCallback -= value;
    }

    /// <summary>Raised when a preload ended, with its location.</summary>
    public static event Action<bool, string>? OnPreloadResult
    {
        add => Subscribe(ref s_onPreloadResult, value);
        remove => s_onPreloadResult -= value;
    }

    /// <summary>Raised when a rewarded preload ended, with its success and location.</summary>
    public static event Action<bool, string>? OnRewardPreloadResult
    {
        add => Subscribe(ref s_onRewardPreloadResult, value);
        remove => s_onRewardPreloadResult -= value;
    }

    /// <summary>Raised when a rewarded placement ended, with its result and what the service rewards.</summary>
    public static event Action<AdRewardInfo.RewardResult, AdRewardInfo?>? OnAdRewardResult
    {
        add => Subscribe(ref s_onAdRewardResult, value);
        remove => s_onAdRewardResult -= value;
    }

    /// <summary>The service asked to preload or display now; while there is one the coordinator is busy.</summary>
    public static AdService? CurrentProcessingAdService { get; private set; }

    /// <summary>The location of the show request being served.</summary>
    public static string LocationBeingShown { get; private set; } = "";

    /// <summary>Set once the coordinator's document has been answered after <see cref="Initialize"/>.</summary>
    public static bool Initialized { get; private set; }

    /// <summary>True from the moment a show request passes its first checks until it ends.</summary>
    public static bool IsAttemptingToShowAd { get; set; }

    /// <summary>The service that displayed last, kept across launches.</summary>
    public static string LastServedService { get; private set; } = "";

    /// <summary>An extra service name for placement telemetry; nothing in the game sets it.</summary>
    public static string SecondaryAdService { get; set; } = "";

    /// <summary>The kind of placement being displayed; the handler sets it.</summary>
    public static AdConfig.AdType CurrentAdType { get; set; } = AdConfig.AdType.Interstitial;

    /// <summary>Unix seconds of the last display that was not the hub button's.</summary>
    public static double LastShownTime { get; private set; }

    /// <summary>While set, rewarded preloads fail at once; nothing in the game sets it.</summary>
    public static bool RewardedAdFailedToShow { get; set; }

    /// <summary>Asked before every display attempt.</summary>
    public static Func<bool> CanShowAdvertisements { get; set; } = () => true;

    /// <summary>
    /// Reading gives whether the document switches placements on. Writing records the grown-up's promotions switch,
    /// which the services' rules read through <see cref="IsPromoToggleOn"/>.
    /// </summary>
    public static bool AreAdvertisementsEnabled
    {
        get => Configuration.Enabled;
        set => IsPromoToggleOn = value;
    }

    /// <summary>The grown-up's promotions switch: while off, only whitelisted placements show.</summary>
    public static bool IsPromoToggleOn { get; private set; } = true;

    /// <summary>The coordinator's document, created and asked for on first use.</summary>
    public static AdvertisementHelperConfiguration Configuration
    {
        get
        {
            if (s_configuration is null)
            {
                InitConfiguration();
            }

            return s_configuration!;
        }
    }

    /// <summary>The services registered so far, in no set order.</summary>
    public static IReadOnlyList<AdService> RegisteredServices => [.. s_advertisements.Values];

    /// <summary>The first registered service that served the last display.</summary>
    public static AdService? LastSuccessfulAdService => s_advertisements.Values.FirstOrDefault(service => service.Listener?.DidSucceedLastAttempt == true);

    private static SaveManager Saves => SaveManager.Instance;

    /// <summary>Starts the coordinator: restores what it kept and asks for its document.</summary>
    public static void Initialize()
    {
        if (s_initializeStarted)
        {
            LogMessage(eLevel.ERROR, "Initialization request already made");
            return;
        }

        s_initializeStarted = true;
        AdvertisementConsole.Load();
        s_lastCountryInitialized = Saves.Load(LastCountryKey, DataServerClient.ClientCountryCode) ?? "";
        s_adServiceIndex = Saves.Load(AdvertisementIndexKey, 0);
        LastServedService = Saves.Load(LastSuccessfulServiceKey, "") ?? "";
        AdvertisementTelemetry.LoadAdWatchedCount();
        UpdateConfiguration();
    }

    /// <summary>Asks for the coordinator's document again, creating it on the first call.</summary>
    public static void UpdateConfiguration()
    {
        if (s_configuration is null)
        {
            InitConfiguration();
        }
        else
        {
            s_configuration.Load();
        }
    }

    /// <summary>Creates the coordinator's document and asks for it.</summary>
    public static void InitConfiguration()
    {
        s_configuration = DataAsset.Create<AdvertisementHelperConfiguration>();
        s_configuration.ServerResponseReceived -= OnResponseReceivedFromServer;
        s_configuration.ServerResponseReceived += OnResponseReceivedFromServer;
        s_configuration.Load();
    }

    /// <summary>Starts the listed services that have their documents, once the coordinator has its own.</summary>
    public static void InitializeServices()
    {
        if (!s_onServerResponseReceived)
        {
            return;
        }

        foreach (var name in Configuration.AdServices)
        {
            if (GetAdServiceFromName(name)?.Advertisement is { Initialized: false } service)
            {
                service.Initialize();
            }
        }
    }

    /// <summary>Announces readiness once every listed, registered service has started.</summary>
    public static void UpdateReadyStatus()
    {
        foreach (var service in s_advertisements.Values.Where(service => Configuration.AdServices.Contains(service.ServiceName)))
        {
            if (service.Advertisement is { Initialized: false })
            {
                LogMessage(eLevel.ERROR, service.ServiceName + " : is not ready to be used");
                return;
            }
        }

        LogMessage(eLevel.INFO, "All services initialized");
        s_advertisementsReady?.Invoke();
        TimedAdService.Init();
    }

    /// <summary>Starts counting minutes of play into the play-time record, once per run.</summary>
    public static void StartPlaytimeTracker()
    {
        s_playTimeTracker ??= new PlayTimeTracker(PlaytimeTrackerSeconds);
        s_playTimeTracker.StartTimer();
    }

    /// <summary>Whether no service is registered under the name yet.</summary>
    public static bool CanRegisterService(string name) => !s_advertisements.ContainsKey(name);

    /// <summary>Registers a service under its name, with its own status listener.</summary>
    public static void RegisterAdvertisement(AdWrapper advertisement, string serviceName) =>
        s_advertisements[serviceName] = new AdService(serviceName, advertisement, new AdStatusListener(serviceName), 0);

    /// <summary>The service registered under the name, or null; names are upper-case.</summary>
    public static AdService? GetAdServiceFromName(string name) => s_advertisements.GetValueOrDefault(name);

    /// <summary>The first registered service of type T.</summary>
    public static T? GetAdWrapper<T>() where T : AdWrapper
    {
        if (s_advertisements.Values.Select(service => service.Advertisement).OfType<T>().FirstOrDefault() is { } found)
        {
            return found;
        }

        LogMessage(eLevel.ERROR, "The AdWrapper " + typeof(T).Name + " attempting to be obtainned is null");
        return null;
    }

    /// <summary>Whether any service is registered.</summary>
    public static bool HasAdServicesInRegistry() => s_advertisements.Count > 0;

    /// <summary>The position in the service list where a cycling request starts, kept across launches.</summary>
    public static int GetAdServiceIndex() => s_adServiceIndex;

    /// <summary>Preloads a whole service at once, outside the queue.</summary>
    public static void PreloadService(AdWrapper service, Action<bool>? callback) => service.PreloadService(callback);

    /// <summary>Preloads a whole service by its name, outside the queue; an unknown name does nothing.</summary>
    public static void PreloadService(string serviceName, Action<bool>? callback)
    {
        if (!string.IsNullOrEmpty(serviceName) && GetAdServiceFromName(serviceName.ToUpperInvariant())?.Advertisement is { } service)
        {
            service.PreloadService(callback);
        }
    }

    /// <summary>Preloads every registered service, outside the queue.</summary>
    public static void PreloadAllServices()
    {
        foreach (var service in s_advertisements.Values)
        {
            service.Advertisement?.PreloadService(null);
        }
    }

    /// <summary>Called by a service as its display starts: with the cycling scheme, the next request starts at the next service.</summary>
    public static void MoveToNextService()
    {
        if (Configuration.AdPriorityType != AdvertisementHelperConfiguration.PriorityType.CYCLE)
        {
            return;
        }

        s_adServiceIndex++;
        if (s_adServiceIndex >= Configuration.AdServices.Count)
        {
            s_adServiceIndex = 0;
        }

        Saves.Save(AdvertisementIndexKey, s_adServiceIndex, true);
    }

    /// <summary>Passes a rewarded placement's result, with what it rewards, to the listeners, while a service is serving.</summary>
    public static void AdRewardResult(AdRewardInfo.RewardResult result)
    {
        if (CurrentProcessingAdService is { } current)
        {
            s_onAdRewardResult?.Invoke(result, current.Advertisement?.AdRewardInfo);
        }
    }

    /// <summary>Whether the service being served reports its placement on screen.</summary>
    public static bool IsAdBeingDisplayed() => CurrentProcessingAdService?.Listener?.Status == AdvertisementServiceStatus.AdDisplayed;

    /// <summary>Whether any registered service shows placements from outside.</summary>
    public static bool IsUsing3rdPartySDK() => s_advertisements.Values.Any(service => service.Advertisement?.IsAdsSDK() == true);

    /// <summary>The same as <see cref="IsUsing3rdPartySDK"/>; the flag is not read.</summary>
    public static bool IsUsingAdsSDKs(bool includeEnabled) => IsUsing3rdPartySDK();

    /// <summary>Reloads the cached entries of every enabled, listed service that is not refreshing already.</summary>
    public static void RefreshCache()
    {
        if (CurrentProcessingAdService is not null)
        {
            return;
        }

        foreach (var service in ListedEnabledServices().Where(service => !service.Listener!.RefreshRequested))
        {
            service.Listener!.RefreshRequested = true;
            service.Advertisement!.RefreshCache();
        }
    }

    /// <summary>Whether some enabled, listed service is reloading its cache.</summary>
    public static bool IsCacheRefreshing() => ListedEnabledServices().Any(service => service.Listener!.RefreshRequested);

    /// <summary>Logs that a prompt for a placement was shown at a location.</summary>
    public static void OnAdPromptShown(string location)
    {
        if (string.IsNullOrEmpty(location))
        {
            return;
        }

        var entry = AdConfig.AdEntry.Empty with
        {
            LocationPrefix = null, Location = location.ToUpperInvariant(), Id = null, Type = null, EntryPoint = null,
            RequiredKeys = null, CurrencyType = null,
        };
        AdvertisementTelemetry.LogEvent(AdvertisementTelemetry.GetTelemetryEvent(new AdTelemetryData(AdvertisementTelemetry.AD_PROMPT, entry)));
    }

    /// <summary>Forgets the run's progress, ends what is being served, and drops the document.</summary>
    public static void ResetAll()
    {
        (IsAttemptingToShowAd, s_initializeStarted, Initialized) = (false, false, false);
        LocationBeingShown = s_locationBeingCached = s_locationPrefix = s_viewLocation = SecondaryAdService = "";
        ShowAdvertisementFinished();
        FinishedCaching();
        s_advertisementsReady = null;
        s_configuration = null;
    }

    /// <summary>The name of the flow's current screen, as its object is named rather than its key, or null without one.</summary>
    public static string? CurrentViewName() => FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView?.Name;

    private static IEnumerable<AdService> ListedEnabledServices() => s_advertisements.Values.Where(service =>
        service is { Listener: not null, Advertisement.Configuration.Enabled: true } && Configuration.AdServices.Contains(service.ServiceName));

    private static void OnResponseReceivedFromServer(DynamicConfiguration configuration)
    {
        s_onServerResponseReceived = true;
        CheckCountryChange(DataServerClient.ClientCountryCode);
        if (s_initializeStarted && !Initialized)
        {
            Initialized = true;
            LogMessage(eLevel.INFO, "Did Initialize AdvertisementHelper");
        }

        TolvoTelemetry.SetUserProperty("AD_PRIORITY_TYPE", Configuration.AdPriorityType.ToString());
        UpdateUnderageStatus();
        s_onServerResponseReceivedCallback?.Invoke();

        // A service whose document was answered first waited for this answer to start.
        InitializeServices();
    }

    /// <summary>In a new country the counts and the age answers of the old one no longer apply.</summary>
    private static void CheckCountryChange(string? newCountry)
    {
        if (IsUnknownCountryCode(newCountry))
        {
            return;
        }

        if (!IsUnknownCountryCode(s_lastCountryInitialized) && s_lastCountryInitialized != newCountry)
        {
            ResetAttemptCount();
            Saves.Remove(BirthYearKey);
            Saves.Remove(UnderageKey);
            Saves.Remove(AdvertisementHelperConfiguration.Keys.ADVERTISEMENT_WARNING_FREQUENCY);
        }

        Saves.Save(LastCountryKey, newCountry, true);
    }

    private static void Subscribe<T>(ref T? handlers, T? handler) where T : Delegate
    {
        handlers = (T?)Delegate.Remove(handlers, handler);
        handlers = (T?)Delegate.Combine(handlers, handler);
    }
}
