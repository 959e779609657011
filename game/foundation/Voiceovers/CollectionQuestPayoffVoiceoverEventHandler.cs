/*
 * Plays one line for each payoff event it knows, picked by a switch on the event key, and ignores
 * other keys. The two reveal events must come without an eventObject: with one, the call is logged
 * and ends with no line and no callback.
 */
using Tolvo.Audio.Voiceovers.Assets;

namespace SundrelQuest;

/// <summary>The voiceovers of the end-of-quest payoff and its tackles.</summary>
public class CollectionQuestPayoffVoiceoverEventHandler : VoiceoverEventHandler
{
    private const string FirstGiftKey = "PAYOFF_GIFT2";
    private const string GiftKey = "PAYOFF_GIFT_RANDOM";
    private const string ElementKey = "PAYOFF_ELEMENT_RANDOM";
    private const string CatchUpKey = "MIMKIN_CATCHUP_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys => [FirstGiftKey, GiftKey, ElementKey, CatchUpKey];

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            // Both guarded labels share this body and stand before the plain ones, which are
            // therefore reached only with a null eventObject.
            case "EVENT_STAINED_GLASS_REVEALED" when eventObject is not null:
            case "EVENT_ELEMENT_REVEALED" when eventObject is not null:
                Detolvo.LogError($"{eventKey} does not require an eventObject!");
                break;
            case "EVENT_STAINED_GLASS_REVEALED":
                // Only a count of exactly 1 gives FirstGiftKey, so the count must already include
                // the quest being paid off.
                PlayKey(CustomAchievementManager.Instance.GetNbQuestsCompleted() == 1 ? FirstGiftKey : GiftKey, onStart, onEnd);
                break;
            case "EVENT_ELEMENT_REVEALED":
                PlayKey(ElementKey, onStart, onEnd);
                break;
            case "TACKLE_BEGIN":
                PlayKey(CatchUpKey, onStart, onEnd);
                break;
        }
    }
}
