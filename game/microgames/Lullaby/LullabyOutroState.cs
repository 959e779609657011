/*
 * Plays an obstacle's falling asleep as a timed sequence. OnBegin waits out PreDelay, then
 * OnDelayTimerDone starts the animations and the looping sound, and IsDone is set once the start
 * clip's length has run, or at once when there is no such clip. Both timers advance only through
 * UpdateState. The sound can outlast the state's end, so OnFrame and OnDestroy each look it up by
 * its tag and stop it.
 */
using Tolvo.Audio;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest;

/// <summary>The lullaby has worked: after a short breath the obstacle nods off into its sleeping loop, snoring until it scrolls away.</summary>
public class LullabyOutroState : ObstacleOutroState
{
    public const float DEFAULT_DELAY = 0.5f;

    private Timer? m_DelayTimer;
    private Timer? m_WaitForAnimation;

    [Saved] public ClipPlayer? ObstacleAnimation { get; set; }

    [Saved] public ClipPlayer? PuffAnimation { get; set; }

    [Saved] public string StartAnimationName { get; set; } = "";

    [Saved] public string LoopingAnimationName { get; set; } = "";

    [Saved] public float PreDelay { get; set; } = DEFAULT_DELAY;

    [Saved] public AudioClip? OutroSFXStart { get; set; }

    [Saved] public AudioClip? OutroSFXLoop { get; set; }

    [Saved] public AudioClip? OutroSFXEnd { get; set; }

    /// <summary>
    /// The loop clip's name identifies the sound when starting, checking and stopping it. Without a
    /// loop clip this is null, and the start and end clips stay silent too.
    /// </summary>
    private string? LoopTag => OutroSFXLoop?.Name;

    public override void OnBegin()
    {
        base.OnBegin();
        if (PreDelay > 0f)
        {
            m_DelayTimer = new Timer(PreDelay) { OnDone = OnDelayTimerDone };
            m_DelayTimer.Start();
        }
        else
        {
            OnDelayTimerDone();
        }
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_DelayTimer?.Update();
        m_WaitForAnimation?.Update();
    }

    /// <summary>The snore is left behind with the obstacle: it fades once the sleeper has scrolled off to the left.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (ObstacleAnimation.Exists() && ObstacleAnimation.Transform.Position.X < LeftEdgeOfCamera && IsLoopPlaying(out var tag))
        {
            AudioManager.Instance!.StopLoopingSFX(tag, fadeOut: true);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_DelayTimer?.Stop();
        m_WaitForAnimation?.Stop();
        if (IsLoopPlaying(out var tag))
        {
            AudioManager.Instance!.StopLoopingSFX(tag, fadeOut: true);
        }
    }

    private void OnDelayTimerDone()
    {
        PuffAnimation.OrNull()?.Play();

        // A swarm that has dozed off buzzes no more.
        if (ObstacleContext?.Skin is NibblemoteSkin swarm)
        {
            swarm.PlayFlyingSFX(false);
        }

        // With nothing to animate the state ends here, before the sound is reached, so no loop
        // starts.
        if (!ObstacleAnimation.Exists())
        {
            IsDone = true;
            return;
        }

        if (ObstacleAnimation[StartAnimationName] is not { } start)
        {
            ObstacleAnimation.Play(LoopingAnimationName);
            IsDone = true;
        }
        else
        {
            // A 1.2 s start clip after the default 0.5 s delay sets IsDone about 1.7 s after
            // OnBegin, while the queued loop plays on.
            m_WaitForAnimation = new Timer(start.Length) { OnDone = () => IsDone = true };
            ObstacleAnimation.Play(StartAnimationName);
            ObstacleAnimation.Queue(LoopingAnimationName);
            m_WaitForAnimation.Start();
        }

        if (LoopTag is { } tag && AudioManager.Instance is { } audio && !audio.IsLoopingSFXPlaying(tag))
        {
            audio.PlayLoopingSFX(tag, OutroSFXStart, OutroSFXLoop, OutroSFXEnd, 1f, fadeIn: false);
        }
    }

    /// <summary>
    /// True also means the audio manager exists, which lets callers use its instance unchecked.
    /// </summary>
    private bool IsLoopPlaying(out string tag)
    {
        tag = LoopTag ?? "";
        return tag.Length > 0 && !AudioManager.IsInstanceNull && AudioManager.Instance!.IsLoopingSFXPlaying(tag);
    }
}
