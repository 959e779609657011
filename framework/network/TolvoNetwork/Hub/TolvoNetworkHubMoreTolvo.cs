using System.Globalization;
using Tolvo.Audio;
using Tolvo.Cameras;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Hardware;
using Tolvo.Platforms;
using Tolvo.TolvoNetwork.Hub.Utilities;
using Tolvo.UI;
using Tolvo.UI.Elements;
using ITimer = Tolvo.Core.ITimer;

namespace Tolvo.TolvoNetwork.Hub;

/// <summary>
/// The hub's overlay: builds the placement's layout from section views, shows it over the game with the back key and
/// the cameras in its hands, and closes on its close button, the back key, lost internet, a new screen shape or a pause.
/// </summary>
public sealed class TolvoNetworkHubMoreTolvo : Component
{
    /// <summary>The name the hub's camera is registered under.</summary>
    public const string HubCameraName = "HubCamera";

    private const float SkipTrackerSeconds = 30f;

    private readonly List<MoreTolvoView> _cacheViews = [];
    private int _viewsCached;
    private readonly List<Camera> _disabledCameras = [];
    private bool _audioManagerFocusChange = true;
    private TolvoNetworkHubAdService.CachedAd? _cachedAd;
    private readonly AutoTimer _closeButtonTimer = new();
    private readonly AutoTimer _skipTimeTracker = new();
    private bool _justOpened = true;
    private bool _isCloseButtonCovered;
    private Action? _backButtonAction;

    /// <summary>Raised as the hub closes.</summary>
    public event Action? OnAdDismissed;

    /// <summary>Raised as the hub shows.</summary>
    public event Action? OnAdDisplayed;

    /// <summary>Raised once every view of the layout has its creative.</summary>
    public event Action? OnAdCacheSucceeded;

    /// <summary>Raised when a view's creative could not come.</summary>
    public event Action? OnAdCacheFailed;

    /// <summary>Raised with the app whose creative or store button the child tapped.</summary>
    public event Action<UIIcon.IconMetadata?>? OnDownloadTapped;

    /// <summary>Where the section views are made.</summary>
    [Saved] public Transform? m_LayoutContainer { get; set; }

    /// <summary>The hub's own event system, switched off while it takes no touches.</summary>
    [Saved] public EventSystem? m_EventSystem { get; set; }

    /// <summary>The group that lets the hub's touches through or not.</summary>
    [Saved] public CanvasGroup? m_CanvasGroup { get; set; }

    /// <summary>The close button, hidden during a view's close delay.</summary>
    [Saved] public SceneObject? m_CloseButton { get; set; }

    /// <summary>Fades the close button in once its delay is over.</summary>
    [Saved] public UIImageAlpha? m_CloseButtonImageAlpha { get; set; }

    /// <summary>The hub's camera, registered while the hub exists.</summary>
    [Saved] public Camera? m_Camera { get; set; }

    /// <summary>The header banner.</summary>
    [Saved] public UIMoreTolvoHeader? m_UIMoreTolvoHeader { get; set; }

    /// <summary>The header above the blurb, hidden with the branding.</summary>
    [Saved] public TUIImage? m_BlurbHeader { get; set; }

    /// <summary>The "ad" label, widened to its text.</summary>
    [Saved] public UILocalizedAdText? m_UILocalizedAdText { get; set; }

    /// <summary>The hub's camera.</summary>
    public Camera? HubCamera => m_Camera;

    /// <summary>The views built for the placement, in layout order.</summary>
    public IReadOnlyList<MoreTolvoView> CacheViews => _cacheViews;

    private static string DefaultAspect => TolvoNetworkHardwareSettings.IsPortrait() ? "_3x4" : "_4x3";

    /// <summary>Builds the layout's views under the container; each starts getting its creative.</summary>
    public void Cache(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        ArgumentNullException.ThrowIfNull(cachedAd);
        _cachedAd = cachedAd;
        CleanUpViews();
        var folder = (TolvoNetworkHardwareSettings.IsPortrait() ? "Prefabs/Layouts/Portrait/" : "Prefabs/Layouts/Landscape/")
            + TolvoNetworkHardwareSettings.PlayerAspect;
        foreach (var section in cachedAd.Layout?.Sections ?? [])
        {
            var template = Resources.Load<SceneObject>(folder + "/" + section);
            if (template is null)
            {
                // The player's shape has no view of its own: this and every later section take the default shape's.
                folder = folder[..(folder.LastIndexOf('/') + 1)] + DefaultAspect;
                template = Resources.Load<SceneObject>(folder + "/" + section);
            }

            if (template is null || m_LayoutContainer is null
                || Instantiate(template, m_LayoutContainer).GetComponent<MoreTolvoView>() is not { } view)
            {
                Detolvo.LogError(nameof(TolvoNetworkHubMoreTolvo), "The hub has no view for the section " + section);
                continue;
            }

            view.ButtonTapped += DownloadTapped;
            _cacheViews.Add(view);
            view.OnCachedAdSuccess += CacheSucceeded;
            view.OnCachedAdFailed += CacheFailed;
            view.ClearCache += NoMoreAppsToCache;
            view.CachedAd(cachedAd);
        }
    }

    /// <summary>
    /// Whether the placement is built for the same layout and every view has its creative: a popup whose picture is still
    /// on its way, or never came, would show an empty frame.
    /// </summary>
    public bool IsCached(TolvoNetworkHubAdService.CachedAd cachedAd) =>
        _viewsCached > 0 && _viewsCached == _cacheViews.Count && cachedAd?.Layout is { } layout
        && _cacheViews.Any(view => view.CachedAdvertisement?.Layout?.m_Name == layout.m_Name);

    /// <summary>Lays the views out and shows the hub over the game.</summary>
    public void Show(TolvoNetworkHubAdService.CachedAd cachedAd)
    {
        if (cachedAd?.Layout is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        FitToSafeArea();
        var turnOffCameras = false;
        foreach (var view in _cacheViews)
        {
            view.CreateLayout(cachedAd);
            turnOffCameras = turnOffCameras || view.ShouldTurnOffInGameCameras();
            if (view.ShouldTurnOffTolvoBranding() && m_BlurbHeader is not null && m_UIMoreTolvoHeader is not null)
            {
                m_UIMoreTolvoHeader.ToggleUI(false);
                m_BlurbHeader.Enabled = false;
            }

            StartCloseDelay(view.CloseButtonTimer());
        }

        if (turnOffCameras)
        {
            TurnOffGameCameras();
        }

        m_UILocalizedAdText?.UpdateAdText();
        m_UIMoreTolvoHeader?.SetLocalizedHeader();
        OnAdDisplayed?.Invoke();
        TakeBackKey();
        TolvoNetworkHubAdService.OnAgeGateSuccess -= OnAgeGateSuccess;
        TolvoNetworkHubAdService.OnAgeGateSuccess += OnAgeGateSuccess;
        if (AudioManager.Instance is { } audio)
        {
            (_audioManagerFocusChange, audio.ShouldHandleFocusChange) = (audio.ShouldHandleFocusChange, false);
        }
    }

    /// <summary>Closes the hub and gives the game back what it took.</summary>
    public void OnClosePressed()
    {
        AudioManager.Instance?.ShouldHandleFocusChange = _audioManagerFocusChange;
        TolvoNetworkHubAdService.OnAgeGateSuccess -= OnAgeGateSuccess;
        TolvoNetworkHubAdService.SuppressExitGate = false;
        foreach (var camera in _disabledCameras.Where(Existence.Exists))
        {
            camera.Enabled = true;
        }

        _disabledCameras.Clear();
        m_Camera?.ClearMode = ClearMode.DepthOnly;
        if (_skipTimeTracker.IsStarted)
        {
            UserActivity.AddToHubTelemery(UserActivity.VideoSkippedTime,
                ((int)MathF.Floor(_skipTimeTracker.TimeElapsed)).ToString(CultureInfo.InvariantCulture));
            _skipTimeTracker.Stop();
        }

        GiveBackKey();
        ClearCache();
    }

    /// <summary>Takes the views down and reports the hub closed.</summary>
    public void ClearCache()
    {
        CleanUpViews();
        SceneObject.SetActive(false);
        OnAdDismissed?.Invoke();
    }

    /// <summary>Lets the hub take touches.</summary>
    public void EnableTouches()
    {
        m_CanvasGroup?.BlocksRaycasts = true;
        m_EventSystem?.Enabled = true;
    }

    /// <summary>Keeps the hub from taking touches.</summary>
    public void DisableTouches()
    {
        m_CanvasGroup?.BlocksRaycasts = false;
        m_EventSystem?.Enabled = false;
    }

    /// <summary>
    /// Puts the close button away while the grown-ups' gate stands over the hub, so that only the gate's own close
    /// button shows, and brings it back as it was.
    /// </summary>
    public void SetCloseButtonCovered(bool covered)
    {
        if (m_CloseButton is null || covered == _isCloseButtonCovered || (covered && !m_CloseButton.IsActiveSelf))
        {
            return;
        }

        _isCloseButtonCovered = covered;
        m_CloseButton.SetActive(!covered);
    }

    /// <summary>Closes the hub on the back key while its close button shows, or cancels the gate that covers it.</summary>
    public void OnBackButtonPressed()
    {
        if (m_CloseButton is { IsActiveSelf: true })
        {
            OnClosePressed();
        }
        else if (_isCloseButtonCovered && !FlowManager.IsInstanceNull
            && FlowManager.Instance.CurrentViewNode is { DefaultAction.Length: > 0 } gate)
        {
            // The hub holds the back key while it shows, so the gate standing over it would never hear it: the key does
            // for the gate what it does for it anywhere else, and cancels it.
            FlowManager.Instance.TriggerAction(gate.DefaultAction);
        }
    }

    /// <summary>Closes a hub in sight when the internet goes.</summary>
    public void InternetStatusChange(bool isReachable)
    {
        if (!isReachable && SceneObject.IsActiveSelf)
        {
            OnClosePressed();
        }
    }

    /// <summary>A new screen shape would leave the layout misplaced, so the hub closes.</summary>
    public void OnAspectRatioChanged(IDisplay display)
    {
        ArgumentNullException.ThrowIfNull(display);
        if (_justOpened || m_LayoutContainer is not { ChildCount: > 0 })
        {
            return;
        }

        UserActivity.AddToHubTelemery(UserActivity.CloseReason, "AspectRatioChange");
        OnClosePressed();
    }

    /// <summary>A passed gate lets the rest of the showing's taps through when the campaign says so.</summary>
    public void OnAgeGateSuccess()
    {
        if (_cachedAd?.CurrentServingRequest is { Type.Length: > 0 } request
            && TolvoNetworkHubAdService.Configuration?.GetLocationByType(request.Type) is { } campaign)
        {
            TolvoNetworkHubAdService.SuppressExitGate = campaign.SuppressExitGate;
        }
    }

    /// <summary>Keeps the hub across screens, hidden, and wires its close button, the connection, its camera and the screen's shape.</summary>
    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        SceneObject.SetActive(false);
        m_CloseButton?.GetComponent<Engine.Button>()?.OnClick += OnClosePressed;
        TolvoInternetReachability.Instance.ReachabilityChanged += InternetStatusChange;
        if (m_Camera is not null && !CameraManager.Instance.RegisteredKeys.Contains(HubCameraName))
        {
            CameraManager.Instance.RegisterCamera(HubCameraName, m_Camera, applyAspect: false);
        }

        if (TryGetDisplay(out var display))
        {
            display.AspectRatioChanged += OnAspectRatioChanged;
            OnAspectRatioChanged(display);
        }

        _justOpened = false;
    }

    /// <summary>Stops its timers and unwires the connection, the screen's shape, its camera and its views.</summary>
    protected override void OnDestroy()
    {
        _closeButtonTimer.Completed -= OnTimerDone;
        _closeButtonTimer.Dispose();
        _skipTimeTracker.Dispose();
        if (!TolvoInternetReachability.IsInstanceNull)
        {
            TolvoInternetReachability.Instance.ReachabilityChanged -= InternetStatusChange;
        }

        // A resize after the hub has gone must not reach it.
        if (TryGetDisplay(out var display))
        {
            display.AspectRatioChanged -= OnAspectRatioChanged;
        }

        if (!CameraManager.IsInstanceNull && CameraManager.Instance.RegisteredKeys.Contains(HubCameraName))
        {
            CameraManager.Instance.UnregisterCamera(HubCameraName);
        }

        UnsubscribeViews();
    }

    /// <summary>Leaving for the background closes the hub, but not while the store page it opened is in front.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (m_LayoutContainer is { ChildCount: > 0 } && TolvoNetworkService.Distributor?.StoreViewActive != true)
        {
            UserActivity.AddToHubTelemery(UserActivity.CloseReason, "CloseApp");
            OnClosePressed();
        }
    }

    private static bool TryGetDisplay([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IDisplay? display)
    {
        display = null;
        return CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice(out display);
    }

    private void CacheSucceeded()
    {
        if (++_viewsCached == _cacheViews.Count)
        {
            OnAdCacheSucceeded?.Invoke();
        }
    }

    private void CacheFailed() => OnAdCacheFailed?.Invoke();

    /// <summary>
    /// Every app of the campaign failed: a hub in sight closes the whole way, giving back cameras, back key and sound;
    /// one still being built reports a failed cache.
    /// </summary>
    private void NoMoreAppsToCache()
    {
        if (SceneObject.IsActiveSelf)
        {
            OnClosePressed();
        }
        else
        {
            OnAdCacheFailed?.Invoke();
        }
    }

    private void DownloadTapped(UIIcon.IconMetadata? icon) => OnDownloadTapped?.Invoke(icon);

    /// <summary>The overlay shrinks inside the safe area that the screen reserves.</summary>
    private void FitToSafeArea()
    {
        foreach (var reservation in CoreServices.Get<IUIService>()?.GetScreenSpaceReservations().OfType<SafeAreaScreenSpaceReservation>() ?? [])
        {
            var scale = 1f - (0.001f * reservation.Area.Width);
            Transform.LocalScale = new Vector3(scale, scale, Transform.LocalScale.Z);
        }
    }

    /// <summary>Hides the close button for the view's delay, and starts counting how long the child watched.</summary>
    private void StartCloseDelay(int seconds)
    {
        if (seconds < 1 || _closeButtonTimer.IsStarted)
        {
            return;
        }

        m_CloseButton?.SetActive(false);
        _closeButtonTimer.Completed += OnTimerDone;
        _closeButtonTimer.Duration = seconds;
        _closeButtonTimer.Start();
        _skipTimeTracker.Duration = SkipTrackerSeconds;
        _skipTimeTracker.Start();
    }

    private void OnTimerDone(ITimer timer)
    {
        timer.Completed -= OnTimerDone;
        m_CloseButton?.SetActive(true);
        m_CloseButtonImageAlpha?.StartFadeIn();
        _closeButtonTimer.Stop();
    }

    private void TurnOffGameCameras()
    {
        foreach (var camera in Camera.All.Where(camera => camera.Enabled && camera != m_Camera && camera.CullingMask != m_Camera?.CullingMask).ToList())
        {
            camera.Enabled = false;
            _disabledCameras.Add(camera);
        }

        m_Camera?.ClearMode = ClearMode.SolidColor;
        m_Camera?.BackgroundColor = new Color(0f, 0f, 0f, 0f);
    }

    private void TakeBackKey()
    {
        if (FlowManager.IsInstanceNull)
        {
            return;
        }

        var flow = FlowManager.Instance;
        _backButtonAction = flow.BackButtonHandlers;
        flow.ClearBackButtonAction();
        flow.BackButtonReleased += OnBackButtonPressed;
    }

    private void GiveBackKey()
    {
        if (FlowManager.IsInstanceNull || !SceneObject.IsActiveSelf)
        {
            return;
        }

        var flow = FlowManager.Instance;
        flow.BackButtonReleased -= OnBackButtonPressed;
        flow.BackButtonReleased += _backButtonAction;
        _backButtonAction = null;
    }

    private void CleanUpViews()
    {
        UnsubscribeViews();
        foreach (var child in m_LayoutContainer?.Children.ToList() ?? [])
        {
            Destroy(child.SceneObject);
        }

        _cacheViews.Clear();
        _viewsCached = 0;
    }

    private void UnsubscribeViews()
    {
        foreach (var view in _cacheViews.Where(Existence.Exists))
        {
            view.ButtonTapped -= DownloadTapped;
            view.OnCachedAdSuccess -= CacheSucceeded;
            view.OnCachedAdFailed -= CacheFailed;
            view.ClearCache -= NoMoreAppsToCache;
        }
    }
}
