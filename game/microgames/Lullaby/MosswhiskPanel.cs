using Tolvo.UI;

namespace SundrelQuest;

/// <summary>Mosswhisk's own panel, where he waits with his wand and conducts each time a swipe sends a note to the birds.</summary>
public class MosswhiskPanel : Component
{
    public const string IDLE_ANIMATION_NAME = "IdleAnim";
    public const string CONDUCTING_ANIMATION_NAME = "ConductingAnim";

    private readonly Timer m_DelayTimer = new() { IsHandlingPauseManager = true };

    [Saved] public UIPanel? UIPanel { get; set; }

    [Saved] public ClipPlayer? Mosswhisk { get; set; }

    public void Initialize(Action<bool>? panelAnimationCompleteDelegate)
    {
        Mosswhisk.OrNull()?.Play(IDLE_ANIMATION_NAME);
        if (UIPanel.Exists())
        {
            UIPanel.Initialize();
            UIPanel.PanelAnimationComplete = panelAnimationCompleteDelegate;
        }
    }

    public void Show(float delay)
    {
        if (delay > 0f)
        {
            m_DelayTimer.OnDone = ShowNow;
            m_DelayTimer.Start(delay);
        }
        else
        {
            ShowNow();
        }
    }

    public void Hide() => UIPanel.OrNull()?.Hide(true, true, false);

    /// <summary>One sweep of the wand, then back to waiting.</summary>
    public void PlayConductingAnimation()
    {
        if (Mosswhisk.Exists() && Mosswhisk.HasClip(CONDUCTING_ANIMATION_NAME))
        {
            Mosswhisk.Play(CONDUCTING_ANIMATION_NAME);
            Mosswhisk.Queue(IDLE_ANIMATION_NAME);
        }
    }

    protected override void OnFrame() => m_DelayTimer.Update();

    private void ShowNow() => UIPanel.OrNull()?.Show(true, true, false);
}
