/*
 * Alternates two animation entries on a timer that runs only while the character calls Update each
 * frame. PlayBehaviour picks the entry from the step counter and sets the timer to its clip
 * length; when the timer is done, the counter advances and PlayBehaviour runs again.
 */
using Tolvo.Audio;

namespace SundrelQuest;

/// <summary>The thief's taunt: two loud laughs, then two quiet ones, each for one clip length, until something else is set.</summary>
public class FlyingLaughBehaviour : IdleAnimationCharacterBehaviour
{
    public const string ANIMATION_LAUGH = "FlyingLaugh";
    public const string ANIMATION_IDLE = "FlyingLaughIdle";
    public const string LAUGH_SFX_PATH = "Audio/SFX/VSMQ_IG_MimkinLaugh";
    public const float LAUGH_SFX_DELAY = 0.5f;

    private readonly Timer m_AnimationTimer;
    private readonly int m_NbLoops = 4;
    private int m_Count;

    public FlyingLaughBehaviour()
    {
        m_AnimationTimer = new Timer(0f) { IsHandlingPauseManager = true };
        m_AnimationTimer.OnDone += OnTimerDone;
    }

    public override void PlayBehaviour()
    {
        // Steps 0 and 1 laugh with sound, 2 and 3 are quiet, and (3 + 1) % 4 returns to 0.
        var isLaughing = m_Count < 2;
        m_IdleAnimationData = Lookup(isLaughing ? ANIMATION_LAUGH : ANIMATION_IDLE);
        m_AnimationTimer.StartTime = ClipLength();
        if (isLaughing)
        {
            AudioManager.Instance?.PlaySFX(LAUGH_SFX_PATH, false, LAUGH_SFX_DELAY, 1f);
        }

        if (!m_AnimationTimer.IsStarted)
        {
            m_AnimationTimer.Start();
        }

        base.PlayBehaviour();
    }

    public override void Update() => m_AnimationTimer.Update();

    private void OnTimerDone()
    {
        m_Count = (m_Count + 1) % m_NbLoops;
        PlayBehaviour();
    }

    /// <summary>
    /// Needs m_IdleAnimationData chosen first; gives 0 when the entry, the controller or the clip
    /// is missing.
    /// </summary>
    private float ClipLength() =>
        m_IdleAnimationData is { } data && AnimationController?.CharacterAnimation.OrNull()?[data.AnimationName] is { } state ? state.Length : 0f;
}
