/*
 * Maps the events of the menu and the quest map to voiceover keys. Play tries its cases in order,
 * many of them guarded by the type of eventObject or by a saved flag. An event whose guards all
 * fail drops to the default case, which tries PlainKeys and otherwise runs both callbacks with
 * null. Some flags are changed right beside the line they guard, which makes that line play once.
 * PickCharacterKey is public because the choice between two characters builds its lines from it
 * too.
 */
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The voiceovers of the main menu, the quest map and the choice of characters.</summary>
public class MainMenuVoiceoverEventHandler : VoiceoverEventHandler
{
    /// <summary>
    /// Read only when a single character appears; two or more at once share ManyOnMapKey.
    /// </summary>
    private static readonly Dictionary<eCharacter, string> AppearsOnMapKeys = new()
    {
        [eCharacter.ZUZI_DUDARAZ] = "ZUZI_DUDARAZ_APPEARS_MAP",
        [eCharacter.POPPA_ROZI] = "POPPA_ROZI_APPEARS_MAP",
        [eCharacter.MOSSWHISK] = "MOSSWHISK_APPEARS_MAP",
        [eCharacter.BARLEYTON] = "BARLEYTON_APPEARS_MAP",
        [eCharacter.GLENSILK] = "GLENSILK_APPEARS_MAP",
    };

    /// <summary>
    /// Keyed by the quest's RequiredZibbetCount. Counts outside 2 to 6 have no entry, so
    /// EVENT_ZOOM_OUT then only calls back.
    /// </summary>
    private static readonly Dictionary<int, string> ZoomOutKeys = new()
    {
        [2] = "TWO_CHARACTER_QUEST",
        [3] = "THREE_CHARACTER_QUEST",
        [4] = "FOUR_CHARACTER_QUEST",
        [5] = "FIVE_CHARACTER_QUEST",
        [6] = "SIX_CHARACTER_QUEST",
    };

    /// <summary>
    /// Events whose line depends on nothing but their name. The default case reads this table last,
    /// so an entry for an event that already has an unguarded case, such as EVENT_WELCOME, would
    /// not be reached.
    /// </summary>
    private static readonly Dictionary<string, string> PlainKeys = new(StringComparer.Ordinal)
    {
        ["EVENT_LOCATION_FINISHED"] = "LOCATIONS_FINISHED_CLICK_ELEMENT",
        ["PRESS_PLAY"] = "PLAY_BUTTON_SEQUENCE",
        ["NOT_ENOUGH_ZIBBETS"] = "NOT_ENOUGH_ZIBBETS_RANDOM",
        ["CHARACTER_SELECT_IDLE_VO"] = "PICK_CHARACTERS_RETURN_RANDOM",
        ["QUEST_LAUNCH"] = "QUEST_LAUNCH_RANDOM",
    };

    private const string WelcomeKey = "WELCOME_WORLD";
    private const string WelcomeBackKey = "WELCOME_BACK_WORLD";
    private const string PickCharactersKey = "PICK_CHARACTERS_INTRO";
    private const string TrophyKey = "STAINED_GLASS_ROOM_ICON";
    private const string OutroKey = "OUTRO";
    private const string ManyOnMapKey = "MANY_ZIBBETS_APPEAR_MAP";
    private const string NewQuestsKeyMany = "NEW_QUESTS_APPEAR";
    private const string NewQuestKeyOne = "NEW_QUEST_APPEARS_RANDOM";
    private const string NewGemQuestKey = "NEW_QUEST_APPEARS_SUNDREL_GEM";
    private const string FirstStoryQuestKey = "QUEST_LOG_POP_UP_STORY_QUEST_PART2_4";
    private const string FinalStoryQuestKey = "QUEST_LOG_POP_UP_STORY_QUEST_PART2_FINAL";
    private const string StoryQuestKey = "NEW_STORY_QUEST_APPEARS_RANDOM";

    /// <summary>Every voiceover key this handler can play.</summary>
    public static IEnumerable<string> AskedKeys =>
    [
        WelcomeKey, WelcomeBackKey, PickCharactersKey, TrophyKey, OutroKey, ManyOnMapKey, NewQuestsKeyMany, NewQuestKeyOne,
        NewGemQuestKey, FirstStoryQuestKey, FinalStoryQuestKey, StoryQuestKey, .. AppearsOnMapKeys.Values, .. ZoomOutKeys.Values,
        .. PlainKeys.Values,
        .. Enum.GetValues<eCharacter>().SelectMany(character => new[] { OwnQuestKey(character), PickCharacterKey(character), GemKey(character) }),
    ];

    private static CustomSaveManager Flags => CustomSaveManager.Instance;

    public override void Play(string eventKey, object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventKey)
        {
            // The guard covers both names. With a null eventObject, EVENT_WELCOME goes on to the
            // next case and EVENT_LOCATION_FINISHED to its entry in PlainKeys.
            case "EVENT_WELCOME" or "EVENT_LOCATION_FINISHED" when eventObject is not null:
                Detolvo.LogError($"{eventKey} does not require an eventObject!");
                PassOn(onStart, onEnd);
                break;
            case "EVENT_WELCOME":
                PlayKey(SaveManager.Instance.IsFirstLaunch ? WelcomeKey : WelcomeBackKey, onStart, onEnd);
                break;
            case "EVENT_NEW_QUESTS" when eventObject is List<QuestDefinition> quests:
                // Choosing the key can clear IsFirstStoryQuest, so NewQuestsKey must be called
                // just once per event.
                PlayKey(NewQuestsKey(quests), onStart, onEnd);
                break;
            case "EVENT_NEW_QUESTS":
                Detolvo.LogError("EVENT_NEW_QUESTS requires an eventObject of type List<QuestDefinition>!");
                PassOn(onStart, onEnd);
                break;
            case "EVENT_ZIBBET_APPEARS":
                OnZibbetAppears(eventObject, onStart, onEnd);
                break;
            // A quest that requires 3 zibbets plays THREE_CHARACTER_QUEST; no current quest counts
            // as 0, which the table lacks.
            case "EVENT_ZOOM_OUT" when ZoomOutKeys.TryGetValue(QuestDefinition.CurrentQuest?.RequiredZibbetCount ?? 0, out var zoomKey):
                PlayKey(zoomKey, onStart, onEnd);
                break;
            // The flag closes its own case: once it is cleared, later events fail this guard and
            // end in PassOn.
            case "EVENT_ZOOMED_OUT" when Flags.IsFirstMainMenuCharacterSelect:
                Flags.IsFirstMainMenuCharacterSelect = false;
                PlayKey(PickCharactersKey);
                break;
            case "TROPHY_BUTTON_ENABLE" when Flags.IsFirstTrophyButton:
                PlayKey(TrophyKey);
                Flags.IsFirstTrophyButton = false;
                break;
            // This flag runs the other way, false until the outro is requested. It is set at the
            // request, not at the end of the line, and a second END_GAME_OUTRO only calls back.
            case "END_GAME_OUTRO" when !Flags.HasHeardOutroVO:
                PlayKey(OutroKey, onStart, onEnd);
                Flags.HasHeardOutroVO = true;
                break;
            // In this case and the two below, an eventObject of another type fails the guard and
            // reaches the default case, which calls back without a log.
            case "FORCED_CHARACTER_UNSELECTED" when eventObject is eCharacter character:
                PlayKey(OwnQuestKey(character), onStart, onEnd);
                break;
            case "CHARACTER_SELECTED" when eventObject is eCharacter character:
                PlayKey(PickCharacterKey(character), onStart, onEnd);
                break;
            case "SundrelGem" when eventObject is eCharacter character:
                PlayKey(GemKey(character), onStart, onEnd);
                break;
            default:
                if (PlainKeys.TryGetValue(eventKey, out var key))
                {
                    PlayKey(key, onStart, onEnd);
                }
                else
                {
                    PassOn(onStart, onEnd);
                }

                break;
        }
    }

    /// <summary>An event that gets no line this time still calls back at once: the menu waits on its end to go on.</summary>
    private static void PassOn(Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        // Both callbacks run before PassOn returns, start before end, with null because no
        // resource was played.
        onStart?.Invoke(null);
        onEnd?.Invoke(null);
    }

    /// <summary>The pick-character voiceover of a character: "PICK_CHARACTER_" and its name as declared.</summary>
    public static string PickCharacterKey(eCharacter character)
    {
        // An undeclared value, say a number cast to the enum, would print as digits and give a key
        // that names no character, so it is logged and answered with an empty key.
        if (Enum.IsDefined(character))
        {
            return "PICK_CHARACTER_" + character;
        }

        Detolvo.LogError($"{character} is not a valid zibbet!");
        return "";
    }

    /// <summary>A character's ask to be taken along on a quest that needs them.</summary>
    private static string OwnQuestKey(eCharacter character) => character + "_QUEST";

    /// <summary>A character's line on winning the first half of the Sundrel gem.</summary>
    private static string GemKey(eCharacter character) => $"FIRST_HALF_{character}_GEM";

    /// <summary>
    /// Picks one key for the whole list, where a STORY quest outranks the number of quests. Without
    /// one, two COLLECTION quests give NewQuestsKeyMany and a single one gives NewQuestKeyOne.
    /// </summary>
    private static string NewQuestsKey(List<QuestDefinition> quests)
    {
        if (quests.Find(quest => quest.Reward == eQuestReward.STORY) is not { } story)
        {
            return quests.Count > 1 ? NewQuestsKeyMany : NewQuestKeyOne;
        }

        // Returns before the flag below is touched, so the first-story line is kept for the first
        // story quest with a BOSS goal.
        if (story.Goal != eQuestGoal.BOSS)
        {
            return NewGemQuestKey;
        }

        // Tested before the location, so the first such quest gets FirstStoryQuestKey even at
        // SPIRESHOLD.
        if (Flags.IsFirstStoryQuest)
        {
            Flags.IsFirstStoryQuest = false;
            return FirstStoryQuestKey;
        }

        // Searches the whole list again, because Find returned only the first story quest and a
        // later one may be the one at SPIRESHOLD.
        return quests.Exists(quest => quest.Reward == eQuestReward.STORY && quest.Location == eLocation.SPIRESHOLD)
            ? FinalStoryQuestKey
            : StoryQuestKey;
    }

    private static void OnZibbetAppears(object? eventObject, Action<VoiceoverResource?>? onStart, Action<VoiceoverResource?>? onEnd)
    {
        switch (eventObject)
        {
            // The patterns split the list by size: more than 1 here, exactly 1 next, which leaves
            // the empty list to the bare type pattern.
            case List<SigilMapLocation> { Count: > 1 }:
                PlayKey(ManyOnMapKey, onStart, onEnd);
                break;
            case List<SigilMapLocation> { Count: 1 } single:
                // Orla Vintress's home is the last location, so she never appears alone on the map.
                if (AppearsOnMapKeys.TryGetValue(GameConstants.LOCATION_TO_CHARACTER[single[0].m_Location], out var key))
                {
                    PlayKey(key, onStart, onEnd);
                }

                break;
            case List<SigilMapLocation>:
                // An empty list is no error: it sends the same empty key as the default case but
                // logs nothing.
                PlayKey("", onStart, onEnd);
                break;
            default:
                Detolvo.LogError("EVENT_ZIBBET_APPEARS requires an eventObject of type List<SigilMapLocation>!");
                PlayKey("", onStart, onEnd);
                break;
        }
    }
}
