using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>The voiceovers of the end-of-quest payoff and its tackles.</summary>
public class CollectionQuestPayoffVoiceoverEventHandler : VoiceoverEventHandler
{
    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            case "EVENT_STAINED_GLASS_REVEALED" when eventObject is not null:
            case "EVENT_ELEMENT_REVEALED" when eventObject is not null:
                Detolvo.LogError($"{eventKey} does not require an eventObject!");
                break;
            case "EVENT_STAINED_GLASS_REVEALED":
                PlayKey(CustomAchievementManager.Instance.GetNbQuestsCompleted() == 1 ? "PAYOFF_GIFT2" : "PAYOFF_GIFT_RANDOM", onStart, onEnd);
                break;
            case "EVENT_ELEMENT_REVEALED":
                PlayKey("PAYOFF_ELEMENT_RANDOM", onStart, onEnd);
                break;
            case "TACKLE_BEGIN":
                PlayKey("MIMKIN_CATCHUP_RANDOM", onStart, onEnd);
                break;
        }
    }
}
