using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.TolvoNetwork;
using Tolvo.UI.Scrollers;

namespace Tolvo.CrossPromo;

/// <summary>
/// Drives the tray: the state it starts in at each place of the game, when it opens by itself, what its buttons do,
/// and which of our apps' icons it can show from the images already downloaded.
/// </summary>
public sealed partial class CrossPromoController : Component
{
    /// <summary>Seconds without a touch before the strip starts scrolling by itself again.</summary>
    public const float ScrollTimeout = 3f;

    private const string ItemTemplatePath = "Prefabs/CrossPromoScrollDataItem";

    private static readonly string[] s_drawerViews = ["LANDING_PAGE", "CROSS_PROMO_DRAWER"];

    /// <summary>Each app's icon in creation order; an app whose image was missing keeps a dead entry for the run.</summary>
    private readonly OrderedDictionary<string, CrossPromoItem?> _items = [];

    private readonly List<string> _tappedApps = [];
    private float _autoOpenTimer;
    private bool _isAutoOpenPaused = true;
    private eTelemetryOpenReason _openReason;
    private DateTime _openTime;
    private int _activeIcons;
    private bool _resetScrollerWhenVisible;
    private bool _wasScrollerReset;
    private float _idleScrollTimer = ScrollTimeout;
    private bool _isAccelerating;
    private float _accelerationTime;
    private bool _isScrollPaused = true;

    /// <summary>How the tray stands.</summary>
    public enum eState
    {
        /// <summary>Slid away, its tray button showing.</summary>
        HIDE_WITH_TRAY_BUTTON,
        /// <summary>Hidden at once, its tray button showing.</summary>
        HIDE_IMMEDIATE_WITH_TRAY_BUTTON,
        /// <summary>Slid away, its tray button gone too.</summary>
        HIDE_WITHOUT_TRAY_BUTTON,
        /// <summary>Hidden at once, its tray button gone too.</summary>
        HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON,
        /// <summary>Open, the strip in view.</summary>
        SHOW,
    }

    /// <summary>Why the tray opened, as telemetry writes it.</summary>
    public enum eTelemetryOpenReason
    {
        /// <summary>It opened by itself after a wait.</summary>
        automatic,
        /// <summary>The child opened it.</summary>
        player,
        /// <summary>It started open at the place.</summary>
        startOpen,
    }

    /// <summary>Why the tray closed, as telemetry writes it.</summary>
    public enum eTelemetryCloseReason
    {
        /// <summary>It closed by itself, as when the place was left.</summary>
        automatic,
        /// <summary>The child closed it.</summary>
        player,
    }

    /// <summary>The object that takes the strip's touches, on only while the tray is in sight.</summary>
    [Saved] public SceneObject? m_ScrollTouchController { get; set; }

    /// <summary>The strip that lays the icons out.</summary>
    [Saved] public ScrollItemController? m_ScrollItemController { get; set; }

    /// <summary>The space between icons at tray scale 1.</summary>
    [Saved] public float m_IconSpacing { get; set; } = 10f;

    /// <summary>How fast the strip scrolls by itself, in units a second.</summary>
    [Saved] public float m_ScrollSpeed { get; set; } = 50f;

    /// <summary>Raised each time the tray hides, with the apps tapped since it opened.</summary>
    public event Action<List<string>>? CrossPromoClosed;

    /// <summary>The tray that this controller drives, or null before <see cref="Initialize"/>.</summary>
    public CrossPromoUI? UI { get; private set; }

    /// <summary>How the tray stands now.</summary>
    public eState CurrentState { get; private set; } = eState.HIDE_WITHOUT_TRAY_BUTTON;

    /// <summary>Whether the drawer is switched on at a place.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place the drawer is switched on at, or null.</summary>
    public CrossPromoLocation? CurrentLocation { get; private set; }

    /// <summary>The name of the place the drawer is switched on at; empty when off.</summary>
    public string CurrentLocationName { get; private set; } = "";

    /// <summary>False only when the document hides a tray without a single loaded icon and none has loaded.</summary>
    public bool TrayHasContent { get; private set; } = true;

    private static CrossPromoConfiguration? Configuration =>
        CrossPromoDrawer.IsInstanceNull ? null : CrossPromoDrawer.Instance.Configuration;

    private static bool IsOpen(eState state) => state == eState.SHOW;

    /// <summary>Takes the tray and listens to its buttons and its visibility.</summary>
    public void Initialize(CrossPromoUI? ui)
    {
        UI = ui;
        if (UI is null)
        {
            return;
        }

        UI.Visible += OnTrayVisible;
        UI.Invisible += OnTrayInvisible;
        UI.TrayScaleChange += OnTrayScaleChange;
        UI.TrayButtonFired += OnTrayButtonFired;
        UI.HideButtonFired += OnHideButtonFired;
    }

    /// <summary>Takes over a place of the game and chooses the tray's first state there.</summary>
    public void Enable(string locationName, CrossPromoConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (string.IsNullOrEmpty(locationName) || configuration.Locations.GetValueOrDefault(locationName) is not { } location)
        {
            Detolvo.LogError("CrossPromo", $"Location '{locationName}' was triggered to be Enabled but that location was not found in the CrossPromo.json");
            return;
        }

        if (ReferenceEquals(location, CurrentLocation))
        {
            Detolvo.LogError("CrossPromo", $"Location '{locationName}' has already been Enabled and another Enable on this location was attempted. Make sure to call Disable() before trying to Enable another location.");
            return;
        }

        if (CurrentLocation is not null)
        {
            Detolvo.LogWarning("CrossPromo", $"Location '{CurrentLocationName}' has already been Enabled and an Enable on location {locationName} was attempted. Calling Disable() on Location '{CurrentLocationName}'. Make sure to Disable a location before Enabling another.");
            Disable();
        }
        else if (!location.Enabled)
        {
            Disable();
            return;
        }

        IsActive = true;
        (CurrentLocation, CurrentLocationName) = (location, locationName);
        UI?.SetToAnchor(location.TrayOrientation);
        if (!location.TrayIsAvailable())
        {
            return;
        }

        location.CurrentCountTrayWasAvailable++;
        if (!TolvoInternetReachability.Instance.IsInternetReachable)
        {
            return;
        }

        _isAutoOpenPaused = false;
        ChooseFirstState(location);
    }

    /// <summary>Gives the place up and hides the tray at once, button and all.</summary>
    public void Disable()
    {
        (CurrentLocation, CurrentLocationName) = (null, "");
        IsActive = false;
        _isAutoOpenPaused = true;
        if (UI is { IsVisible: false })
        {
            UI.SetVisible(true, true);
        }

        if (IsOpen(CurrentState))
        {
            LogClose(eTelemetryCloseReason.automatic);
        }

        ChangeState(eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON);
    }

    /// <summary>Applies a state, only while one of the drawer's own screens is in front.</summary>
    public void ChangeState(eState newState, bool forceChange = false)
    {
        var view = FlowManager.IsInstanceNull ? null : FlowManager.Instance.CurrentView;
        if (view is null || !s_drawerViews.Contains(view.Key))
        {
            Detolvo.Log("CrossPromo", "Unsupported scene");
            return;
        }

        if (newState == CurrentState && !forceChange)
        {
            return;
        }

        CurrentState = newState;
        switch (newState)
        {
            case eState.HIDE_WITH_TRAY_BUTTON:
                Hide(false, false);
                break;
            case eState.HIDE_IMMEDIATE_WITH_TRAY_BUTTON:
                Hide(true, false);
                break;
            case eState.HIDE_WITHOUT_TRAY_BUTTON:
                Hide(false, true);
                break;
            case eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON:
                Hide(true, true);
                break;
            case eState.SHOW:
                Show();
                break;
        }
    }

    /// <summary>Sets the strip's speed and starts following the internet's reachability.</summary>
    protected override void OnFirstFrame()
    {
        m_ScrollItemController?.ScrollVelocity = m_ScrollSpeed;
        TolvoInternetReachability.Instance.ReachabilityChanged += OnReachabilityChanged;
    }

    /// <summary>Scrolls an idle strip, and opens a closed tray once the document's wait has passed.</summary>
    protected override void OnFrame()
    {
        UpdateIdleScroll();
        if (Configuration is not { AutoOpenTime: > 0f } configuration || _isAutoOpenPaused || IsOpen(CurrentState))
        {
            return;
        }

        _autoOpenTimer += Time.Delta;
        if (_autoOpenTimer > configuration.AutoOpenTime)
        {
            _autoOpenTimer = 0f;
            LogDisplay(eTelemetryOpenReason.automatic);
            ChangeState(eState.SHOW);
        }
    }

    /// <summary>Stops following the reachability and the tray's buttons.</summary>
    protected override void OnDestroy()
    {
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= OnReachabilityChanged;
        }

        if (UI is not null)
        {
            UI.Visible -= OnTrayVisible;
            UI.Invisible -= OnTrayInvisible;
            UI.TrayScaleChange -= OnTrayScaleChange;
            UI.TrayButtonFired -= OnTrayButtonFired;
            UI.HideButtonFired -= OnHideButtonFired;
        }
    }

    /// <summary>Closed below the closed threshold, hidden below the hidden one, else open every so many counts.</summary>
    private void ChooseFirstState(CrossPromoLocation location)
    {
        var count = SaveManager.Instance.Load(
            location.FrequencyCountType == FrequencyType.GAME_LOOPS ? CrossPromoDrawer.GameLoopsCountKey : CrossPromoDrawer.LaunchCountKey, 0);
        if (count < location.TrayHiddenUntilCount)
        {
            ChangeState(eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON);
        }
        else if (count < location.TrayClosedUntilCount)
        {
            ChangeState(eState.HIDE_WITH_TRAY_BUTTON);
        }
        else if (location.TrayCanStartOpen() && location.TrayOpenFrequency != 0
            && (count - location.TrayClosedUntilCount) % location.TrayOpenFrequency == 0)
        {
            location.CurrentCountTrayStartedOpen++;
            LogDisplay(eTelemetryOpenReason.startOpen);
            ChangeState(eState.SHOW);
        }
    }

    private void Hide(bool hideImmediately, bool hideTrayButton)
    {
        (_autoOpenTimer, _idleScrollTimer) = (0f, 0f);
        StopScrolling();
        _isScrollPaused = true;
        UI?.Hide(hideImmediately, hideTrayButton, TrayHasContent);
        CrossPromoClosed?.Invoke([.. _tappedApps]);
        _tappedApps.Clear();
    }

    private void Show()
    {
        RefreshContent();
        if (!TrayHasContent)
        {
            return;
        }

        _isScrollPaused = Configuration?.AutoScrollingEnabled == false;
        UI?.Show();
        if (!_wasScrollerReset)
        {
            (_wasScrollerReset, _resetScrollerWhenVisible) = (true, true);
            ResetScrollerIfVisible();
        }
    }

    private void OnReachabilityChanged(bool isReachable)
    {
        if (isReachable)
        {
            if (IsActive)
            {
                _isAutoOpenPaused = false;
                ChangeState(eState.HIDE_WITH_TRAY_BUTTON);
            }

            RefreshContent();
            return;
        }

        _isAutoOpenPaused = true;
        _isAccelerating = false;
        if (IsOpen(CurrentState))
        {
            LogClose(eTelemetryCloseReason.automatic);
        }

        ChangeState(eState.HIDE_WITHOUT_TRAY_BUTTON);
        TolvoNetworkNativeUtilities.CloseStore();
    }
}
