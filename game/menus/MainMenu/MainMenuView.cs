using Tolvo.Audio;
using Tolvo.Cameras;
using Tolvo.Flow;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The main menu's screen: its music and ambience, the payoff it may finish, and the focus it hands to the menu's states.</summary>
public class MainMenuView : View
{
    public const string MUSIC = "VSMQ_M_MainMenu";
    public const string PARAM_ARRIVED_FROM_PAYOFF = "ArrivedFromPayoff";

    /// <summary>The screens after which the menu counts as the start of a session.</summary>
    public static readonly IReadOnlyList<string> NEW_SESSION_VIEWS =
    [
        "INTRO", "SPLASH", "TITLE_LOGO", "NATIVE_MOVIE_PLAYER", "PARTNER_INTRO_VIDEO", "ADVERTISEMENT_WARNING", "DIALOG_PROMPT",
        "CROSS_PROMO_DRAWER",
    ];

    private static string m_CustomFromViewKey = "";

    private bool m_SettingsButtonFired;

    [Saved] public AudioClip? m_AmbientSFXStart { get; set; }

    [Saved] public AudioClip? m_AmbientSFXLoop { get; set; }

    [Saved] public AudioClip? m_AmbientSFXEnd { get; set; }

    /// <summary>The way into the grown-ups' settings; may be absent.</summary>
    [Saved] public UIButton? m_SettingsButton { get; set; }

    [Saved] public MainMenuContext? m_MainMenuContext { get; set; }

    /// <summary>Whether the menu was reached from a screen that starts a session.</summary>
    public static bool IsNewSession() => NEW_SESSION_VIEWS.Contains(m_CustomFromViewKey, StringComparer.Ordinal);

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        if (CameraManager.Instance.MainCamera is { } camera)
        {
            camera.BackgroundColor = Color.White;
        }

        base.OnViewLoaded(parameters);
        m_CustomFromViewKey = FromViewKey;
        var returnedFromPayoff = GenericFunctions.IsInPayoff();
        if (!returnedFromPayoff && parameters?.GetValueOrDefault(PARAM_ARRIVED_FROM_PAYOFF) is bool arrived)
        {
            returnedFromPayoff = arrived;
        }

        if (m_MainMenuContext is { } context)
        {
            context.ReturnedFromPayoff |= returnedFromPayoff;
            context.Initialize(IsNewSession());
        }

        // The menu loads behind its loading screen; a quest launched from it should not be the first to read these.
        QuestManager.ReadFindObstaclesAhead();

        if (AudioManager.Instance is { } audio)
        {
            audio.SetMusicAsLooping(true);
            audio.PlayMusic(MUSIC, crossFade: true, 1f);
            if (m_AmbientSFXLoop is { } loop && !audio.IsLoopingSFXPlaying(loop.Name))
            {
                audio.PlayLoopingSFX(loop.Name, m_AmbientSFXStart, loop, m_AmbientSFXEnd, 1f, fadeIn: false);
            }
        }

        if (m_SettingsButton.Exists())
        {
            m_SettingsButton.ButtonFiredResponse += OnSettingsButtonFired;
        }
    }

    public override void GainFocus(Dictionary<string, object?>? parameters)
    {
        base.GainFocus(parameters);
        AudioManager.Instance?.ResumeAll();
        m_MainMenuContext.OrNull()?.GainFocus(parameters);
    }

    /// <summary>The menu goes quiet under a pop-up; the settings button's click is played again so that it is heard over the pause.</summary>
    public override void LoseFocus(Dictionary<string, object?>? parameters)
    {
        base.LoseFocus(parameters);
        if (AudioManager.Instance is { } audio)
        {
            if (m_SettingsButtonFired)
            {
                m_SettingsButtonFired = false;
                audio.StopUISFX();
                audio.PauseAll();
                audio.PlayUISFX(m_SettingsButton.OrNull()?.ButtonFireSFX, playOneShot: true);
            }
            else
            {
                audio.PauseAll();
            }
        }

        m_MainMenuContext.OrNull()?.LoseFocus(parameters);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        QuestManager.Instance.CheckForQueuedSave();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_AmbientSFXLoop is { } loop && !AudioManager.IsInstanceNull && AudioManager.Instance is { } audio && audio.IsLoopingSFXPlaying(loop.Name))
        {
            audio.StopLoopingSFX(loop.Name, fadeOut: true);
        }

        if (m_SettingsButton.Exists())
        {
            m_SettingsButton.ButtonFiredResponse -= OnSettingsButtonFired;
        }
    }

    private void OnSettingsButtonFired() => m_SettingsButtonFired = true;
}
