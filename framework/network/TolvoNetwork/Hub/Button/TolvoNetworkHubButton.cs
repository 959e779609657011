using System.Collections;
using System.Globalization;
using Tolvo.Core;
using Tolvo.Platforms;
using Tolvo.Saving;
using Tolvo.UI;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonConfig;
using static Tolvo.TolvoNetwork.Hub.Button.TolvoNetworkHubButtonService;

namespace Tolvo.TolvoNetwork.Hub.Button;

/// <summary>
/// The floating more-apps button: it slides in, shows one of our apps' icons at a time and turns to the next with an effect,
/// remembers where it stopped, and slides out or hides at once.
/// </summary>
public class TolvoNetworkHubButton : Component
{
    /// <summary>The save key of where the button's rotation of apps stands, for the resuming kind.</summary>
    public const string AppPositionSaveKey = "TolvoNetworkHubButtonAppPosition";

    private const string Tag = "TolvoNetworkHubButton";

    /// <summary>Which app's icon shows, shared by every button of the run.</summary>
    private static int m_CurrentImageIndex;

    /// <summary>The button that takes the taps.</summary>
    [Saved] public UIButton? m_Button { get; set; }
    /// <summary>The collider whose width the manager keeps as the button's.</summary>
    [Saved] public Collider? m_ButtonCollider { get; set; }
    /// <summary>The panel that slides the button in and out.</summary>
    [Saved] public TolvoNetworkHubButtonUIPanel? m_TolvoNetworkHubButtonUIPanel { get; set; }
    /// <summary>The effects of the slide and of each turn to the next icon.</summary>
    [Saved] public TolvoNetworkHubButtonUIEffect? m_TolvoNetworkHubButtonUIEffect { get; set; }
    /// <summary>The renderer whose material shows the icon, found on the button when not set.</summary>
    [Saved] public Renderer? m_ButtonRenderer { get; set; }

    private bool m_IsVisible = true;
    private bool m_IsAnimating;
    private bool m_InitialWaitDone;
    private LocationEntry m_LocationEntry = LocationEntry.Empty;
    private TolvoNetworkHubCycle.eType m_CycleType;

    /// <summary>Which app's icon shows, shared by every button of the run.</summary>
    public static int CurrentImageIndex
    {
        get => m_CurrentImageIndex;
        set => m_CurrentImageIndex = value;
    }

    /// <summary>The name of the place of the game the button shows at.</summary>
    public string LocationName { get; set; } = "";

    /// <summary>Fully shown and touchable; setting it switches the touch control with it.</summary>
    public bool IsVisible
    {
        get => m_IsVisible;
        set
        {
            m_IsVisible = value;
            m_Button?.SetActive(value);
        }
    }

    /// <summary>The button that takes the taps.</summary>
    public UIButton? Button => m_Button;

    /// <summary>The collider whose width the manager keeps as the button's.</summary>
    public Collider? ButtonCollider => m_ButtonCollider;

    /// <summary>The panel that slides the button in and out.</summary>
    public TolvoNetworkHubButtonUIPanel? TolvoNetworkHubButtonUIPanel => m_TolvoNetworkHubButtonUIPanel;

    /// <summary>What the button is doing now.</summary>
    public TolvoNetworkHubButtonStatus CurrentStatus => StatusHolder.CurrentStatus;

    /// <summary>Keeps the button's status and tells the manager of each change.</summary>
    public TolvoNetworkHubButtonService StatusHolder { get; private set; } = new();

    /// <summary>The width of the button's collider; 0 without one.</summary>
    public virtual float ButtonColliderWidth => m_ButtonCollider is { } collider ? collider.Bounds.Extents.X * 2f : 0f;

    /// <summary>The material that shows the icon, or null without a renderer.</summary>
    public virtual Material? ButtonRendererMaterial => m_ButtonRenderer?.Material;

    private static TolvoNetworkHubButtonManager Manager => TolvoNetworkHubButtonManager.Instance;

    private static List<string> Apps => Manager.Configuration?.Apps ?? [];

    private static bool UnscaledTime => Manager.UseUnscaledTime;

    /// <summary>Puts the textures on the material, each replacing and destroying the one it had; a missing one changes nothing.</summary>
    public static void SetTextures(Material material, Texture? texture, Texture? mask, Texture? outline)
    {
        ArgumentNullException.ThrowIfNull(material);
        Replace(material, "_MainTex", texture);
        Replace(material, "_MaskTex", mask);
        Replace(material, "_OutlineTex", outline);
    }

    /// <summary>A wait of the given seconds, on real time or game time.</summary>
    public static WaitSeconds WaitForSeconds(float duration, bool isRealtime) => new(duration, isRealtime);

    /// <summary>A number in any invariant form, or else in the current culture's plain one; NaN for neither.</summary>
    public static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
        || float.TryParse(text, NumberStyles.Float, CultureInfo.CurrentCulture, out value)
            ? value
            : float.NaN;

    /// <summary>Finds the button's renderer, when none was set.</summary>
    public virtual void AssignRenderer() => m_ButtonRenderer ??= m_Button?.GetComponent<Renderer>();

    /// <summary>Makes the renderer draw its new textures; a renderer needs nothing.</summary>
    public virtual void RefreshRenderer()
    {
    }

    /// <summary>Takes the place's entry, and moves the button and its hidden place by the entry's offset.</summary>
    public void InitializeButton(LocationEntry entry, string location)
    {
        (m_LocationEntry, LocationName) = (entry, location);
        var pieces = entry.ButtonOffsetPercentage.Split(',');
        var (x, y) = pieces.Length >= 2 ? (ParseFloat(pieces[0]), ParseFloat(pieces[1])) : (float.NaN, float.NaN);
        if (float.IsNaN(x) || float.IsNaN(y))
        {
            Detolvo.LogError(Tag, $"The button offset '{entry.ButtonOffsetPercentage}' of {location} is not two numbers; the button stays.", this);
            return;
        }

        var position = Transform.LocalPosition;
        var (dx, dy) = (x / -100f * position.X, y / -100f * position.Y);
        if (m_TolvoNetworkHubButtonUIPanel is { } panel)
        {
            var hidden = panel.HiddenPositionDiff;
            panel.HiddenPositionDiff = panel.m_CustomSlideAxis == TolvoNetworkHubButtonUIPanel.eSlideAxis.VERTICAL
                ? hidden with { X = 0f, Y = hidden.Y - dy }
                : hidden with { X = hidden.X - dx, Y = 0f };
        }

        Transform.LocalPosition = position with { X = position.X + dx, Y = position.Y + dy };
    }

    /// <summary>Whether the icon of the app at that place of the list is downloaded.</summary>
    public bool CanShowButton(int appIconIndex) =>
        Apps.Count > 0 && appIconIndex >= 0 && appIconIndex < Apps.Count && TolvoNetworkHubButtonManager.IsTextureAvailable(Apps[appIconIndex]);

    /// <summary>The first app whose icon is downloaded; -1 for none.</summary>
    public int LoadedImageSetIndex() => Enumerable.Range(0, Apps.Count).FirstOrDefault(CanShowButton, -1);

    /// <summary>Moves on to the next app whose icon is downloaded, or stays where it is when none is.</summary>
    public void SetNextImageIndex()
    {
        var count = Apps.Count;
        var start = m_CurrentImageIndex;
        for (var step = 0; step < count; step++)
        {
            m_CurrentImageIndex = (m_CurrentImageIndex + 1) % count;
            if (CanShowButton(m_CurrentImageIndex))
            {
                return;
            }
        }

        m_CurrentImageIndex = start;
    }

    /// <summary>The app entry whose icon shows; empty when the index has left the list.</summary>
    public string GetCurrentImage() => m_CurrentImageIndex >= 0 && m_CurrentImageIndex < Apps.Count ? Apps[m_CurrentImageIndex] : "";

    /// <summary>Restores where the rotation stands: saved for the resuming kind, the first app without a rotation.</summary>
    public void LoadCycleSettings()
    {
        m_CycleType = Manager.Configuration?.CycleType ?? TolvoNetworkHubCycle.eType.NoCycle;
        switch (m_CycleType)
        {
            case TolvoNetworkHubCycle.eType.ResumeCycle:
                m_CurrentImageIndex = SaveManager.Instance.Load(AppPositionSaveKey, m_CurrentImageIndex);
                m_CurrentImageIndex = m_CurrentImageIndex >= Apps.Count ? 0 : m_CurrentImageIndex;
                break;
            case TolvoNetworkHubCycle.eType.NoCycle:
                m_CurrentImageIndex = 0;
                break;
        }
    }

    /// <summary>Keeps where the rotation stands: saved for the resuming kind, back to the first app without a rotation.</summary>
    public void SaveCycleSettings()
    {
        switch (m_CycleType)
        {
            case TolvoNetworkHubCycle.eType.ResumeCycle:
                SaveManager.Instance.Save(AppPositionSaveKey, m_CurrentImageIndex, true);
                break;
            case TolvoNetworkHubCycle.eType.NoCycle:
                m_CurrentImageIndex = 0;
                break;
        }
    }

    /// <summary>The manager's call: the current icon goes on at once, and the button slides in when it can be touched.</summary>
    public void ShowButton()
    {
        LoadCycleSettings();
        if (m_CurrentImageIndex < 0 || !CanShowButton(m_CurrentImageIndex))
        {
            return;
        }

        RestartIconRoutine();
        if (m_Button is { IsEnabled: true } && !m_IsAnimating)
        {
            Show();
        }
    }

    /// <summary>Slides the button in, with its telemetry, while online and when an icon can show.</summary>
    public void Show()
    {
        if (!TolvoInternetReachability.Instance.IsInternetReachable || m_IsAnimating
            || !(m_Button is { IsEnabled: true } || CanShowButton(m_CurrentImageIndex)))
        {
            return;
        }

        StartAnimation();
        Manager.LogShowButtonTelemetry();
        Manager.LogTelemetryEventWithLocation("TolvoNetworkHubButton.ButtonServed", null);
    }

    /// <summary>Starts sliding in and turning the icons, or hides at once when no icon is downloaded.</summary>
    public void StartAnimation()
    {
        if (LoadedImageSetIndex() < 0)
        {
            SetCurrentStatus(TolvoNetworkHubButtonStatus.NO_APP_ICONS_FOUND);
            HideImmediately();
            return;
        }

        if (CurrentStatus == TolvoNetworkHubButtonStatus.DISPLAYED || m_IsAnimating)
        {
            return;
        }

        StopAllRoutines();
        if (Apps.Count > 1)
        {
            StartRoutine(WaitAndFlipImage());
        }

        SetCurrentStatus(TolvoNetworkHubButtonStatus.WILL_DISPLAY);
        m_TolvoNetworkHubButtonUIPanel?.Show(true, true, UnscaledTime);
        m_TolvoNetworkHubButtonUIEffect?.PlaySlideEffect();
    }

    /// <summary>A switch asked for by the effect puts the next icon on at once, when it is downloaded.</summary>
    public void SetCurrentStatus(TolvoNetworkHubButtonStatus status)
    {
        m_IsAnimating = status is TolvoNetworkHubButtonStatus.SLIDING_OUT or TolvoNetworkHubButtonStatus.SLIDING_IN;
        StatusHolder.SetTolvoNetworkHubButtonStatus(status);
        if (status == TolvoNetworkHubButtonStatus.SWITCH_ICON && CanShowButton(m_CurrentImageIndex))
        {
            RestartIconRoutine();
        }
    }

    /// <summary>Slides out, unless already hidden.</summary>
    public void Hide()
    {
        if (CurrentStatus != TolvoNetworkHubButtonStatus.HIDDEN)
        {
            m_TolvoNetworkHubButtonUIEffect?.StopEffect(false);
            m_TolvoNetworkHubButtonUIPanel?.Hide(true, true, UnscaledTime);
        }

        CleanUp();
    }

    /// <summary>Hides the button at once, without its slide.</summary>
    public void HideImmediately()
    {
        m_TolvoNetworkHubButtonUIEffect?.StopEffect(true);
        m_TolvoNetworkHubButtonUIPanel?.HideImmediate(true);
        SetCurrentStatus(TolvoNetworkHubButtonStatus.HIDDEN);
        m_IsVisible = false;
        CleanUp();
    }

    /// <summary>Stops the icon turns and keeps where the rotation stands.</summary>
    public void CleanUp()
    {
        StopAllRoutines();
        SaveCycleSettings();
        m_InitialWaitDone = false;
    }

    /// <summary>Keeps where the rotation stands, stops the turns and destroys the icon's texture.</summary>
    protected override void OnDestroy()
    {
        SaveCycleSettings();
        StopAllRoutines();
        Destroy(ButtonRendererMaterial?.MainTexture);
    }

    private static void Replace(Material material, string property, Texture? texture)
    {
        if (texture is null)
        {
            return;
        }

        Destroy(material.GetTexture(property));
        material.SetTexture(property, texture);
    }

    private void RestartIconRoutine()
    {
        StopAllRoutines();
        StartRoutine(WaitAndFlipImage());
    }

    /// <summary>Puts the current icon on, waits its time on the button, then moves on and starts the switch effect.</summary>
    private IEnumerator WaitAndFlipImage()
    {
        var app = GetCurrentImage();
        ApplyIcon(app);
        if (!IsVisible)
        {
            yield return null;
        }

        if (!m_InitialWaitDone)
        {
            m_InitialWaitDone = true;
            yield return WaitForSeconds(m_LocationEntry.CycleStartDelayInSecs, UnscaledTime);
        }

        var isInstant = app.Contains("tolvoicon", StringComparison.OrdinalIgnoreCase);
        yield return WaitForSeconds(isInstant ? 0 : m_LocationEntry.AppCycleTimeInSecs, UnscaledTime);
        SetNextImageIndex();
        if (m_LocationEntry.AppCycleTimeInSecs >= 1)
        {
            m_TolvoNetworkHubButtonUIEffect?.StartEffect();
        }
    }

    /// <summary>Each fetch loads fresh textures, which the material then owns; those it cannot take are let go.</summary>
    private void ApplyIcon(string app)
    {
        var (icon, mask, outline) = (TolvoNetworkHubButtonManager.GetTexture(app), Manager.GetMaskTexture(), Manager.GetOutlineTexture());
        if (icon is not null)
        {
            AssignRenderer();
            if (ButtonRendererMaterial is { } material)
            {
                SetTextures(material, icon, mask, outline);
                RefreshRenderer();
                return;
            }
        }

        Destroy(icon);
        Destroy(mask);
        Destroy(outline);
    }
}
