using System.Collections;
using System.Globalization;
using Tolvo.Advertising;
using Tolvo.Advertising.Services;
using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Telemetry;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>
/// Owns the more-apps button: whether it may show at a place, its placement, making, showing and removing it as the
/// connection and the screens change, and the tap that leads to the hub and back.
/// </summary>
public partial class TolvoNetworkHubButtonManager : SubjectObserver
{
    public const string MODULE_NAME = "TolvoNetworkHubButtonManager";

    public const string HubButtonLocationName = "HubButton";

    public const string DefaultButtonTemplatePath = "Prefabs/TolvoNetworkHubButton/{0}{1}";

    public const string FallbackButtonTemplatePath = "Prefabs/TolvoNetworkHubButton/{0}";

    private const string CrossPromoServiceName = "CROSSPROMO";

    private const string GateAction = "GO_TO_MORE_APPS_BUTTON_VERIFICATION";

    private const string GateViewKey = "MORE_APPS_BUTTON_VERIFICATION";

    private static TolvoNetworkHubButtonManager? s_instance;
    private static int s_animationIndex;

    private string m_ButtonTemplatePath = DefaultButtonTemplatePath;
    private TolvoNetworkHubButton? _tolvoNetworkHubButton;
    private SceneObject? _tolvoNetworkHubButtonObject;
    private Transform? _parentObject;
    private bool _canShowHubButton;
    private bool _appWasPaused;
    private bool _isOpeningHub;
    private bool _isAwaitingShowResult;
    private SceneObject? _loadedTemplate;
    private AdConfig.AdEntry _hubButtonAdEntry = AdConfig.AdEntry.Empty;
    private LocationEntry _locationEntry = LocationEntry.Empty;
    private string _locationCache = "";
    private string _templatePathCache = "";
    private AutoTimer? _tappedTimeoutTimer;

    public event Action? Paused;

    public event Action? Resumed;

    public event Action<TolvoNetworkHubButtonStatus>? TolvoNetworkHubButtonStatusChanged;

    public event Action? TolvoNetworkHubButtonTapped;

    public event Action? TolvoNetworkHubButtonOpening;

    public event Action? TolvoNetworkHubButtonFinished;

    public static bool IsInstanceNull => !s_instance.Exists();

    public static TolvoNetworkHubButtonManager Instance
    {
        get
        {
            if (!s_instance.Exists())
            {
                var holder = new SceneObject(MODULE_NAME);
                holder.KeepAcrossScenes();
                s_instance = holder.AddComponent<TolvoNetworkHubButtonManager>();
            }

            return s_instance;
        }
    }

    public static bool Initialized { get; set; }

    /// <summary>The animation of the button showing now, for the hub's telemetry.</summary>
    public static string CurrentButtonAnimationName { get; set; } = "Unknown";

    public TolvoNetworkHubButtonConfiguration? Configuration { get; set; }

    /// <summary>Whether the button's timers, slides and waits run on unscaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The name of the screen the button belongs to; it shows only while that screen is current.</summary>
    public string ViewLocation { get; set; } = "";

    public float TolvoNetworkHubButtonWidth { get; set; }

    private static FlowManager? Flow => FlowManager.IsInstanceNull ? null : FlowManager.Instance;

    private static bool IsInternetReachable => TolvoInternetReachability.Instance.IsInternetReachable;

    private static ContentProvider? Media =>
        CoreServices.TryGet<ICrossPromotionService>(out var service) ? service?.MediaProvider : null;

    private string HubButtonLocation => string.Format(CultureInfo.InvariantCulture, "{0}{1}", _locationCache, HubButtonLocationName);

    public void Initialize(bool useUnscaledTime)
    {
        if (Configuration is null)
        {
            Configuration = DataAsset.Create<TolvoNetworkHubButtonConfiguration>();
            Configuration.ServerResponseReceived += InitiateDownload;
        }

        Configuration.Load();
        if (Initialized || !IsInternetReachable)
        {
            return;
        }

        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdStatusReceived);
        Media?.RequiresCachedAssetCleanup();
        TolvoNetworkHubAdService.OnIntialized += OnDownloadsComplete;
        TolvoInternetReachability.Instance.ReachabilityChanged += InternetStatusChange;
        UseUnscaledTime = useUnscaledTime;
        m_ButtonTemplatePath = DefaultButtonTemplatePath;
        _tappedTimeoutTimer = new AutoTimer(0f, useUnscaledTime);
        _tappedTimeoutTimer.Completed += OnTappedTimeoutTimerDone;
        Initialized = true;
    }

    /// <summary>Asks for the button at a place of the current screen; it shows once its placement has loaded.</summary>
    public void ShowHubButton(string location, Transform? parentObject)
    {
        (_canShowHubButton, _locationCache, _parentObject) = (true, location, parentObject);
        if (Flow?.CurrentView is { } view)
        {
            ViewLocation = view.Name;
            view.RegisterObserver(this);
        }

        if (!Initialized || LocationTable(location) is not { } table || !ShouldShow(LocationEntry.FromHashtable(table)))
        {
            return;
        }

        CheckForHubButtonAdLocation();
        PreloadAdvertisement();
    }

    /// <summary>Logs the button's showing: where, which apps, from which part of the game and with which animation.</summary>
    public void LogShowButtonTelemetry()
    {
        var apps = Configuration?.Apps ?? [];
        var lastView = Flow?.LastActiveViewKey ?? "";
        var entryPoint = lastView.Contains("CROSS_PROMO_DRAWER", StringComparison.Ordinal) || lastView.Contains("LANDING_PAGE", StringComparison.Ordinal)
            ? "LandingPage"
            : lastView.Contains("SETTINGS", StringComparison.Ordinal) ? "Settings" : "GameLoop";
        TolvoTelemetry.LogEvent("DisplayTNButton", new Dictionary<string, string>
        {
            ["location"] = _locationCache,
            ["nb_icon_displayed"] = apps.Count.ToString(CultureInfo.InvariantCulture),
            ["list_icon_displayed"] = string.Join(',', apps.Select(app => app.Split('_')[0])),
            ["entry_point"] = entryPoint,
            ["button_animation"] = CurrentButtonAnimationName,
        }, false);
    }

    public void LogTelemetryEventWithLocation(string eventName, Dictionary<string, string>? parameters)
    {
        if (_locationCache.Length > 0)
        {
            parameters ??= [];
            parameters["location"] = _locationCache;
        }

        TolvoTelemetry.LogEvent(eventName, parameters, false);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is View { State: ViewStateId.Closing })
        {
            RemoveTolvoNetworkHubButton(true);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= InternetStatusChange;
        }

        Configuration?.ServerResponseReceived -= InitiateDownload;
        _tappedTimeoutTimer?.Dispose();
        (_tolvoNetworkHubButton, _tolvoNetworkHubButtonObject, Paused, Resumed) = (null, null, null, null);
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdStatusReceived);
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        TolvoNetworkHubAdService.OnIntialized -= OnDownloadsComplete;
        EndShowWatch();
    }

    private Hashtable? LocationTable(string location) =>
        location.Length > 0 && Configuration?.Locations?[location] is Hashtable table ? table : null;
}
