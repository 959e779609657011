namespace SundrelQuest;

/// <summary>A hand that taps a number of times in a row.</summary>
public class TapHint : HandHint
{
    protected int m_TapCount;

    [Saved] public int m_NumberOfTaps { get; set; } = 1;

    public override void StopHint()
    {
        base.StopHint();
        m_TapCount = 0;
    }

    protected override void Hint()
    {
        base.Hint();
        ShowHand(true);
        m_Animation?.Rewind(ANIM_NAME_CLICK);
        Play(ANIM_NAME_CLICK);
        StartPhase(m_Animation?[ANIM_NAME_CLICK]?.Length ?? DEFAULT_TIMER_TIME, OnHintDone);

        // A series of taps is one gesture: only its first tap reports the start.
        if (m_TapCount % Math.Max(m_NumberOfTaps, 1) == 0)
        {
            base.OnHintStarted();
        }
    }

    /// <summary>Reported by each series' first tap instead.</summary>
    protected override void OnHintStarted()
    {
    }

    protected override void OnHintDone()
    {
        m_TapCount++;
        if (m_TapCount < m_NumberOfTaps)
        {
            Hint();
            return;
        }

        m_TapCount = 0;
        ShowHand(false);
        if (m_IsLooping)
        {
            LoopHint();
        }
        else
        {
            StopHint();
        }

        base.OnHintDone();
    }
}
