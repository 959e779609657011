using Tolvo.AgeGates;
using Tolvo.Audio;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.Saving;
using Tolvo.Telemetry;
using Tolvo.TolvoNetwork;
using Tolvo.UI;

namespace Tolvo.CrossPromo;

/// <summary>
/// The landing page: a screen with a play button, its own music and a white cover fading away, with the drawer of
/// our other apps switched on at "LandingPage" while it shows.
/// </summary>
public class CrossPromoView : View
{
    /// <summary>The timed telemetry event that measures the page's time in front.</summary>
    public const string TimedEventName = "CrossPromo.CrossPromoScene.TimeSpent";

    private const string LocationName = "LandingPage";
    private const string DebugMenuPath = "Debug/TNWDebug";

    /// <summary>The play button, of the older kind; either this or <see cref="TUIPlayButton"/> is set.</summary>
    [Saved] public UIButton? UIPlayButton { get; set; }
    /// <summary>The play button, of the newer kind.</summary>
    [Saved] public TUIButton? TUIPlayButton { get; set; }
    /// <summary>The page's music, loaded before the page opens.</summary>
    [Saved] public AssetReference<AudioClip>? _music { get; set; }
    /// <summary>The white cover that fades away as the page appears.</summary>
    [Saved] public MeshRenderer? m_WhiteScreenRenderer { get; set; }

    private float _fadeTimer;
    private bool _isFading;
    // One developer menu for the whole run: it stays when the page closes, so that three fingers or the C key open it
    // on the map and in the chase as well, where the placements it serves show.
    private static SceneObject? s_debugMenu;

    /// <summary>Whether the document, or the launch count, says to pass straight on.</summary>
    public static bool ShouldSkipLandingPage() => !CrossPromoDrawer.IsInstanceNull
        && (CrossPromoDrawer.Instance.Configuration?.SkipLandingPage == true || CrossPromoDrawer.Instance.ShouldSkipLocation(LocationName));

    /// <summary>Seconds the white cover takes to fade; 0 without a drawer.</summary>
    public static float GetFadeDuration() =>
        CrossPromoDrawer.IsInstanceNull ? 0f : CrossPromoDrawer.Instance.Configuration?.CrossPromoSceneFadeInTime ?? 0f;

    /// <summary>Loads the developer menu and starts the page, unless it is passed straight on.</summary>
    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        if (ShouldSkipLandingPage())
        {
            base.OnViewLoaded(parameters);
            return;
        }

        LoadDebugMenu();
        OnViewAssetsLoaded(parameters);
    }

    /// <summary>
    /// Loads the music while the flow still waits for the page, so that the page is loaded before it opens: a loaded step
    /// that ended a frame later would put an open page back to loaded, and it would never count as open again.
    /// </summary>
    public override void OnViewLoading(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoading(parameters);
        if (ShouldSkipLandingPage() || _music is not { Exists: true } music || music.Asset is not null)
        {
            return;
        }

        StartLoading();
        music.LoadAssetAsync().Completed += handle =>
        {
            if (handle.Exception is { } exception)
            {
                Detolvo.LogException(exception);
            }

            StopLoading();
        };
    }

    /// <summary>Passes straight on when the page is to be skipped.</summary>
    public override void OnViewOpened()
    {
        base.OnViewOpened();
        if (ShouldSkipLandingPage())
        {
            TriggerLandingPageNextAction();
        }
    }

    /// <summary>Ends the page's telemetry, switches the drawer off and stops and lets go of the music.</summary>
    public override void OnViewClosed()
    {
        base.OnViewClosed();
        TolvoTelemetry.EndTimedEvent(TimedEventName);
        DrawerUserActivity.CloseTNLandingPage();
        AgeGateTelemetry.ClearAgeGateTelemetry();
        if (!CrossPromoDrawer.IsInstanceNull)
        {
            CrossPromoDrawer.Instance.Disable();
        }

        if (_music?.Asset is not null)
        {
            if (!AudioManager.IsInstanceNull)
            {
                AudioManager.Instance?.StopMusic();
            }

            _music.ReleaseAsset();
        }
    }

    private static void LoadDebugMenu()
    {
        if (!Core.BuildInfo.IsDevelopmentBuild || s_debugMenu.OrNull() is not null
            || Resources.Load<SceneObject>(DebugMenuPath) is not { } template)
        {
            return;
        }

        s_debugMenu = Instantiate(template);
        s_debugMenu.KeepAcrossScenes();
    }

    /// <summary>Takes the flow's next action.</summary>
    public virtual void TriggerFlowAction()
    {
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction("NEXT_ACTION", null, null, SceneLoadMode.Additive);
        }
    }

    /// <summary>Leaves once the newer play button is released, taking no second tap.</summary>
    public virtual void OnTUIButtonFired(ITUIButton button)
    {
        if (TUIPlayButton is not null)
        {
            TUIPlayButton.Released -= OnTUIButtonFired;
            TUIPlayButton.Interactable = false;
        }

        TriggerLandingPageNextAction();
    }

    /// <summary>Leaves once the older play button fires, taking no second tap.</summary>
    public virtual void OnUIButtonFired()
    {
        if (UIPlayButton is not null)
        {
            UIPlayButton.ButtonFiredResponse -= OnUIButtonFired;
            UIPlayButton.IsEnabled = false;
        }

        TriggerLandingPageNextAction();
    }

    /// <summary>Leaves for the next screen, switching the drawer off on the way.</summary>
    public virtual void TriggerLandingPageNextAction()
    {
        CrossPromoDrawer.ConfigurationUpdated -= OnConfigurationUpdated;
        if (!CrossPromoDrawer.IsInstanceNull)
        {
            CrossPromoDrawer.Instance.Disable();
        }

        TriggerFlowAction();
    }

    /// <summary>Notes the page as the drawer's entry point, and logs the second launch.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.ENTRY_POINT, LocationName);
        if (SaveManager.Instance.Load(CrossPromoDrawer.LaunchCountKey, 0) == 2)
        {
            TolvoTelemetry.LogEvent("LandingPageSession2", null);
        }
    }

    /// <summary>Listens to the play buttons.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        TUIPlayButton?.Released += OnTUIButtonFired;
        UIPlayButton?.ButtonFiredResponse += OnUIButtonFired;
    }

    /// <summary>Stops listening to the play buttons.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        TUIPlayButton?.Released -= OnTUIButtonFired;
        UIPlayButton?.ButtonFiredResponse -= OnUIButtonFired;
    }

    /// <summary>Fades the white cover away.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_isFading || m_WhiteScreenRenderer is null)
        {
            return;
        }

        _fadeTimer += Time.Delta;
        var duration = GetFadeDuration();
        var alpha = 1f - _fadeTimer / duration;
        if (_fadeTimer >= duration)
        {
            (_fadeTimer, _isFading, alpha) = (0f, false, 0f);
        }

        var material = m_WhiteScreenRenderer.Material;
        material.Color = material.Color with { A = alpha };
    }

    /// <summary>The app sent away counts as leaving the page, noting whether a store page took the child there.</summary>
    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (!paused)
        {
            return;
        }

        DrawerUserActivity.AddTelemetry(DrawerUserActivity.CLOSE_REASON,
            TolvoNetworkService.Distributor?.StoreViewActive == true ? "PromptOpen" : "CloseApp");
        TUIPlayButton?.Interactable = false;
        UIPlayButton?.IsEnabled = false;
        TriggerLandingPageNextAction();
    }

    /// <summary>Stops waiting for the drawer's document.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        CrossPromoDrawer.ConfigurationUpdated -= OnConfigurationUpdated;
    }

    private void OnViewAssetsLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        _isFading = true;
        TolvoTelemetry.StartTimedEvent(TimedEventName);
        TolvoTelemetry.LogEvent("CrossPromo.CrossPromoScene.Impressions", null);
        if (CrossPromoDrawer.IsInstanceNull || !CrossPromoDrawer.IsReady)
        {
            CrossPromoDrawer.ConfigurationUpdated += OnConfigurationUpdated;
        }
        else
        {
            CrossPromoDrawer.Instance.Enable(LocationName);
        }

        if (!AudioManager.IsInstanceNull && _music?.Asset is { } clip)
        {
            AudioManager.Instance?.PlayMusic(clip, crossFade: true);
            AudioManager.Instance?.SetMusicAsLooping(true);
            AudioManager.Instance?.SetMusicVolume(1f);
        }
    }

    private void OnConfigurationUpdated(CrossPromoConfiguration configuration)
    {
        CrossPromoDrawer.ConfigurationUpdated -= OnConfigurationUpdated;
        if (!CrossPromoDrawer.IsInstanceNull)
        {
            CrossPromoDrawer.Instance.Enable(LocationName);
        }
    }
}
