namespace SundrelQuest;

/// <summary>A pressure plate pushed down by the flyer as a lever swings: the plate shows its pushed look and puffs, and the flight goes on once.</summary>
public class FlyPressurePlateEffect : FlyLeverDoorEffect
{
    protected Timer m_SpriteSwapTimer = new() { IsHandlingPauseManager = true };
    protected Timer m_AnimationTimer = new() { IsHandlingPauseManager = true };

    [Saved] public SpriteRenderer? m_PressurePlateSprite { get; set; }

    [Saved] public ClipPlayer? m_PressurePlatePuffAnimation { get; set; }

    [Saved] public float m_SpriteSwapDelay { get; set; }

    [Saved] public string m_PushedSpriteName { get; set; } = "";

    public override void StartEffect(Action? onEffectEnd)
    {
        base.StartEffect(onEffectEnd);
        m_SpriteSwapTimer.OnDone = SwapSprite;
        m_SpriteSwapTimer.Start(m_SpriteSwapDelay);
        PlayPuff(m_PressurePlatePuffAnimation);
        m_AnimationTimer.OnDone = OnEffectEnded;
        m_AnimationTimer.Start(m_PressurePlatePuffAnimation.OrNull()?[PUFF_ANIMATION_NAME]?.Length ?? 0f);
    }

    /// <summary>Runs when the lever stops and when the plate's puff is over; each puffs, and only the first goes on.</summary>
    protected override void OnEffectEnded()
    {
        var onEnded = m_OnEffectEnded;
        m_OnEffectEnded = null;
        PlayPuff(m_PuffAnimation);
        onEnded?.Invoke();
    }

    protected override void OnFrame()
    {
        m_SpriteSwapTimer.Update();
        m_AnimationTimer.Update();
    }

    private void SwapSprite()
    {
        if (m_PressurePlateSprite.Exists() && Resources.Load<Sprite>(m_PushedSpriteName) is { } pushed)
        {
            m_PressurePlateSprite.Sprite = pushed;
        }
    }
}
