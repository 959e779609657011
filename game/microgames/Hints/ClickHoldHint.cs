/*
 * Plays a press, a hold and a release as phases on the base's single timer; m_UseTimer chooses
 * whether the hold ends after m_HoldTime or lasts until StopHint.
 */
namespace SundrelQuest;

/// <summary>A hand that presses and holds, for a while or until stopped.</summary>
public class ClickHoldHint : HandHint
{
    [Saved] public bool m_UseTimer { get; set; } = true;

    [Saved] public float m_HoldTime { get; set; } = 2f;

    [Saved] public bool m_HideOnStop { get; set; }

    public override void StopHint()
    {
        if (m_UseTimer)
        {
            base.OnHintDone();
            base.StopHint();
            return;
        }

        if (!m_IsPlaying)
        {
            return;
        }

        // A hold without a timer lets go visibly before it goes.
        ResetTimer();
        ShowHand(true);
        Play(ANIM_NAME_TOUCH_END, ANIM_NAME_IDLE);
        if (m_HideOnStop)
        {
            // A second StopHint returns early, as m_IsPlaying is false by then, and leaves this
            // pending hide to run.
            StartPhase(m_TimerTime, () =>
            {
                base.OnHintDone();
                ShowHand(false);
            });
        }

        m_IsPlaying = false;
    }

    protected override void Hint()
    {
        Play(ANIM_NAME_TOUCH_START, ANIM_NAME_TOUCHING);
        if (m_UseTimer)
        {
            StartPhase(m_HoldTime, OnHintDone);
        }
    }

    protected override void OnHintDone()
    {
        Play(ANIM_NAME_TOUCH_END, ANIM_NAME_IDLE);
        // Telling m_OnDone is left to StopHint, so it comes after the release has had m_TimerTime
        // to show.
        StartPhase(m_TimerTime, m_IsLooping ? LoopHint : StopHint);
    }
}
