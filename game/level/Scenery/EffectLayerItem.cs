/*
 * Repeats an effect through two timers that OnFrame updates. Initialize schedules the first play;
 * the end of the wait calls Play, which starts the animation timer, whose end schedules the next
 * wait. Subclasses add the visible effect by overriding the virtual steps.
 */
namespace SundrelQuest;

/// <summary>Scenery that plays an effect now and then, at a slightly random height.</summary>
public class EffectLayerItem : LayerItem
{
    [Saved] public float MinLayerHeightOffset { get; set; } = -10f;

    [Saved] public float MaxLayerHeightOffset { get; set; } = 10f;

    [Saved] public float AnimationTime { get; set; } = 2f;

    /// <summary>
    /// Bounds of the wait between plays, not a rate: larger values mean rarer plays.
    /// </summary>
    [Saved] public float MinFrequency { get; set; }

    [Saved] public float MaxFrequency { get; set; } = 1f;

    protected Timer? m_AnimationTimer;
    protected Timer? m_FrequencyTimer;

    public override void Initialize(Action<LayerItem>? onEntered, Action<LayerItem>? onExited)
    {
        // Redrawn at each placement, replacing the saved offset; PlaceItem later adds it to Y.
        YOffset = Rng.Range(MinLayerHeightOffset, MaxLayerHeightOffset);
        base.Initialize(onEntered, onExited);
        InitializeEffect();
    }

    /// <summary>
    /// Holds only the wait; an animation already running goes on.
    /// </summary>
    public void Pause() => m_FrequencyTimer?.Pause();

    public void Resume() => m_FrequencyTimer?.Resume();

    public virtual void Play() => m_AnimationTimer?.Start();

    protected virtual void UpdateAnimation()
    {
    }

    protected virtual void OnAnimationDone() => ScheduleNextPlay();

    /// <summary>Makes the timers and schedules the first play.</summary>
    protected virtual void InitializeEffect()
    {
        // Must come first: without a wait timer, ScheduleNextPlay returns and nothing ever plays.
        SetUpEffect();
        ScheduleNextPlay();
    }

    protected void SetUpEffect()
    {
        m_AnimationTimer = new Timer(AnimationTime) { IsHandlingPauseManager = true, OnUpdate = UpdateAnimation };
        m_AnimationTimer.OnDone = OnAnimationDone;
        m_FrequencyTimer = new Timer { IsHandlingPauseManager = true, OnDone = Play };
    }

    /// <summary>Waits a random time before the next play; a paused item waits until it is resumed.</summary>
    protected void ScheduleNextPlay()
    {
        if (m_FrequencyTimer is not { IsPaused: false } timer)
        {
            return;
        }

        timer.StartTime = Rng.Range(MinFrequency, MaxFrequency);
        // A zero draw, as when both bounds are 0, plays at once.
        if (timer.StartTime != 0f)
        {
            timer.Start();
        }
        else
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        m_FrequencyTimer?.Update();
        m_AnimationTimer?.Update();
    }
}
