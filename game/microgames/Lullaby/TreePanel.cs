using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The branch of birds that slides in beside Mosswhisk; the birds sing in turn, left to right.</summary>
public class TreePanel : Component
{
    private readonly Timer m_DelayTimer = new() { IsHandlingPauseManager = true };

    [Saved] public List<LullabyBird> Birds { get; set; } = [];

    [Saved] public UIPanel? UIPanel { get; set; }

    /// <summary>Readies the panel and sets every bird fidgeting; the result is how many birds there are to sing.</summary>
    public int Initialize(Action<bool>? panelAnimationCompleteDelegate)
    {
        m_DelayTimer.OnDone = ShowNow;
        if (UIPanel.Exists())
        {
            UIPanel.Initialize();
            UIPanel.PanelAnimationComplete = panelAnimationCompleteDelegate;
        }

        foreach (var bird in Birds)
        {
            bird.PlayIdleAnimation();
        }

        return Birds.Count;
    }

    public void Show(float delay)
    {
        if (delay > 0f)
        {
            m_DelayTimer.Start(delay);
        }
        else
        {
            ShowNow();
        }
    }

    public void Hide() => UIPanel.OrNull()?.Hide(true, true, false);

    /// <summary>Where the next sparkle flies: the first bird yet to sing, or the panel once all have.</summary>
    public Vector3 GetNextBirdPosition() => NextBird()?.PayoffAnchorPosition ?? Transform.Position;

    /// <summary>The first bird yet to sing sings; the callback comes when its song ends.</summary>
    public void ActivateNextBird(Action? onBirdPayoffComplete) => NextBird()?.DoPayoff(onBirdPayoffComplete);

    protected override void OnFrame() => m_DelayTimer.Update();

    private LullabyBird? NextBird() => Birds.Find(bird => bird.Exists() && !bird.HasDonePayoff);

    private void ShowNow() => UIPanel.OrNull()?.Show(true, true, false);
}
