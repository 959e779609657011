/*
 * Raises the white overlay and triggers the main menu action from that overlay's callback, so the
 * level is covered before the screen changes. The state then waits for
 * NoRewardPayoffContext.ResumePayoff to call ResumeState, which starts FadeOut; IsDone is set in
 * the hide's callback.
 */
using System.Collections;
using Tolvo.Animation;
using Tolvo.Flow;
using static SundrelQuest.OverlayController;

namespace SundrelQuest;

/// <summary>White covers the level, the menu opens under it, and once the menu is up the white clears.</summary>
public class NoRewardPayoffLoadState : NoRewardPayoffState
{
    public const float FADE_TIME = 1f;
    public const float OVERLAY_DEPTH = -100f;

    public override void OnBegin()
    {
        base.OnBegin();
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Show(
            eType.FADE_TO_WHITE_TOUCH_BLOCKER, OVERLAY_DEPTH, 0, InterpolationEaseInOutType.Linear, OnFadedIn, FADE_TIME);
    }

    public override string? GetNextStateId() => eNoRewardPayoffStateId.FINAL_STATE;

    public void ResumeState() => this.StartStoppableRoutine(FadeOut());

    private static void OnFadedIn() => FlowManager.Instance.TriggerAction("GO_TO_MAIN_MENU");

    private IEnumerator FadeOut()
    {
        // Lets a frame pass after the resume before the hide starts.
        yield return null;
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Hide(InterpolationEaseInOutType.Linear, () => IsDone = true, FADE_TIME);
    }
}
