using System.Globalization;
using Tolvo.Cameras;
using Tolvo.Colors;
using Tolvo.Core;
using Tolvo.Hardware;
using Tolvo.Audio;
using Tolvo.UI;
using Tolvo.UI.Elements;

namespace Tolvo.CrossPromo;

/// <summary>
/// The tray itself: the body with the icon strip and a bar at each edge carrying the tray button, sliding in and out,
/// with its close buttons, touch blocker and the time it stays in view.
/// </summary>
public sealed class CrossPromoUI : Component
{
    /// <summary>How far beyond its edge the hidden tray lies, in the tray's units.</summary>
    public const float HiddenPositionDifference = 160f;

    private const string TrayInSound = "Audio/SFX/TQV_CP_TrayIN";
    private const string TrayOutSound = "Audio/SFX/TQV_CP_TrayOUT";

    /// <summary>The tray's body, coloured with the game's primary colour.</summary>
    [Saved] public MeshRenderer? m_Background { get; set; }
    /// <summary>The parts behind, coloured half as light; they share the first one's material.</summary>
    [Saved] public List<MeshRenderer> m_DarkenedBackgrounds { get; set; } = [];
    /// <summary>The plate behind the promotion label, sized to its text.</summary>
    [Saved] public MeshRenderer? m_AdvertisementTextBackground { get; set; }
    /// <summary>The promotion label.</summary>
    [Saved] public LocalizedText? m_AdvertisementText { get; set; }
    /// <summary>The label's place when the tray has a close button; mirrored for the right side.</summary>
    [Saved] public Vector3 m_AdTextWithButtonPosition { get; set; } = new(-735f, 65.95f, -2f);
    /// <summary>The label's place without a close button; mirrored for the right side.</summary>
    [Saved] public Vector3 m_AdTextNoButtonPosition { get; set; } = new(-823.5f, 65.95f, -2f);
    /// <summary>The scale that keeps the label clear of a reserved edge of the screen.</summary>
    [Saved] public Vector2 _AdTextSafeSpaceScale { get; set; } = Vector2.One;
    /// <summary>The tray's root, moved under the anchor of its edge.</summary>
    [Saved] public Transform? m_Root { get; set; }
    /// <summary>The parent of the strip's limits, shrunk back as the bars grow.</summary>
    [Saved] public Transform? m_ScrollLimitParent { get; set; }
    /// <summary>Keeps the tray button's place as the tray resizes.</summary>
    [Saved] public RepositionToResizeCam? m_TrayButtonParentResize { get; set; }
    /// <summary>Keeps the label's place as the tray resizes.</summary>
    [Saved] public RepositionToResizeCam? m_AdvertisementTextResize { get; set; }
    /// <summary>Keeps the close button's place as the tray resizes.</summary>
    [Saved] public RepositionToResizeCam? m_HideButtonResize { get; set; }
    /// <summary>Where the tray hangs at the top of the screen.</summary>
    [Saved] public Transform? m_TopScreenAnchor { get; set; }
    /// <summary>Where the tray hangs at the bottom of the screen.</summary>
    [Saved] public Transform? m_BottomScreenAnchor { get; set; }
    /// <summary>Takes the touches behind the tray while it is shown.</summary>
    [Saved] public SceneObject? m_TouchBlocker { get; set; }
    /// <summary>The tray's body, which slides in and out.</summary>
    [Saved] public UIPanel? m_Panel { get; set; }
    /// <summary>The bar at the top edge.</summary>
    [Saved] public UIPanel? m_TopPanel { get; set; }
    /// <summary>The bar at the bottom edge.</summary>
    [Saved] public UIPanel? m_BottomPanel { get; set; }
    /// <summary>The parent of every tray button.</summary>
    [Saved] public SceneObject? m_TrayButtonParent { get; set; }
    /// <summary>The parent of the close buttons.</summary>
    [Saved] public SceneObject? m_HideButtonAnchor { get; set; }
    /// <summary>The part beyond the edge, shown while the tray is open.</summary>
    [Saved] public SceneObject? m_HideOffscreenAnchor { get; set; }
    /// <summary>The group of the tray button that closes a tray at the bottom.</summary>
    [Saved] public SceneObject? m_TopShowTrayButtonParent { get; set; }
    /// <summary>The group of the tray button that opens a tray at the bottom.</summary>
    [Saved] public SceneObject? m_TopHideTrayButtonParent { get; set; }
    /// <summary>The group of the tray button that closes a tray at the top.</summary>
    [Saved] public SceneObject? m_BottomShowTrayButtonParent { get; set; }
    /// <summary>The group of the tray button that opens a tray at the top.</summary>
    [Saved] public SceneObject? m_BottomHideTrayButtonParent { get; set; }
    /// <summary>The tray button that closes a tray at the bottom.</summary>
    [Saved] public UIButton? m_TopShowTrayButton { get; set; }
    /// <summary>The tray button that opens a tray at the bottom.</summary>
    [Saved] public UIButton? m_TopHideTrayButton { get; set; }
    /// <summary>The tray button that closes a tray at the top.</summary>
    [Saved] public UIButton? m_BottomShowTrayButton { get; set; }
    /// <summary>The tray button that opens a tray at the top.</summary>
    [Saved] public UIButton? m_BottomHideTrayButton { get; set; }
    /// <summary>The close button for a tray at the top.</summary>
    [Saved] public UIButton? m_HideButtonBottom { get; set; }
    /// <summary>The close button for a tray at the bottom.</summary>
    [Saved] public UIButton? m_HideButtonTop { get; set; }

    private eScreenPosition _edge;
    private (Vector3 Top, Vector3 Bottom, Vector3 Limits)? _initialScales;
    private float _inverseScale = 1f;
    private IDisplay? _display;
    private eAdTextPosition? _labelSide;
    private AutoTimer? _inViewTimer;
    private float _secondsInView;

    /// <summary>Raised as the body starts sliding in.</summary>
    public event Action? TrayOpened;
    /// <summary>Raised as an open body starts going away.</summary>
    public event Action? TrayClosed;
    /// <summary>Raised when the tray is shown, with whether it happened at once.</summary>
    public event Action<bool>? Visible;
    /// <summary>Raised when the tray is put out of sight, with whether it happened at once.</summary>
    public event Action<bool>? Invisible;
    /// <summary>Raised with the bars' new scale each time the tray resizes.</summary>
    public event Action<float>? TrayScaleChange;
    /// <summary>Raised when a tray button is tapped.</summary>
    public event Action? TrayButtonFired;
    /// <summary>Raised when a close button is tapped.</summary>
    public event Action? HideButtonFired;

    /// <summary>Whether the tray is shown rather than put out of sight.</summary>
    public bool IsVisible { get; private set; } = true;

    /// <summary>Whether the body has been asked to slide in and not away since.</summary>
    public bool IsTrayOpen { get; private set; }

    /// <summary>Whether the tray stands open and still, so that a touch on what it shows was meant for it.</summary>
    public bool IsTrayInPlace => m_Panel is not { } panel || (!panel.IsHidden && panel.CurrentAnimation is null);

    private static CrossPromoController? Controller =>
        CrossPromoDrawer.IsInstanceNull ? null : CrossPromoDrawer.Instance.Controller;

    private UIButton?[] TrayButtons => [m_TopShowTrayButton, m_TopHideTrayButton, m_BottomShowTrayButton, m_BottomHideTrayButton];

    private UIButton?[] CloseButtons => [m_HideButtonBottom, m_HideButtonTop];

    /// <summary>Puts the tray on the top edge, hidden.</summary>
    public void SetToTopAnchor() => SetToAnchor(eScreenPosition.TOP);

    /// <summary>Puts the tray on the bottom edge, hidden.</summary>
    public void SetToBottomAnchor() => SetToAnchor(eScreenPosition.BOTTOM);

    /// <summary>
    /// Grows the edge bars with the screen's width against the shape the tray was drawn for, and shrinks the strip's
    /// limits back by as much, so that the icons keep their size while the bars reach across.
    /// </summary>
    public void UpdateTrayScale(CrossPromoConfiguration? configuration)
    {
        if (CrossPromoDrawer.IsInstanceNull || _initialScales is not { } initial
            || configuration is null || configuration.TrayScaler == 0f || configuration.TrayTargetAspectRatio == 0f)
        {
            return;
        }

        var camera = CameraManager.IsInstanceNull ? null : CameraManager.Instance.GUICamera;
        var size = camera is null ? new Vector2(Screen.Width, Screen.Height) : camera.PixelRect.Size;
        var aspect = MathF.Max(size.X, size.Y) / MathF.Min(size.X, size.Y);
        var scale = configuration.TrayScaler * aspect / configuration.TrayTargetAspectRatio;
        _inverseScale = 1f / scale;
        m_TopPanel?.Transform.Parent?.LocalScale = initial.Top * scale;
        m_BottomPanel?.Transform.Parent?.LocalScale = initial.Bottom * scale;
        m_ScrollLimitParent?.LocalScale = initial.Limits * _inverseScale;
        foreach (var reposition in new[] { m_TrayButtonParentResize, m_AdvertisementTextResize, m_HideButtonResize })
        {
            reposition?.Scaler = new(_inverseScale, 1f);
            reposition?.Refresh(true);
        }

        TrayScaleChange?.Invoke(scale);
    }

    /// <summary>Places the label that marks the tray as promotion on its side, sized to its text.</summary>
    public void UpdateAdvertisementText(CrossPromoConfiguration? configuration)
    {
        if (m_AdvertisementText is null || configuration is null)
        {
            return;
        }

        var side = configuration.AdTextPosition;
        var text = m_AdvertisementText.GetComponent<WorldText>();
        if (side != _labelSide && text is not null)
        {
            text.Anchor = side == eAdTextPosition.LEFT ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        }

        FitLabelToSafeArea();
        var right = side == eAdTextPosition.RIGHT;
        var position = Controller?.CurrentLocation is { AllowTrayToClose: true } && right
            ? m_AdTextWithButtonPosition with { X = -m_AdTextWithButtonPosition.X }
            : m_AdTextNoButtonPosition with { X = right ? -m_AdTextNoButtonPosition.X : m_AdTextNoButtonPosition.X };
        if (m_AdvertisementTextResize is not null)
        {
            m_AdvertisementTextResize.StartPosition = position;
            m_AdvertisementTextResize.Refresh(true);
        }

        m_AdvertisementText.DefaultText = configuration.AdText;
        m_AdvertisementText.LocalizedKey = configuration.AdTextLocalizationKey;
        m_AdvertisementText.RefreshText();
        if (m_AdvertisementTextBackground is not null && text is not null)
        {
            var bounds = text.Bounds;
            var plate = m_AdvertisementTextBackground.Transform;
            plate.Position = new(bounds.Center.X, bounds.Center.Y, plate.Position.Z);
            plate.LocalScale = new(
                (2f * bounds.Extents.X + 25f) * _inverseScale, (2f * bounds.Extents.Y + 10f) * _inverseScale, plate.LocalScale.Z);
        }

        _labelSide = side;
    }

    /// <summary>Colours the tray from the game's style: its primary colour, and half as light behind.</summary>
    public void SetupBackground()
    {
        if (TUIStyle.Instance?.Style is not { } style)
        {
            Detolvo.LogWarning("CrossPromo", "There currently is no Style set to choose material colours with for your tray. Is your TUIStyle scriptable asset missing a reference?");
            return;
        }

        Color primary = style.PrimaryColor;
        m_Background?.Material.Color = primary;
        if (m_DarkenedBackgrounds.FirstOrDefault() is not { } first)
        {
            return;
        }

        first.Material.Color = primary.Darken(0.5f);
        m_DarkenedBackgrounds.ForEach(background => background.SharedMaterial = first.Material);
    }

    /// <summary>Keeps the label clear of a reserved edge of the screen, such as a notch.</summary>
    private void FitLabelToSafeArea()
    {
        var reservation = CoreServices.Get<IUIService>()?.GetScreenSpaceReservations().OfType<SafeAreaScreenSpaceReservation>().FirstOrDefault();
        if (reservation is null || _initialScales is not { } initial || m_AdvertisementTextResize is null)
        {
            return;
        }

        _AdTextSafeSpaceScale = _AdTextSafeSpaceScale with { X = initial.Limits.X * _inverseScale - 0.001f * reservation.Area.Width };
        m_AdvertisementTextResize.Scaler = _AdTextSafeSpaceScale;
        m_AdvertisementTextResize.Refresh(true);
    }

    /// <summary>Puts the tray on an edge, hidden, ready to slide in from beyond it.</summary>
    public void SetToAnchor(eScreenPosition edge)
    {
        _edge = edge;
        var (anchor, offset) = edge == eScreenPosition.TOP
            ? (m_TopScreenAnchor, HiddenPositionDifference)
            : (m_BottomScreenAnchor, -HiddenPositionDifference);
        if (m_Panel is not null)
        {
            m_Panel.Transform.LocalPosition = Vector3.Zero;
            m_Panel.HiddenPositionDiff = new(0f, offset, 0f);
            m_Panel.HideImmediate();
        }

        if (m_Root is not null && anchor is not null)
        {
            m_Root.SetParent(anchor, keepWorldPose: false);
        }
    }

    /// <summary>Shows the tray, at once with its buttons or hidden ready to slide, or puts it out of sight with its buttons.</summary>
    public void SetVisible(bool visible, bool instant)
    {
        IsVisible = visible;
        if (visible && instant)
        {
            if (Controller?.CurrentState == CrossPromoController.eState.SHOW)
            {
                SetCloseButtonVisible(true);
                m_HideOffscreenAnchor?.SetActive(true);
            }

            m_TrayButtonParent?.SetActive(true);
        }
        else if (visible)
        {
            foreach (var panel in new[] { m_Panel, m_TopPanel, m_BottomPanel })
            {
                panel?.HideImmediate();
            }
        }
        else
        {
            m_HideButtonAnchor?.SetActive(false);
            m_HideOffscreenAnchor?.SetActive(false);
            m_TrayButtonParent?.SetActive(false);
        }

        (visible ? Visible : Invisible)?.Invoke(instant);
        m_TouchBlocker?.SetActive(visible);
    }

    /// <summary>Slides the tray in, when it is away.</summary>
    public void Show()
    {
        if (m_Panel is { IsHidden: false })
        {
            return;
        }

        IsTrayOpen = true;
        TrayOpened?.Invoke();
        DrawerUserActivity.OpenTNDrawer();
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.DRAWER_DISPLAYED, DrawerUserActivity.ToString(true));
        UpdateAdvertisementText(CrossPromoDrawer.IsInstanceNull ? null : CrossPromoDrawer.Instance.Configuration);
        SetCloseButtonVisible(true);
        UpdateTrayButton();
        if (IsVisible)
        {
            m_HideOffscreenAnchor?.SetActive(true);
            m_TrayButtonParent?.SetActive(true);
        }

        PlaySound(TrayInSound);
        foreach (var panel in new[] { m_Panel, m_TopPanel, m_BottomPanel })
        {
            panel?.Show(true, true, false);
        }

        StartInViewTimer();
    }

    /// <summary>Slides the tray away or hides it at once; with the tray button kept and something to show, its bars stay.</summary>
    public void Hide(bool hideImmediately, bool hideTrayButton, bool trayHasContent)
    {
        if (m_Panel is { IsHidden: false })
        {
            TrayClosed?.Invoke();
        }

        IsTrayOpen = false;
        _inViewTimer?.Stop();
        if (hideImmediately)
        {
            m_HideOffscreenAnchor?.SetActive(false);
            UpdateTrayButton();
            m_Panel?.HideImmediate();
            if (hideTrayButton)
            {
                m_TouchBlocker?.SetActive(false);
                m_TopPanel?.HideImmediate();
                m_BottomPanel?.HideImmediate();
                return;
            }
        }
        else
        {
            PlaySound(TrayOutSound);
            m_Panel?.Hide(true, true, false);
            if (hideTrayButton)
            {
                m_TopPanel?.Hide(true, true, false);
                m_BottomPanel?.Hide(true, true, false);
                return;
            }
        }

        // The tray button stays, at once or after a slide: its bars come in while the body is away.
        if (trayHasContent)
        {
            if (IsVisible)
            {
                m_TrayButtonParent?.SetActive(true);
            }

            m_TopPanel?.Show(true, true, false);
            m_BottomPanel?.Show(true, true, false);
        }
    }

    /// <summary>The close button shows on the side away from the tray's edge, where the place lets the tray close.</summary>
    public void SetCloseButtonVisible(bool visible)
    {
        if (m_HideButtonAnchor is null)
        {
            return;
        }

        m_HideButtonAnchor.SetActive(visible && Controller?.CurrentLocation is { AllowTrayToClose: true } && IsVisible);
        m_HideButtonTop?.SceneObject.SetActive(_edge == eScreenPosition.BOTTOM);
        m_HideButtonBottom?.SceneObject.SetActive(_edge == eScreenPosition.TOP);
    }

    /// <summary>Shows the one tray-button group that the edge and state call for, or none.</summary>
    public void UpdateTrayButton()
    {
        var state = Controller is { IsActive: true } controller ? controller.CurrentState : CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON;
        var open = state == CrossPromoController.eState.SHOW;
        var closed = state is CrossPromoController.eState.HIDE_WITH_TRAY_BUTTON or CrossPromoController.eState.HIDE_IMMEDIATE_WITH_TRAY_BUTTON;
        var bottom = _edge == eScreenPosition.BOTTOM;
        m_TopShowTrayButtonParent?.SetActive(bottom && open);
        m_TopHideTrayButtonParent?.SetActive(bottom && closed);
        m_BottomShowTrayButtonParent?.SetActive(!bottom && open);
        m_BottomHideTrayButtonParent?.SetActive(!bottom && closed);
    }

    /// <summary>Hides the close parts, listens to the buttons, keeps the first scales, colours the tray and waits for the document.</summary>
    protected override void OnFirstFrame()
    {
        m_HideOffscreenAnchor?.SetActive(false);
        m_HideButtonAnchor?.SetActive(false);
        foreach (var button in TrayButtons.OfType<UIButton>())
        {
            button.ButtonFiredResponse += OnTrayButton;
        }

        foreach (var button in CloseButtons.OfType<UIButton>())
        {
            button.ButtonFiredResponse += OnHideButton;
        }

        m_Panel?.PanelAnimationComplete += OnPanelAnimationComplete;
        _initialScales = (m_TopPanel?.Transform.Parent?.LocalScale ?? Vector3.One, m_BottomPanel?.Transform.Parent?.LocalScale ?? Vector3.One,
            m_ScrollLimitParent?.LocalScale ?? Vector3.One);
        foreach (var reposition in new[] { m_TrayButtonParentResize, m_AdvertisementTextResize, m_HideButtonResize })
        {
            reposition?.Enabled = false;
        }

        SetupBackground();
        CrossPromoDrawer.ConfigurationUpdated += OnConfigurationUpdated;
    }

    /// <summary>Stops listening to the buttons, the document and the screen's resizes.</summary>
    protected override void OnDestroy()
    {
        foreach (var button in TrayButtons.OfType<UIButton>())
        {
            button.ButtonFiredResponse -= OnTrayButton;
        }

        foreach (var button in CloseButtons.OfType<UIButton>())
        {
            button.ButtonFiredResponse -= OnHideButton;
        }

        _inViewTimer?.Dispose();
        CrossPromoDrawer.ConfigurationUpdated -= OnConfigurationUpdated;

        // A resize after the tray is gone must not reach it.
        _display?.AspectRatioChanged -= OnAspectRatioChanged;
    }

    private void OnConfigurationUpdated(CrossPromoConfiguration configuration)
    {
        foreach (var panel in new[] { m_Panel, m_TopPanel, m_BottomPanel })
        {
            panel?.AnimationDuration = configuration.TrayPopUpTime;
        }

        if (_display is null && CoreServices.TryGet<IHardwareService>(out var hardware) && hardware.TryGetDevice(out _display))
        {
            _display.AspectRatioChanged += OnAspectRatioChanged;
        }

        UpdateTrayScale(configuration);
        UpdateAdvertisementText(configuration);
    }

    private void OnAspectRatioChanged(IDisplay display) =>
        UpdateTrayScale(CrossPromoDrawer.IsInstanceNull ? null : CrossPromoDrawer.Instance.Configuration);

    private static void PlaySound(string path)
    {
        if (!AudioManager.IsInstanceNull)
        {
            AudioManager.Instance?.PlaySFX(path, false, 0f, 1f);
        }
    }

    /// <summary>Counts whole seconds in view across every opening of this tray.</summary>
    private void StartInViewTimer()
    {
        if (_inViewTimer is null)
        {
            _inViewTimer = new AutoTimer(1f);
            _inViewTimer.Completed += OnSecondInView;
        }
        else
        {
            _inViewTimer.Reset();
        }

        _inViewTimer.Start();
    }

    private void OnSecondInView(Core.ITimer timer)
    {
        _secondsInView += timer.TimeElapsed;
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.DURATION, ((int)_secondsInView).ToString(CultureInfo.InvariantCulture));
        timer.Reset();
        timer.Start();
    }

    private void OnPanelAnimationComplete(bool isHidden)
    {
        if (isHidden)
        {
            UpdateTrayButton();
            m_HideOffscreenAnchor?.SetActive(false);
            m_HideButtonAnchor?.SetActive(false);
        }
    }

    private void OnTrayButton() => TrayButtonFired?.Invoke();

    private void OnHideButton() => HideButtonFired?.Invoke();
}
