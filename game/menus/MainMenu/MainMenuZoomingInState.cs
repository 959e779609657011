/*
 * Brings the menu back to the map by running the blur fade, the map's wipe and the parallax zoom
 * side by side. Only the zoom's end, through OnZoomDone, sets IsDone; the other two are not waited
 * for. A first launch plays its own zoom group with a blur of 1 second instead of 0.2.
 */
using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>From character selection, or the new session's wait, back to the map.</summary>
public class MainMenuZoomingInState : MainMenuState
{
    public const float FIRST_LAUNCH_BLUR_TIME = 1f;
    public const float BLUR_TIME = 0.2f;

    [Saved] public ZoomParallaxController? m_ParallaxController { get; set; }

    [Saved] public AudioClip? m_ZoomSFX { get; set; }

    [Saved] public SigilMapWipe? m_SigilMapWipe { get; set; }

    /// <summary>Played on the first launch instead of the controller's own group, without a sound.</summary>
    [Saved] public List<ZoomParallaxInfo> m_FirstLaunchZoomInfo { get; set; } = [];

    public override string? GetNextStateId() => eMainMenuStateId.ZOOMED_IN_STATE;

    public override void OnBegin()
    {
        base.OnBegin();
        var isFirstLaunch = SaveManager.Instance.IsFirstLaunch;
        if (m_MainMenuContext is { IsGameComplete: false, BlurEffect: { } blur })
        {
            this.StartStoppableRoutine(GenericFunctions.FadeRenderer(blur, 1f, isFirstLaunch ? FIRST_LAUNCH_BLUR_TIME : BLUR_TIME));
        }

        m_SigilMapWipe.OrNull()?.FadeIn();
        // Nothing else ends this state, so without a controller it must finish here or the menu
        // would stay in it.
        if (m_ParallaxController is not { } controller || !controller.Exists())
        {
            OnZoomDone();
            return;
        }

        controller.Initialize();
        if (isFirstLaunch)
        {
            controller.StartSequence(m_FirstLaunchZoomInfo, OnZoomDone);
        }
        else
        {
            controller.StartSequence(OnZoomDone);
            AudioManager.Instance?.PlaySFX(m_ZoomSFX);
        }
    }

    private void OnZoomDone() => IsDone = true;
}
