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
    /// <summary>The manager's name, also its object's and its log lines'.</summary>
    public const string MODULE_NAME = "TolvoNetworkHubButtonManager";

    /// <summary>The end of the placement location of a place's button, as in "MainMenuHubButton".</summary>
    public const string HubButtonLocationName = "HubButton";

    /// <summary>The resource path of a button's template, from the place and the animation.</summary>
    public const string DefaultButtonTemplatePath = "Prefabs/TolvoNetworkHubButton/{0}{1}";

    /// <summary>The resource path of a button's template from the animation alone.</summary>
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

    /// <summary>Raised as the game is stilled for what the button leads to.</summary>
    public event Action? Paused;

    /// <summary>Raised as the game is brought back.</summary>
    public event Action? Resumed;

    /// <summary>Raised with each change of the button's status.</summary>
    public event Action<TolvoNetworkHubButtonStatus>? TolvoNetworkHubButtonStatusChanged;

    /// <summary>Raised when the child taps the button.</summary>
    public event Action? TolvoNetworkHubButtonTapped;

    /// <summary>Raised as the hub is about to open from the button.</summary>
    public event Action? TolvoNetworkHubButtonOpening;

    /// <summary>Raised when the hub has closed or will not open, so that what was switched off at the tap comes back.</summary>
    public event Action? TolvoNetworkHubButtonFinished;

    /// <summary>Whether no manager exists yet.</summary>
    public static bool IsInstanceNull => !s_instance.Exists();

    /// <summary>The manager, made and kept across screens on first use.</summary>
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

    /// <summary>Set once the manager has started, which only happens online.</summary>
    public static bool Initialized { get; set; }

    /// <summary>The animation of the button showing now, for the hub's telemetry.</summary>
    public static string CurrentButtonAnimationName { get; set; } = "Unknown";

    /// <summary>The button's document, or null before <see cref="Initialize"/>.</summary>
    public TolvoNetworkHubButtonConfiguration? Configuration { get; set; }

    /// <summary>Whether the button's timers, slides and waits run on unscaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The name of the screen the button belongs to; it shows only while that screen is current.</summary>
    public string ViewLocation { get; set; } = "";

    /// <summary>The width of the last button made, from its collider.</summary>
    public float TolvoNetworkHubButtonWidth { get; set; }

    private static FlowManager? Flow => FlowManager.IsInstanceNull ? null : FlowManager.Instance;

    private static bool IsInternetReachable => TolvoInternetReachability.Instance.IsInternetReachable;

    private static ContentProvider? Media =>
        CoreServices.TryGet<ICrossPromotionService>(out var service) ? service?.MediaProvider : null;

    private string HubButtonLocation => string.Format(CultureInfo.InvariantCulture, "{0}{1}", _locationCache, HubButtonLocationName);

    /// <summary>Asks for the document and, when online and not done yet, starts listening to the placements, the downloads and the connection.</summary>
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

    /// <summary>Logs an event with the button's place added to its parameters.</summary>
    public void LogTelemetryEventWithLocation(string eventName, Dictionary<string, string>? parameters)
    {
        if (_locationCache.Length > 0)
        {
            parameters ??= [];
            parameters["location"] = _locationCache;
        }

        TolvoTelemetry.LogEvent(eventName, parameters, false);
    }

    /// <summary>Removes the button as its screen closes.</summary>
    public override void OnNotify(ISubject subject, object? args)
    {
        base.OnNotify(subject, args);
        if (subject is View { State: ViewStateId.Closing })
        {
            RemoveTolvoNetworkHubButton(true);
        }
    }

    /// <summary>Stops listening to everything the manager listened to and forgets the button.</summary>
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
