/*
 * A landing is handled in two halves joined by a timer. OnDropItemComplete starts the burst clip
 * and, on a hit, reports its start; OnBurstDone, called by the timer, reports the end and resets
 * the item. The target is held in m_PendingTarget in between. With no ClipPlayer under the item,
 * the base class handles the landing instead.
 */
namespace SundrelQuest;

/// <summary>A water balloon: it bursts where it lands, and the hit is over only when the burst has played.</summary>
public class WaterBaloon : DroppableItem
{
    public const string IDLE_ANIMATION_NAME = "Base";
    public const string EXPLOSION_ANIMATION_NAME = "Explosion";

    protected ClipPlayer? m_Animation;
    protected Timer m_AnimationTimer = new();
    private object? m_PendingTarget;

    public override void Initialize(Transform? followTransform, Transform? parentTransform, OnTargetHitStart? onTargetHitStart, OnTargetHitEnd? onTargetHitEnd)
    {
        base.Initialize(followTransform, parentTransform, onTargetHitStart, onTargetHitEnd);
        // Stays hidden from here until Show.
        Item.SetActive(false);
        m_Animation.OrNull()?.Play(IDLE_ANIMATION_NAME);
    }

    public override void Show()
    {
        base.Show();
        Item.SetActive(true);
    }

    public override void OnDropItemComplete(object? parameter)
    {
        if (!m_Animation.Exists())
        {
            base.OnDropItemComplete(parameter);
            return;
        }

        Tweens.Kill(Item.Transform);
        m_Animation.Play(EXPLOSION_ANIMATION_NAME);
        m_PendingTarget = parameter;
        // The wait equals the clip's length, or 0 if the clip is missing.
        m_AnimationTimer.Start(m_Animation[EXPLOSION_ANIMATION_NAME]?.Length ?? 0f);
        // A hit with no start listener takes neither branch, as the second is for misses only.
        if (m_WillHitTarget && m_OnTargetHitStart is not null)
        {
            PlayImpactSound();
            TriggerOnTargetStart(parameter);
        }
        else if (!m_WillHitTarget && m_PlayImpactSFXOnMiss)
        {
            PlayImpactSound();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Animation = Item.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        m_AnimationTimer.OnDone = OnBurstDone;
    }

    protected override void OnFrame()
    {
        // Pausing holds the countdown, so the hit cannot end during a pause.
        if (!PauseManager.Instance.IsPaused)
        {
            m_AnimationTimer.Update();
        }
    }

    /// <summary>The burst has played: the hit is over and a fresh balloon is in the grip.</summary>
    private void OnBurstDone()
    {
        Tweens.Kill(Item.Transform);
        // A miss skips the end report but is still reset below.
        if (m_WillHitTarget)
        {
            TriggerOnTargetEnd(m_PendingTarget);
        }

        m_PendingTarget = null;
        ResetValues();
        m_Animation.OrNull()?.Play(IDLE_ANIMATION_NAME);
    }
}
