using Tolvo.Flow;
using Tolvo.UI;

namespace SundrelQuest;

/// <summary>The final boss shows herself: her picture slides in, stays a moment, slides out, and the pop-up closes itself.</summary>
public class QueenVesperaPopupView : View
{
    public const string INTRO_IDLE_CLIP = "IntroIdle";
    public const string CLOSE_ACTION = "CLOSE";
    public const float DISPLAY_TIME = 1.5f;

    /// <summary>Frozen while the game is paused, so a pause does not cut her time short.</summary>
    private readonly Timer m_Timer = new(0f) { IsHandlingPauseManager = true };

    private bool m_HasClosed;

    [Saved] public UIPanel? Panel { get; set; }

    [Saved] public ClipPlayer? QueenVespera { get; set; }

    public override void OnViewLoaded(Dictionary<string, object?>? parameters)
    {
        base.OnViewLoaded(parameters);
        QueenVespera.OrNull()?.Play(INTRO_IDLE_CLIP);
        if (!Panel.Exists())
        {
            Detolvo.LogError($"The pop-up {Key} has no panel to show; it closes at once.");
            Close();
            return;
        }

        Panel.PanelAnimationComplete = OnPanelAnimationComplete;
        Panel.Show(true, true, false);
    }

    /// <summary>In: she stays for her moment. Out: the pop-up closes.</summary>
    public void OnPanelAnimationComplete(bool isHidden)
    {
        if (isHidden)
        {
            Close();
            return;
        }

        m_Timer.OnDone = OnTimerDone;
        m_Timer.Start(DISPLAY_TIME);
    }

    public void OnTimerDone() => Panel.OrNull()?.Hide(true, true, false);

    protected override void OnFrame()
    {
        base.OnFrame();
        m_Timer.Update();
    }

    private void Close()
    {
        if (m_HasClosed)
        {
            return;
        }

        m_HasClosed = true;
        if (!FlowManager.IsInstanceNull)
        {
            FlowManager.Instance.TriggerAction(CLOSE_ACTION, null, null, SceneLoadMode.Additive);
        }
    }
}
