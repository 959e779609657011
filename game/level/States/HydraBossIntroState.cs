using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The lake boss's entrance: as it rises, the water splashes twice and one of its heads lets out a scream.</summary>
public class HydraBossIntroState : BossIntroState
{
    public const float SPLASH_DELAY_1 = 0.3f;
    public const float SPLASH_DELAY_2 = 0.5f;
    public const float SCREAM_SFX_DELAY = 0.5f;

    private readonly Timer m_SplashTimer = new() { IsHandlingPauseManager = true };
    private bool m_HasFirstSplashPlayed;

    /// <summary>The two splashes, in the order they burst.</summary>
    [Saved] public List<ClipPlayer> SplashAnimations { get; set; } = [];

    [Saved] public List<AudioClip> ScreamSFX { get; set; } = [];

    public override void UpdateState()
    {
        base.UpdateState();
        m_SplashTimer.Update();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_SplashTimer.OnDone = OnSplashTimerDone;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_SplashTimer.OnDone = null;
    }

    protected override void PlayBossIntroAnimation()
    {
        base.PlayBossIntroAnimation();
        if (!BossAnimation.Exists())
        {
            return;
        }

        // The splashes come as a pair; a lone one is left still.
        if (SplashAnimations.Count > 1)
        {
            m_SplashTimer.Start(SPLASH_DELAY_1);
        }

        if (ScreamSFX.Count > 0)
        {
            AudioManager.Instance?.PlaySFX(ScreamSFX[Rng.Range(0, ScreamSFX.Count)], SCREAM_SFX_DELAY);
        }
    }

    private void OnSplashTimerDone()
    {
        if (!m_HasFirstSplashPlayed)
        {
            m_HasFirstSplashPlayed = true;
            m_SplashTimer.Start(SPLASH_DELAY_2);
            SplashAnimations[0].OrNull()?.Play();
        }
        else
        {
            SplashAnimations[1].OrNull()?.Play();
        }
    }
}
