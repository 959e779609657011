/*
 * Builds the key of a find quest from two parts: a stem chosen by the current quest's goal item
 * and an ending chosen by the bool in eventObject, true for the intro and false for the outro.
 * Only ITEM_RECEIVED is handled. An item that leads to no stem ends the call without a line, a log
 * or a callback.
 */
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.QuestGoalData;

namespace SundrelQuest;

/// <summary>The voiceovers of find quests: the items are announced, then all are found.</summary>
public class GoalItemVoiceoverEventHandler : VoiceoverEventHandler
{
    /// <summary>
    /// Each stem stands for two keys, so a new item needs an eFindItem member, an entry here and
    /// content for both endings.
    /// </summary>
    private static readonly Dictionary<eFindItem, string> KeyStems = new()
    {
        [eFindItem.ENCYCLOPEDIA] = "FIND_MARISANDE_BOOKS",
        [eFindItem.CARROT] = "FIND_NANNA_PELLOW_CARROTS",
        [eFindItem.COIN] = "FIND_DAME_QUILLOW_GOLDEN_COINS",
        [eFindItem.CUPCAKE] = "FIND_TANSY_BROOK_CUPCAKES",
        [eFindItem.EASTER_EGG] = "FIND_PIPWICK_EASTER_EGGS",
        [eFindItem.FEATHER] = "FIND_CINDREL_FEATHERS",
        [eFindItem.FLOWER] = "FIND_LILT_CARAWAY_FLOWERS",
        [eFindItem.DIAMOND] = "FIND_ORIELLA_EMERALDS",
        [eFindItem.BELL] = "FIND_BRANNOCK_BELLS",
        [eFindItem.MUSHROOM] = "FIND_TAMSEL_MUSHROOMS",
        [eFindItem.PEAR] = "FIND_MRS_CRUMBLYS_PEARS",
    };

    private const string IntroEnding = "_INTRO";
    private const string OutroEnding = "_OUTRO";

    /// <summary>Every voiceover key this handler can play: each item's announcement and its thanks.</summary>
    public static IEnumerable<string> AskedKeys => KeyStems.Values.SelectMany(stem => new[] { stem + IntroEnding, stem + OutroEnding });

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        if (eventKey != "ITEM_RECEIVED")
        {
            return;
        }

        if (eventObject is not bool isIntro)
        {
            Detolvo.LogError("EVENT_ITEM_RECEIVED requires an eventObject of type bool");
            return;
        }

        var itemName = QuestDefinition.CurrentQuest?.GoalItem.m_Name ?? "";
        // A name that converts to EASTER_EGG finds FIND_PIPWICK_EASTER_EGGS, and true makes it
        // FIND_PIPWICK_EASTER_EGGS_INTRO. TryParse also accepts numbers, and TryGetValue then
        // turns away a value that has no stem.
        if (itemName.Length > 0 && Enum.TryParse<eFindItem>(itemName.ToConstantCaseInvariant(), out var item) && KeyStems.TryGetValue(item, out var stem))
        {
            PlayKey(stem + (isIntro ? IntroEnding : OutroEnding), onStart, onEnd);
        }
    }
}
