/*
 * Holds the obstacle's chain open until the found item is pressed. OnBegin hands End to the item
 * as its press handler, and End sets IsDone, after which leaving the state runs the inherited
 * completion.
 */
using Tolvo.Audio;
using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>The found item waits, shaking now and then, until the child taps it.</summary>
public class TapFindItemOutroState : ObstacleOutroState
{
    public const string ITEM_TAPPED_SFX = "VSMQ_IG_ItemTap";

    public override void OnBegin()
    {
        base.OnBegin();
        ObstacleContext?.CurrentZibbet.OrNull()?.PlayIdleBehaviour(new InGameIdleBehaviour());
        // Without such an item there is nothing to press, so End runs at once, sound included.
        if ((ObstacleContext as ObstacleWithGoalContext)?.GoalItem is not FindGoalItem item)
        {
            End();
            return;
        }

        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is GameSceneView view)
        {
            view.ShowHUD();
        }

        item.SetOnButtonDown(End);
        item.StartShake();
    }

    private void End()
    {
        // Keeps a repeated press from playing the sound again.
        if (IsDone)
        {
            return;
        }

        (ObstacleContext?.Skin as TrafficLightSkin)?.ActivateGreenLight();
        AudioManager.Instance?.PlaySFX(ITEM_TAPPED_SFX, false, 0f, 1f);
        IsDone = true;
    }
}
