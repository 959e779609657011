using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>A boss's entrance before one of its phases: after its delay, or right after a character swap, it plays its intro clip.</summary>
public class BossIntroState : ComboIntroState
{
    private Timer? m_DelayTimer;
    private Timer? m_AnimationTimer;

    [Saved] public ClipPlayer? BossAnimation { get; set; }

    [Saved] public string IntroAnimationName { get; set; } = "";

    [Saved] public string IdleAnimationName { get; set; } = "";

    [Saved] public float PreDelay { get; set; }

    [Saved] public List<AudioClip> IntroSFX { get; set; } = [];

    /// <summary>Whether the boss's intro clip is under way, so that its end will end the state.</summary>
    protected bool IsIntroClipPlaying => m_AnimationTimer is { IsStarted: true };

    public override void UpdateState()
    {
        base.UpdateState();
        m_DelayTimer?.Update();
        m_AnimationTimer?.Update();
    }

    protected override void OnNonComboObstacleBegin()
    {
        if (PreDelay > 0f)
        {
            m_DelayTimer = new Timer(PreDelay) { IsHandlingPauseManager = true, OnDone = OnDelayTimerDone };
            m_DelayTimer.Start();
        }
        else
        {
            OnDelayTimerDone();
        }
    }

    protected override void OnZibbetSwapComplete() => PlayBossIntroAnimation();

    protected virtual void OnDelayTimerDone() => PlayBossIntroAnimation();

    /// <summary>The state ends with the intro clip; without a clip name it could never end, so it ends at once.</summary>
    protected virtual void PlayBossIntroAnimation()
    {
        if (!BossAnimation.Exists())
        {
            IsDone = true;
        }
        else if (BossAnimation[IntroAnimationName] is not { } intro)
        {
            Detolvo.LogWarning($"The boss of {ObstacleContext?.Name} has no intro clip \"{IntroAnimationName}\"; its entrance is skipped.");
            IsDone = true;
        }
        else
        {
            m_AnimationTimer = new Timer(intro.Length) { IsHandlingPauseManager = true, OnDone = () => IsDone = true };
            m_AnimationTimer.Start();
            BossAnimation.Play(IntroAnimationName);
            if (IdleAnimationName.Length > 0)
            {
                BossAnimation.Queue(IdleAnimationName);
            }
        }

        if (IntroSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(IntroSFX[Rng.Range(0, IntroSFX.Count)]);
        }
    }
}
