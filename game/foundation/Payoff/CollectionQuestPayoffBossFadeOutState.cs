/*
 * Fades the payoff's white overlay in and moves on to the gift reveal once the overlay reports
 * that it is fully white.
 */
using Tolvo.Animation;
using Tolvo.Audio;
using static SundrelQuest.OverlayController;

namespace SundrelQuest;

/// <summary>A boss quest skips the tackle: white covers the level while the outro tune plays from its later part.</summary>
public class CollectionQuestPayoffBossFadeOutState : CollectionQuestPayoffState
{
    public const float MUSIC_TACKLE_OUTRO_START_TIME = 3.5f;
    public const string MUSIC_TACKLE_OUTRO = "VSMQ_M_Tackle_outro";
    public const float WHITE_DEPTH = -80f;

    public override void OnBegin()
    {
        base.OnBegin();
        // IsDone is set by the fade-in callback alone, and the overlay skips that callback for a
        // time of 0, so the fade time must stay above 0.
        GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).Show(
            eType.FADE_TO_WHITE_TOUCH_BLOCKER, WHITE_DEPTH, null, InterpolationEaseInOutType.Linear, () => IsDone = true,
            CollectionQuestPayoffCatchupState.WHITE_FADE_TIME);
        AudioManager.Instance?.SetMusicAsLooping(false);
        AudioManager.Instance?.PlayMusicAtTime(MUSIC_TACKLE_OUTRO, MUSIC_TACKLE_OUTRO_START_TIME);
    }

    public override string? GetNextStateId() => eCollectionQuestPayoffStateId.GIFT_REVEAL_STATE;
}
