using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The voiceovers of the chase and of the intro banner.</summary>
public class ChaseVoiceoverEventHandler : VoiceoverEventHandler
{
    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        var key = eventKey switch
        {
            "THIEF_INTRO" => QuestDefinition.CurrentQuest?.Reward switch
            {
                eQuestReward.STORY => "MIMKIN_THIEF_SUNDREL_GEM",
                eQuestReward.COLLECTION when CustomAchievementManager.Instance.GetNbQuestsCompleted() > 0 => "MIMKIN_THIEF_INTRO_RANDOM",
                eQuestReward.COLLECTION => "MIMKIN_THIEF_INTRO_RANDOM_FTUX",
                _ => null,
            },
            "GAINING_GROUND" => "CHASE_GAINING_GROUND_RANDOM",
            "PLAYER_IDLE" => eventObject switch
            {
                true => "CHASING_MIMKIN_RANDOM",
                false => "MOVING_ZIBBETS",
                _ => null,
            },
            "STAIN_GLASS_INTRO" => "STAIN_GLASS_SHOW_RANDOM",
            _ => null,
        };
        if (key is not null)
        {
            PlayKey(key, onStart, onEnd);
        }
    }
}
