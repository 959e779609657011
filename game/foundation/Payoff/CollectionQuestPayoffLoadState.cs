/*
 * Triggers the subclass's flow action on beginning, then stays unfinished until ResumeState is
 * called. That call starts two fades side by side, the objects and the trumpets overlay, and
 * OnTrumpetsHidden sets IsDone unless a subclass delays it.
 */
using Tolvo.Animation;
using Tolvo.Flow;

namespace SundrelQuest;

/// <summary>Opens the screen where the reward lives and, once it is up, fades the payoff away over it.</summary>
public abstract class CollectionQuestPayoffLoadState : CollectionQuestPayoffState
{
    protected abstract string ActionKey { get; }

    protected abstract float ObjectsFadeTime { get; }

    protected abstract float TrumpetsFadeTime { get; }

    public override void OnBegin()
    {
        base.OnBegin();
        FlowManager.Instance.TriggerAction(ActionKey);
    }

    public override string? GetNextStateId() => eCollectionQuestPayoffStateId.FINAL_STATE;

    public override void ResumeState()
    {
        var renderers = ObjectsToHide.Where(item => item.Exists()).SelectMany(item => item.GetComponentsInChildren<Renderer>(true)).ToList();
        // Nothing waits for this fade; the trumpets' hide ends the state, so ObjectsFadeTime
        // should stay the shorter of the two.
        this.StartStoppableRoutine(GenericFunctions.FadeRenderer(renderers.Cast<Renderer?>().ToList(), 0f, ObjectsFadeTime));
        OverlayController.GetOverlay(CollectionQuestPayoffContext.OVERLAY_TRUMPETS)
            .Hide(InterpolationEaseInOutType.Linear, OnTrumpetsHidden, TrumpetsFadeTime);
    }

    protected virtual void OnTrumpetsHidden() => IsDone = true;
}
