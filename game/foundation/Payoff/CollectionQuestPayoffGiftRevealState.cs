/*
 * Reveals the gift from behind the white overlay and then chooses the loading state that suits the
 * quest's reward. OnBegin clears the two completion flags, starts tearing down the game scene and
 * parents the gift to the animation's anchor. PlayOnceReady then waits for the pictures before
 * PlaySequence shows everything and starts both timers. UpdateState drives those timers, and their
 * handlers, with the voice line's end callback, decide through the shared flags when IsDone is
 * set.
 */
using System.Collections;
using Tolvo.Animation;
using Tolvo.Audio;
using static SundrelQuest.OverlayController;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Under trumpets, the gift comes out of its wrapping, turns from black to white and is named; the level goes away meanwhile.</summary>
public class CollectionQuestPayoffGiftRevealState : CollectionQuestPayoffState
{
    public const string ANIM_OBJECTIVE_ANCHOR = "Gift_child";
    public const string ANIM_NAME_ONCE = "Anim";
    public const string ANIM_NAME_LOOP = "Loop";
    public const float TIMER_TIME = 5f;
    public const float VO_DELAY = 2f;
    public const float WHITE_FADE_OUT_TIME = 0.3f;
    public const float TRUMPETS_DEPTH = -50f;
    public const string EVENT_STAINED_GLASS_REVEALED = "EVENT_STAINED_GLASS_REVEALED";
    public const string EVENT_ELEMENT_REVEALED = "EVENT_ELEMENT_REVEALED";

    private readonly Timer m_StateTimer = new(0f) { IsHandlingPauseManager = true };
    private readonly Timer m_VOTimer = new(0f) { IsHandlingPauseManager = true };
    private bool m_IsAnimationComplete;
    private bool m_IsVOComplete;

    [Saved] public Transform? Objective { get; set; }

    [Saved] public ClipPlayer? Animation { get; set; }

    [Saved] public AudioClip? BlueSparklesSFX { get; set; }

    public override void OnBegin()
    {
        base.OnBegin();
        (m_IsAnimationComplete, m_IsVOComplete) = (false, false);
        if (MovementController.Instance is { } movement)
        {
            StartRoutine(movement.DestroyGameScene(null));
        }

        HoldGiftInWrapping();
        this.StartStoppableRoutine(PlayOnceReady());
    }

    /// <summary>
    /// A missing quest compares unequal to COLLECTION, so it takes the sigil map path, just as it
    /// takes the story branch in the two timer handlers.
    /// </summary>
    public override string? GetNextStateId() => CompletedQuest?.Reward == eQuestReward.COLLECTION
        ? eCollectionQuestPayoffStateId.LOAD_STAINED_GLASS
        : eCollectionQuestPayoffStateId.LOAD_SIGIL_MAP;

    public override void ShowHideObjects()
    {
        base.ShowHideObjects();
        foreach (var item in Container?.GiftRevealObjectsToHide.Where(item => item.Exists()) ?? [])
        {
            item.SetActive(false);
        }
    }

    public override void UpdateState()
    {
        m_StateTimer.Update();
        m_VOTimer.Update();
    }

    private void HoldGiftInWrapping()
    {
        if (!Animation.Exists() || !Objective.Exists())
        {
            return;
        }

        Transform? anchor = null;
        CharacterUtils.FindTransformContainingName(ANIM_OBJECTIVE_ANCHOR, Animation.Transform, ref anchor);
        if (anchor is not null)
        {
            // Only the depth outlives the change of parent: x and y are zeroed, so a gift at local
            // z -20 ends at (0, 0, -20) under the anchor.
            var depth = Objective.LocalPosition.Z;
            Objective.SetParent(anchor);
            Objective.LocalPosition = new Vector3(0f, 0f, depth);
            Objective.LocalRotation = Quaternion.Identity;
            Objective.LocalScale = Vector3.One;
            CollectionQuestPayoffContext?.RecolorObjective(0f);
        }
    }

    /// <summary>
    /// The trumpets, the gift and what comes with it show at once as the white lifts, which waits until their pictures are
    /// ready.
    /// </summary>
    private IEnumerator PlayOnceReady()
    {
        var trumpets = GetOverlay(CollectionQuestPayoffContext.OVERLAY_TRUMPETS);
        yield return PicturesAhead.Prepare([
            .. ObjectsToShow, Animation.OrNull()?.SceneObject, Objective.OrNull()?.SceneObject,
            trumpets.TemplateOf(eType.TRUMPETS_BACKGROUND),
        ]);
        // With no fade-in, the trumpets are already up when PlaySequence begins to lift the white.
        trumpets.Show(eType.TRUMPETS_BACKGROUND, TRUMPETS_DEPTH, null, fadeInTime: 0f);
        PlaySequence();
    }

    private void PlaySequence()
    {
        ShowHideObjects();
        if (Animation.Exists())
        {
            Animation.Play(ANIM_NAME_ONCE);
            Animation.Queue(ANIM_NAME_LOOP);
        }

        // Both timers start together, so the voice line begins 2 s in and the state timer ends at
        // 5 s. A story line of 2 s is over at 4 s and the timer ends the state; one of 4 s ends at
        // 6 s, and its callback does.
        m_StateTimer.OnDone = OnStateTimerDone;
        m_StateTimer.Start(TIMER_TIME);
        m_VOTimer.OnDone = OnVOTimerDone;
        m_VOTimer.Start(VO_DELAY);
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Hide(InterpolationEaseInOutType.Linear, null, WHITE_FADE_OUT_TIME);
    }

    /// <summary>A collection quest goes on with the timer alone; a story quest also waits for its gem to be named.</summary>
    private void OnVOTimerDone()
    {
        if (CompletedQuest?.Reward == eQuestReward.COLLECTION)
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_STAINED_GLASS_REVEALED));
        }
        else
        {
            NotifyObservers(VoiceoverEventHandler.BuildParameters(EVENT_ELEMENT_REVEALED, onEnd: _ =>
            {
                m_IsVOComplete = true;
                // The or-assignment ends the state only if the state timer has already run out,
                // and cannot clear an IsDone that is already set.
                IsDone |= m_IsAnimationComplete;
            }));
        }

        AudioManager.Instance?.PlaySFX(BlueSparklesSFX);
    }

    private void OnStateTimerDone()
    {
        m_IsAnimationComplete = true;
        IsDone = CompletedQuest?.Reward == eQuestReward.COLLECTION || m_IsVOComplete;
    }
}
