/*
 * Runs a request for the button through loading, display and tap, with one ad placement serving
 * both the button and the hub. ShowHubButton records the request, registers the placement and
 * preloads it; OnPreloadComplete then builds and shows the button from the cached place, template
 * and parent. A tap goes through OpenTolvoNetworkHub and perhaps the age gate to OpenHub, which
 * preloads the same placement again, and this time OnPreloadComplete shows the advertisement as
 * well. The cached request outlives a lost connection and is replayed by reachability changes and
 * finished downloads, until the screen closes and clears it. Initialize has to succeed before a
 * request can show anything.
 */
using System.Collections;
using System.Globalization;
using Tolvo.Advertising;
using Tolvo.Advertising.Services;
using Tolvo.AgeGates;
using Tolvo.Audio;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Downloads.Caching;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Telemetry;
using Tolvo.Audio.Voiceovers;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>
/// Owns the more-apps button: whether it may show at a place, its placement, making, showing and removing it as the
/// connection and the screens change, and the tap that leads to the hub and back.
/// </summary>
public class TolvoNetworkHubButtonManager : SubjectObserver
{
    public const string MODULE_NAME = "TolvoNetworkHubButtonManager";

    /// <summary>
    /// Added to the name of the place to form the placement's name, and also sent as the
    /// placement's entry point.
    /// </summary>
    public const string HubButtonLocationName = "HubButton";

    /// <summary>
    /// The place fills {0} and the animation {1}: "Home" and "Pulse" give
    /// "Prefabs/TolvoNetworkHubButton/HomePulse".
    /// </summary>
    public const string DefaultButtonTemplatePath = "Prefabs/TolvoNetworkHubButton/{0}{1}";

    public const string FallbackButtonTemplatePath = "Prefabs/TolvoNetworkHubButton/{0}";

    private const string CrossPromoServiceName = "CROSSPROMO";

    private const string GateAction = "GO_TO_MORE_APPS_BUTTON_VERIFICATION";

    /// <summary>
    /// The view that has to be the last active one when the gate reports success; OnAgeGateClosed
    /// checks it.
    /// </summary>
    private const string GateViewKey = "MORE_APPS_BUTTON_VERIFICATION";

    private static TolvoNetworkHubButtonManager? s_instance;
    /// <summary>
    /// Position in a place's list of kinds. It is shared by all places and goes on from one button
    /// to the next, so GetAnimationType has to wrap it.
    /// </summary>
    private static int s_animationIndex;

    /// <summary>
    /// The path the current button was built from. A show with another path destroys that button
    /// first.
    /// </summary>
    private string m_ButtonTemplatePath = DefaultButtonTemplatePath;
    private TolvoNetworkHubButton? _tolvoNetworkHubButton;
    private SceneObject? _tolvoNetworkHubButtonObject;
    private Transform? _parentObject;
    /// <summary>
    /// Set while a request stands, so that finished downloads know whether there is one to run
    /// again.
    /// </summary>
    private bool _canShowHubButton;
    /// <summary>
    /// Whether the game was already paused when Pause(true) came; in that case Pause(false) leaves
    /// it paused.
    /// </summary>
    private bool _appWasPaused;
    /// <summary>
    /// A tap is waiting for its placement to load. It tells OnPreloadComplete to open the hub and
    /// not just to show the button.
    /// </summary>
    private bool _isOpeningHub;
    /// <summary>
    /// A show has been asked for and its result is still due, so a failure now belongs to the
    /// button's tap.
    /// </summary>
    private bool _isAwaitingShowResult;
    private SceneObject? _loadedTemplate;
    private AdConfig.AdEntry _hubButtonAdEntry = AdConfig.AdEntry.Empty;
    /// <summary>
    /// Settings of the place shown last. Empty after a clearing removal, which keeps the timer from
    /// bringing the button back.
    /// </summary>
    private LocationEntry _locationEntry = LocationEntry.Empty;
    private string _locationCache = "";
    /// <summary>
    /// The template chosen for the standing request. While it is set no new animation is drawn, so
    /// a button that comes back looks the same.
    /// </summary>
    private string _templatePathCache = "";
    private AutoTimer? _tappedTimeoutTimer;

    public event Action? Paused;

    public event Action? Resumed;

    /// <summary>
    /// A button receives the handlers attached at the moment it is made, so subscribe before the
    /// button is created.
    /// </summary>
    public event Action<TolvoNetworkHubButtonStatus>? TolvoNetworkHubButtonStatusChanged;

    /// <summary>
    /// Raised at the start of each tap, before the connection and the gate are checked, so a tap
    /// that leads nowhere raises it too.
    /// </summary>
    public event Action? TolvoNetworkHubButtonTapped;

    /// <summary>
    /// Raised when the placement for a waiting tap has loaded, just before the advertisement is
    /// shown.
    /// </summary>
    public event Action? TolvoNetworkHubButtonOpening;

    public event Action? TolvoNetworkHubButtonFinished;

    /// <summary>
    /// Lets a caller ask without creating the manager, which reading Instance would do.
    /// </summary>
    public static bool IsInstanceNull => !s_instance.Exists();

    public static TolvoNetworkHubButtonManager Instance
    {
        // The first read builds the manager on an object of its own that is kept across scenes, so
        // the request and its caches survive a scene change.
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

    /// <summary>
    /// Guards the registrations in Initialize against being made twice; requests and connection
    /// changes do nothing until it is true.
    /// </summary>
    public static bool Initialized { get; set; }

    /// <summary>The animation of the button showing now, for the hub's telemetry.</summary>
    public static string CurrentButtonAnimationName { get; set; } = "Unknown";

    public TolvoNetworkHubButtonConfiguration? Configuration { get; set; }

    /// <summary>Whether the button's timers, slides and waits run on unscaled time.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The name of the screen the button belongs to; it shows only while that screen is current.</summary>
    public string ViewLocation { get; set; } = "";

    /// <summary>
    /// Taken from the button's collider each time a button is made; it keeps the last value after
    /// the button is gone.
    /// </summary>
    public float TolvoNetworkHubButtonWidth { get; set; }

    private static FlowManager? Flow => FlowManager.IsInstanceNull ? null : FlowManager.Instance;

    private static bool IsInternetReachable => TolvoInternetReachability.Instance.IsInternetReachable;

    /// <summary>
    /// Null when no cross-promotion service is registered; ShouldShow then answers false and the
    /// texture lookups find nothing.
    /// </summary>
    private static ContentProvider? Media =>
        CoreServices.TryGet<ICrossPromotionService>(out var service) ? service?.MediaProvider : null;

    /// <summary>
    /// The place "Home" gives "HomeHubButton". It is computed from the current place, so the name
    /// changes as soon as the place does.
    /// </summary>
    private string HubButtonLocation => string.Format(CultureInfo.InvariantCulture, "{0}{1}", _locationCache, HubButtonLocationName);

    /// <summary>
    /// The button may show at a place when the network's creatives cache holds at least one picture and the place is
    /// switched on; the free-user flag is read but not used.
    /// </summary>
    public static bool ShouldShow(LocationEntry entry) => Media is { TextureCount: >= 1 } && entry.EnabledForPaidUser;

    /// <summary>A fresh copy of the app's icon, or of the mask or outline a key names, from the creatives cache.</summary>
    public static Texture? GetTexture(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // An empty address, as from a refused asset name or a missing network service, gives null
        // without asking the cache.
        return AssetUri(key) is { Length: > 0 } uri ? Media?.GetTextureForUri(uri) : null;
    }

    public static bool IsTextureAvailable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return AssetUri(key) is { Length: > 0 } uri && Media?.IsAssetAvailable(uri) == true;
    }

    public Texture? GetMaskTexture() => ConfiguredTexture(Configuration?.Mask);

    public Texture? GetOutlineTexture() => ConfiguredTexture(Configuration?.Outline);

    public void Initialize(bool useUnscaledTime)
    {
        // The configuration is created and listened to once, but loaded on every call, even when
        // the rest of the set-up is skipped below.
        if (Configuration is null)
        {
            Configuration = DataAsset.Create<TolvoNetworkHubButtonConfiguration>();
            Configuration.ServerResponseReceived += InitiateDownload;
        }

        Configuration.Load();
        // Offline, the method leaves before Initialized is set, so a later call can still complete
        // the set-up.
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
        // Started when a tap ends; its completion puts the button back on the screen.
        _tappedTimeoutTimer = new AutoTimer(0f, useUnscaledTime);
        _tappedTimeoutTimer.Completed += OnTappedTimeoutTimerDone;
        Initialized = true;
    }

    /// <summary>Asks for the button at a place of the current screen; it shows once its placement has loaded.</summary>
    public void ShowHubButton(string location, Transform? parentObject)
    {
        (_canShowHubButton, _locationCache, _parentObject) = (true, location, parentObject);
        // Observing the screen lets OnNotify drop the request when it closes. Its name is kept so
        // that a placement that loads late does not put the button on another screen.
        if (Flow?.CurrentView is { } view)
        {
            ViewLocation = view.Name;
            view.RegisterObserver(this);
        }

        // The request is recorded before these checks. One that fails here, for instance because
        // no picture is cached yet, can therefore be run again by InternetStatusChange or
        // OnDownloadsComplete.
        if (!Initialized || LocationTable(location) is not { } table || !ShouldShow(LocationEntry.FromHashtable(table)))
        {
            return;
        }

        // The placement has to be registered before it can be preloaded by its name.
        CheckForHubButtonAdLocation();
        PreloadAdvertisement();
    }

    public void RemoveTolvoNetworkHubButton(bool clearCache)
    {
        // True forgets the request, and the next one draws a new animation. False removes just the
        // button and leaves place and template for a replay.
        if (clearCache)
        {
            (_locationCache, _templatePathCache, _locationEntry, _canShowHubButton) = ("", "", LocationEntry.Empty, false);
        }

        _tolvoNetworkHubButton.OrNull()?.Hide();
        DestroyTolvoNetworkHubButton();
    }

    /// <summary>The child tapped the button: past a grown-up's gate if the document asks for one, the hub opens.</summary>
    public void OpenTolvoNetworkHub()
    {
        // The tapped event comes first, so each path below that does not reach the hub has to end
        // the tap with OnTolvoNetworkHubButtonFinished.
        OnTolvoNetworkHubButtonTapped();
        if (!IsInternetReachable)
        {
            OnTolvoNetworkHubButtonFinished();
            return;
        }

        if (Configuration?.UseButtonAgeGate != true)
        {
            OpenHub();
            return;
        }

        // The gate answers through this callback: OnAgeGateClosed either opens the hub or ends the
        // tap.
        var parameters = new Dictionary<string, object?> { ["CLOSED_ACTION"] = (Action<AgeGateChallengeResult>)OnAgeGateClosed };
        // A gate that was not triggered ends the tap at once, unless the flow is busy; then the
        // tap is left open. Without a flow manager the tap ends too.
        if (Flow?.TriggerAction(GateAction, parameters) != true && !(Flow?.IsBusy ?? false))
        {
            OnTolvoNetworkHubButtonFinished();
        }
    }

    /// <summary>Loads the hub's placement; the hub opens when it has loaded.</summary>
    public void OpenHub()
    {
        if (_tolvoNetworkHubButton.OrNull()?.GetCurrentImage() is { Length: > 0 } app)
        {
            UserActivity.AddToHubTelemery(UserActivity.IconButtonTapped, app);
            LogTelemetryEventWithLocation(string.Format(CultureInfo.InvariantCulture, "TolvoNetworkHubButton.{0}_Tapped", app), null);
        }

        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.HUB_BUTTON_TAPPED;
        // Set before the preload starts, because OnPreloadComplete reads it to tell a tap from a
        // plain request for the button.
        _isOpeningHub = true;
        PreloadAdvertisement();
    }

    /// <summary>The hub has closed, or will not open: whoever switched its buttons off at the tap switches them on.</summary>
    public void OnTolvoNetworkHubButtonFinished()
    {
        TolvoNetworkHubButtonFinished?.Invoke();
        // The button returns after a tap only while its place is still set. If the screen closed
        // meanwhile, the entry is Empty and the timer is not started.
        if (_locationEntry != LocationEntry.Empty)
        {
            _tappedTimeoutTimer?.Start();
        }
    }

    public void OnTolvoNetworkHubButtonTapped()
    {
        LogTelemetryEventWithLocation("TolvoNetworkHubButton.ButtonTapped", null);
        TolvoNetworkHubButtonTapped?.Invoke();
    }

    public void OnTolvoNetworkHubButtonOpening() => TolvoNetworkHubButtonOpening?.Invoke();

    public bool IsTolvoNetworkHubButtonVisible() => _tolvoNetworkHubButton.OrNull() is { IsVisible: true };

    /// <summary>Stills the game and its sound for whatever the button leads to, and brings back only what it stilled.</summary>
    public void Pause(bool pause)
    {
        var pauses = PauseManager.Instance;
        if (pause)
        {
            // Calls have to come in pairs. A second Pause(true) would take this manager's own
            // pause for someone else's, and Pause(false) would then not resume the game.
            _appWasPaused = pauses.IsPaused;
            if (!_appWasPaused)
            {
                pauses.Pause();
            }
        }
        else if (!_appWasPaused)
        {
            pauses.Resume();
        }

        // Sound keeps no earlier state, unlike the game's pause: music, effects and voices simply
        // follow the argument.
        if (!AudioManager.IsInstanceNull && AudioManager.Instance is { } audio)
        {
            audio.MuteMusic(pause);
            audio.MuteSFX(pause);
            audio.EnableVO(!pause);
        }

        if (!VoiceoverManager.IsInstanceNull)
        {
            VoiceoverManager.Instance.IsEnabled = !pause;
        }

        (pause ? Paused : Resumed)?.Invoke();
    }

    /// <summary>Logs the button's showing: where, which apps, from which part of the game and with which animation.</summary>
    public void LogShowButtonTelemetry()
    {
        var apps = Configuration?.Apps ?? [];
        // The tests run in order, so a key with both "LANDING_PAGE" and "SETTINGS" counts as
        // "LandingPage". An empty or unmatched key counts as "GameLoop".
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
        // The place is written into the caller's own dictionary, replacing a "location" already
        // there. Without a place the parameters go out unchanged, null included.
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
        // A request belongs to its screen, so the closing clears the caches too; otherwise a
        // returning connection would replay it elsewhere.
        if (subject is View { State: ViewStateId.Closing })
        {
            RemoveTolvoNetworkHubButton(true);
        }
    }

    /// <summary>Lost, the button goes and its request stays; back, the request runs again, under the manager.</summary>
    public virtual void InternetStatusChange(bool isReachable)
    {
        if (!Initialized)
        {
            return;
        }

        if (!isReachable)
        {
            // Place and template path stay cached, so the button comes back with the same
            // animation.
            RemoveTolvoNetworkHubButton(false);
        }
        else if (_locationCache.Length > 0)
        {
            ShowHubButton(_locationCache, null);
        }
    }

    /// <summary>Makes the button from its template for the place and animation, or else for the animation alone.</summary>
    public virtual void CreateTolvoNetworkHubButton()
    {
        // With place "Home" and animation "Pulse", a missing ".../HomePulse" leads to a second try
        // with ".../Pulse". Null means that the template is missing; a template found without a
        // button in it is not retried.
        if (TryCreateTolvoNetworkHubButton() is null)
        {
            m_ButtonTemplatePath = string.Format(CultureInfo.InvariantCulture, FallbackButtonTemplatePath, CurrentButtonAnimationName);
            TryCreateTolvoNetworkHubButton();
        }
    }

    /// <summary>
    /// The advertisement and hub events are static and outlive this object. A handler left on them
    /// would keep the destroyed manager referenced and call into it.
    /// </summary>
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

    private static string AssetUri(string key)
    {
        // The match is case-sensitive: "mask_round" is used as the asset name as it stands, while
        // a key without "mask" or "outline" is an app's and is expanded to its icon name first.
        var isAppEntry = !key.Contains("mask", StringComparison.Ordinal) && !key.Contains("outline", StringComparison.Ordinal);
        var name = isAppEntry ? TolvoNetworkHubButtonConfiguration.ExpandIconName(key) : key;
        return name.Length > 0 ? UriExtensions.BuildAssetUri(name) : "";
    }

    private static Texture? ConfiguredTexture(string? assetName) =>
        string.IsNullOrEmpty(assetName) ? null : GetTexture(assetName);

    internal static AdService? GetTNWService() =>
        AdvertisementHelper.RegisteredServices.FirstOrDefault(service => string.Equals(service.ServiceName, CrossPromoServiceName, StringComparison.Ordinal));

    /// <summary>
    /// An empty name, an unloaded configuration, an unknown place and a value that is not a table
    /// all give null, so callers need one test.
    /// </summary>
    private Hashtable? LocationTable(string location) =>
        location.Length > 0 && Configuration?.Locations?[location] is Hashtable table ? table : null;

    /// <summary>Registers the placement of the place followed by "HubButton", shown once for any player the place allows.</summary>
    internal void CheckForHubButtonAdLocation()
    {
        // An unknown place gives the Empty entry. The two flags become frequencies of 1 or 0, and
        // the exit gate is on unless the configuration says otherwise.
        var entry = LocationTable(_locationCache) is { } table ? LocationEntry.FromHashtable(table) : LocationEntry.Empty;
        _hubButtonAdEntry = _hubButtonAdEntry with
        {
            Location = HubButtonLocation,
            EntryPoint = HubButtonLocationName,
            Type = nameof(AdConfig.AdType.HubButton),
            Enabled = true,
            ShowExitGate = Configuration?.ShowExitGate ?? true,
            PaidFrequency = entry.EnabledForPaidUser ? 1 : 0,
            UnpaidFrequency = entry.EnabledForFreeUser ? 1 : 0,
        };
        RegisterAdLocation();
    }

    internal void RegisterAdLocation()
    {
        if (GetTNWService()?.Advertisement?.Configuration is not { } configuration)
        {
            return;
        }

        // Removing before adding keeps a single subscription however often this runs. Each update
        // of the service's configuration then adds the button's location to it again.
        configuration.Updated -= ConfigurationOnUpdated;
        configuration.Updated += ConfigurationOnUpdated;
        configuration.AddLocation(_hubButtonAdEntry);
    }

    internal void ConfigurationOnUpdated(DynamicConfiguration configuration) => RegisterAdLocation();

    internal void PreloadAdvertisement()
    {
        // Subscribed afresh for each preload, since a success unsubscribes; removing first
        // prevents a double call after a failure, which leaves the handler attached.
        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        AdvertisementHelper.OnPreloadResult += OnPreloadComplete;
        AdvertisementHelper.PreloadAdvertisement(HubButtonLocation, true);
    }

    /// <summary>
    /// Only the button's own placement counts. Loaded, the button shows, and a waiting tap opens the hub; failed, a waiting
    /// tap ends at once, so that the screen beneath takes touches again.
    /// </summary>
    internal void OnPreloadComplete(bool success, string location)
    {
        // Results for other placements arrive here too. The name follows the current place, so a
        // late result for a place already left does not match either.
        if (!string.Equals(location, HubButtonLocation, StringComparison.Ordinal))
        {
            return;
        }

        if (!success)
        {
            EndOpeningHub();
            return;
        }

        AdvertisementHelper.OnPreloadResult -= OnPreloadComplete;
        // On a tap the button is usually still on the screen, and this keeps the second load from
        // showing it again.
        if (_tolvoNetworkHubButton.OrNull() is not { IsVisible: true })
        {
            ShowTolvoNetworkHubButtonFromCache();
        }

        if (_isOpeningHub)
        {
            // Cleared before the show, so one tap opens the hub once and a later load just shows
            // the button.
            _isOpeningHub = false;
            OnTolvoNetworkHubButtonOpening();
            UserActivity.AddToHubTelemery(UserActivity.ButtonAnimation, CurrentButtonAnimationName);
            // The watch has to stand before the show is asked for, or a failure raised during that
            // call would go unheard.
            WatchShowResult();
            AdvertisementHelper.ShowAdvertisement(HubButtonLocation, 0f, "", true);
        }
    }

    /// <summary>A waiting tap that will not open the hub: the flag and the hub's trigger are cleared and the tap ends.</summary>
    private void EndOpeningHub()
    {
        if (!_isOpeningHub)
        {
            return;
        }

        _isOpeningHub = false;
        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
        OnTolvoNetworkHubButtonFinished();
    }

    /// <summary>The hub tells of its own closing; a show that never displays has to be heard from the coordinator.</summary>
    private void WatchShowResult()
    {
        // Either outcome ends the watch: a failure ends the tap through OnShowFailed, any other
        // result just removes both handlers.
        _isAwaitingShowResult = true;
        AdvertisementHelper.OnAdFailure -= OnShowFailed;
        AdvertisementHelper.OnAdFailure += OnShowFailed;
        AdvertisementHelper.OnAdResult -= EndShowWatch;
        AdvertisementHelper.OnAdResult += EndShowWatch;
    }

    private void OnShowFailed()
    {
        if (!_isAwaitingShowResult)
        {
            return;
        }

        // The watch ends before the tap is finished, so the same show cannot end the tap twice.
        EndShowWatch();
        TolvoNetworkHubWrapper.HubTrigger = eHubTrigger.NONE;
        OnTolvoNetworkHubButtonFinished();
    }

    private void EndShowWatch()
    {
        _isAwaitingShowResult = false;
        AdvertisementHelper.OnAdFailure -= OnShowFailed;
        AdvertisementHelper.OnAdResult -= EndShowWatch;
    }

    internal void OnAdStatusReceived(AdStatusListener adService)
    {
        // After any advertisement but a rewarded one is dismissed, the placement is loaded again
        // while a place is requested. Its success also shows the button if it is not visible.
        if (adService.Status == AdvertisementServiceStatus.AdDismissed && AdvertisementHelper.CurrentAdType != AdConfig.AdType.Reward
            && _locationCache.Length > 0)
        {
            PreloadAdvertisement();
        }
    }

    internal void ShowTolvoNetworkHubButtonFromCache()
    {
        // Loading takes time, so the screen is compared again here; if the player has moved on,
        // nothing is shown.
        if (_locationCache.Length > 0 && ViewLocation.Length > 0 && Flow?.CurrentView is { } view && view.Name == ViewLocation)
        {
            ShowTolvoNetworkHubButton(_locationCache, _templatePathCache, _parentObject);
        }
    }

    internal void ShowTolvoNetworkHubButton(string location, string templatePath, Transform? parentObject)
    {
        if (!Initialized || Configuration?.Locations is null || location.Length == 0)
        {
            return;
        }

        _locationCache = location;
        // The entry has to be read before the animation is chosen, because GetAnimationType takes
        // its kinds from it.
        if (LocationTable(location) is { } table)
        {
            _locationEntry = LocationEntry.FromHashtable(table);
        }

        if (_templatePathCache.Length == 0 && templatePath.Length == 0)
        {
            CurrentButtonAnimationName = GetAnimationType();
            templatePath = string.Format(CultureInfo.InvariantCulture, DefaultButtonTemplatePath, location, CurrentButtonAnimationName);
        }

        // The name is tested apart from the path: with no animation the path still holds the
        // folder and the place, so it is not empty. The template cache is not yet written, so the
        // next call draws again.
        if (CurrentButtonAnimationName.Length == 0 || templatePath.Length == 0)
        {
            Detolvo.LogError(MODULE_NAME, "Button Animation is not set");
            return;
        }

        if (templatePath != m_ButtonTemplatePath)
        {
            DestroyTolvoNetworkHubButton();
            m_ButtonTemplatePath = templatePath;
        }

        // A button switched off is marked inactive and hidden but kept, and the caches stay as
        // they were.
        if (_tolvoNetworkHubButton.OrNull() is { Button.IsEnabled: false } disabled)
        {
            disabled.SetCurrentStatus(TolvoNetworkHubButtonStatus.IN_ACTIVE);
            disabled.HideImmediately();
            return;
        }

        (_parentObject, ViewLocation, _templatePathCache) = (parentObject, Flow?.CurrentView?.Name ?? "", templatePath);
        if (!ShouldShow(_locationEntry) || !IsInternetReachable)
        {
            return;
        }

        // A button that still exists is reused, and a template is loaded just when there is none.
        if (!_tolvoNetworkHubButton.Exists())
        {
            CreateTolvoNetworkHubButton();
            if (!_tolvoNetworkHubButton.Exists())
            {
                Detolvo.LogError(MODULE_NAME, "No hub button template with a button at " + m_ButtonTemplatePath);
                return;
            }
        }

        _tolvoNetworkHubButton!.ShowButton();
    }

    internal SceneObject? TryCreateTolvoNetworkHubButton()
    {
        if (Resources.Load<SceneObject>(m_ButtonTemplatePath) is not { } template)
        {
            return null;
        }

        _loadedTemplate = template;
        // Without a parent, as after a returned connection, the button hangs under the manager
        // itself.
        _tolvoNetworkHubButtonObject = Instantiate(template, _parentObject ?? Transform);
        _tolvoNetworkHubButton = _tolvoNetworkHubButtonObject.GetComponentInChildren<TolvoNetworkHubButton>();
        if (_tolvoNetworkHubButton is { } button)
        {
            // This copies the handlers attached so far; later subscribers do not reach this
            // button. It comes before InitializeButton so that a status set there is reported.
            button.StatusHolder.HubButtonStatusChanged = TolvoNetworkHubButtonStatusChanged;
            button.InitializeButton(_locationEntry, _locationCache);
            TolvoNetworkHubButtonWidth = button.ButtonColliderWidth;
        }

        return template;
    }

    internal void DestroyTolvoNetworkHubButton()
    {
        if (_tolvoNetworkHubButtonObject.Exists() && _tolvoNetworkHubButton.Exists())
        {
            // The template reference is dropped before the unload below, so this manager no longer
            // holds on to it.
            _loadedTemplate = null;
            Destroy(_tolvoNetworkHubButtonObject);
            (_tolvoNetworkHubButtonObject, _tolvoNetworkHubButton) = (null, null);
        }

        Resources.UnloadUnused();
    }

    /// <summary>The next kind in the place's list, played as a simple animation; an unknown kind names none.</summary>
    internal string GetAnimationType()
    {
        var types = _locationEntry.ButtonTypes;
        if (types.Count == 0)
        {
            return "";
        }

        // With two kinds the index runs 0, 1 and wraps to 0. The same test covers a move to a
        // place with a shorter list, where the shared index may lie past the end.
        s_animationIndex = s_animationIndex >= types.Count ? 0 : s_animationIndex;
        var type = types[s_animationIndex++];
        // TryParse also accepts a number written as text, so IsDefined is needed to reject one
        // outside the enum. The kind is just checked here: the name returned comes from the simple
        // animations.
        if (!Enum.TryParse<eAnimationType>(type, ignoreCase: false, out var kind) || !Enum.IsDefined(kind))
        {
            Detolvo.LogError(MODULE_NAME, $"Unknown button animation type '{type}'");
            return "";
        }

        return GetRandomSimpleAnimation();
    }

    /// <summary>Every simple animation comes once, in random order, before any comes again.</summary>
    internal string GetRandomSimpleAnimation()
    {
        var animations = Configuration?.SimpleAnimations ?? [];
        if (animations.Count == 0)
        {
            return "";
        }

        ButtonType drawn;
        // The loop ends because GetRandomButtonType clears the marks when all are used, so at
        // least one can be drawn. With two of three used, it repeats until the third comes up.
        do
        {
            drawn = GetRandomButtonType(animations);
        }
        while (drawn.IsUsed);

        drawn.IsUsed = true;
        return drawn.Name;
    }

    internal static ButtonType GetRandomButtonType(List<ButtonType> animations)
    {
        // Needs a list with entries, which the caller checks. Once all marks are cleared, the
        // animation drawn last may come up again at once.
        if (animations.TrueForAll(animation => animation.IsUsed))
        {
            animations.ForEach(animation => animation.IsUsed = false);
        }

        return animations[Rng.Range(0, animations.Count)];
    }

    internal void OnAgeGateClosed(AgeGateChallengeResult result)
    {
        // Success counts only if the gate was the last active view; every other answer ends the
        // tap.
        if (result == AgeGateChallengeResult.Success && Flow?.LastActiveViewKey == GateViewKey)
        {
            OpenHub();
            return;
        }

        OnTolvoNetworkHubButtonFinished();
    }

    internal void OnTappedTimeoutTimerDone(Core.ITimer timer)
    {
        // The player may have changed screens since the tap, so the button returns only to its
        // own.
        if (Flow?.CurrentView is { } view && view.Name == ViewLocation)
        {
            ShowTolvoNetworkHubButton(_locationCache, _templatePathCache, _parentObject);
        }
    }

    /// <summary>Each answer of the configuration service downloads the button's pictures again, and runs the request once more.</summary>
    internal void InitiateDownload(DynamicConfiguration configuration)
    {
        if (Media is not { } media || configuration is not TolvoNetworkHubButtonConfiguration { TextureUris: { } uris })
        {
            return;
        }

        foreach (var uri in uris.Where(uri => uri.Length > 0))
        {
            media.Download(uri, null, new ContentProvider.CleanupCacheRequestInfo(TolvoNetworkService.Uri));
        }

        // The request runs again straight after the downloads are asked for; ShouldShow still
        // decides by what the cache holds.
        OnDownloadsComplete();
    }

    /// <summary>Runs the request once more when the first of the hub's pictures has arrived, once a run.</summary>
    internal void OnDownloadsComplete()
    {
        if (_canShowHubButton)
        {
            ShowHubButton(_locationCache, _parentObject);
        }

        // Unsubscribes even when no request stood. InitiateDownload calls this method directly, so
        // later configuration answers still replay the request.
        TolvoNetworkHubAdService.OnIntialized -= OnDownloadsComplete;
    }
}
