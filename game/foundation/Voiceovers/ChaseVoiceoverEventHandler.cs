/*
 * Turns each chase event into at most one key and plays it with both callbacks. Play works the key
 * out in one nested switch, from the current quest's reward, the number of completed quests or the
 * bool in eventObject. A null key means that nothing is played and neither callback is run.
 */
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The voiceovers of the chase and of the intro banner.</summary>
public class ChaseVoiceoverEventHandler : VoiceoverEventHandler
{
    private const string StoryThiefKey = "MIMKIN_THIEF_SUNDREL_GEM";
    private const string ThiefKey = "MIMKIN_THIEF_INTRO_RANDOM";
    private const string FirstThiefKey = "MIMKIN_THIEF_INTRO_RANDOM_FTUX";
    private const string GainingKey = "CHASE_GAINING_GROUND_RANDOM";
    private const string IdleChasingKey = "CHASING_MIMKIN_RANDOM";
    private const string IdleStillKey = "MOVING_ZIBBETS";
    private const string StainedGlassKey = "STAIN_GLASS_SHOW_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys => [StoryThiefKey, ThiefKey, FirstThiefKey, GainingKey, IdleChasingKey, IdleStillKey, StainedGlassKey];

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        // On a COLLECTION quest, THIEF_INTRO gives FirstThiefKey with 0 completed quests and
        // ThiefKey with 1 or more; the guarded arm has to come first, as the plain one matches at
        // any count. Without a current quest the result is null.
        var key = eventKey switch
        {
            "THIEF_INTRO" => QuestDefinition.CurrentQuest?.Reward switch
            {
                eQuestReward.STORY => StoryThiefKey,
                eQuestReward.COLLECTION when CustomAchievementManager.Instance.GetNbQuestsCompleted() > 0 => ThiefKey,
                eQuestReward.COLLECTION => FirstThiefKey,
                _ => null,
            },
            "GAINING_GROUND" => GainingKey,
            "PLAYER_IDLE" => eventObject switch
            {
                true => IdleChasingKey,
                false => IdleStillKey,
                _ => null,
            },
            "STAIN_GLASS_INTRO" => StainedGlassKey,
            _ => null,
        };
        if (key is not null)
        {
            PlayKey(key, onStart, onEnd);
        }
    }
}
