/*
 * Swings a hand from side to side, with m_CurrentNumShakes counting the swings. Hint clears the
 * count, centres the hand and, after a delay, calls OnHintStarted, which makes one swing. The end
 * of that swing calls OnHintDone, which asks for another until m_TotalShakes is reached and then
 * leaves LoopHint to hide the hand and repeat or stop.
 */
namespace SundrelQuest;

/// <summary>A hand that swings from side to side a few times.</summary>
public class ShakeHint : HandHint
{
    protected int m_CurrentNumShakes;

    [Saved] public float m_ShakeSpeed { get; set; } = 1000f;

    [Saved] public float m_ShakeDistance { get; set; } = 200f;

    [Saved] public int m_TotalShakes { get; set; } = 3;

    /// <summary>The swings themselves report the start.</summary>
    public override void StartHint()
    {
        BeginRun();
        Hint();
    }

    public override void StopHint()
    {
        m_CurrentNumShakes = 0;
        base.StopHint();
    }

    protected override void Hint()
    {
        base.Hint();
        m_CurrentNumShakes = 0;
        if (Hand is { } hand)
        {
            hand.Transform.LocalPosition = Vector3.Zero;
        }

        ShowHand(true);
        Play(ANIM_NAME_TOUCH_START, ANIM_NAME_TOUCHING);
        StartPhase(m_TimerTime, OnHintStarted);
    }

    /// <summary>One swing: to half the distance first, then fully to either side, in world x as the hand was authored.</summary>
    protected override void OnHintStarted()
    {
        // True for the first swing alone, as the count stays below the total during a series.
        // Math.Max keeps a total of 0 from dividing by zero.
        if (m_CurrentNumShakes % Math.Max(m_TotalShakes, 1) == 0)
        {
            base.OnHintStarted();
        }

        StartTrail();
        var swing = m_CurrentNumShakes++;
        // At a distance of 200, swings 0, 1 and 2 go to 100, -200 and 200.
        var x = swing == 0 ? m_ShakeDistance / 2f : swing % 2 == 1 ? -m_ShakeDistance : m_ShakeDistance;
        if (Hand is { } hand)
        {
            hand.Transform.MoveAxisTo(0, x, m_ShakeSpeed).BySpeed().Eased(Ease.Linear).WhenDone(OnHintDone);
        }
    }

    protected override void OnHintDone()
    {
        // OnHintStarted has already counted the swing that just ended: with a total of 3, counts 1
        // and 2 go on and 3 ends the series. A total of 0 still gives one swing.
        if (m_CurrentNumShakes < m_TotalShakes)
        {
            OnHintStarted();
            return;
        }

        Play(ANIM_NAME_TOUCH_END, ANIM_NAME_IDLE);
        StartPhase(m_TimerTime, LoopHint);
        m_ParticleTrail?.Stop();
    }

    protected override void LoopHint()
    {
        ShowHand(false);
        if (Hand is { } hand)
        {
            hand.Transform.LocalPosition = Vector3.Zero;
        }

        base.OnHintDone();
        if (m_IsLooping)
        {
            base.LoopHint();
        }
        else
        {
            StopHint();
        }
    }
}
