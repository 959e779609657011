/*
 * Keeps the list of offered quests and decides what each new one is. Initialize restores the saved
 * offer and reads the progression lists from the configuration; GetQuestsToDisplay then tops the
 * offer up from CandidateLocations, and CreateQuest settles reward, goal and zibbet count from the
 * completed counts of CustomAchievementManager. The offer is itself an input, since GetRewardType
 * counts the quests in it, so quests must be added one by one as they are made. QuestIsComplete
 * takes a quest out, saves and tells QuestGoalData, whose count of finds CanGenerateFindQuest
 * reads later.
 */
using System.Collections;
using System.Globalization;
using static SundrelQuest.GameEnums;

namespace SundrelQuest;

/// <summary>Decides which quests the quest map offers, keeps them across launches and says when a quest may become a find quest.</summary>
public class QuestManager : Singleton<QuestManager>
{
    public const int DEFAULT_REQUIRED_ZIBBET_COUNT = 2;
    public const int DEFAULT_NUMBER_OF_AVAILABLE_QUESTS = 3;
    public const int NB_FIND_QUESTS_PER_LOCATION = 2;
    public const int MIN_ACHIEVEMENT_TO_FORCE_FIND = 5;
    public const int MIN_NB_CHARACTERS_REQUIRED_FOR_FIND = 2;
    public const string FIND_ITEM_TOP = "FindItemTop";
    public const string FIND_ITEM_FLOOR = "FindItemFloor";

    private const int DefaultQuestsPerLocation = 3;
    private const string SaveKey = "QuestManagerCurrentQuests";
    private const string CurrentQuestsKey = "CurrentQuests";

    /// <summary>The reward kinds, in the order the achievement groups are walked.</summary>
    public static readonly IReadOnlyList<eQuestReward> REWARDS = [eQuestReward.STORY, eQuestReward.COLLECTION];

    private readonly List<int> m_DisplayedQuestCount = [];
    /// <summary>
    /// Entry n is the overall quest number from which the story quest after n others, counting
    /// completed and offered ones, is forced.
    /// </summary>
    private readonly List<int> m_ForcedStoryQuestProgression = [];
    /// <summary>
    /// Entry n is the quest number within a location from which its story quest after n completed
    /// ones is due.
    /// </summary>
    private readonly List<int> m_StoryQuestProgression = [];
    private readonly List<int> m_ZibbetRequirements = [];
    private readonly Dictionary<int, int> m_PlayableQuestsPerUnlockedLocation = [];
    private readonly List<QuestDefinition> m_CurrentQuests = [];
    private bool m_QueueSave;

    /// <summary>The kind of reward a quest gives.</summary>
    public enum eQuestReward
    {
        STORY,
        COLLECTION,
    }

    /// <summary>The goal a quest adds to the trip.</summary>
    public enum eQuestGoal
    {
        /// <summary>
        /// GetGoalType gives only NONE or BOSS. The names count as well: QuestGoalData turns FIND
        /// into the folder name Find.
        /// </summary>
        NONE,
        BOSS,
        FIND,
        RESCUE,
    }

    /// <summary>
    /// Only marks the save as wanted; nothing is written until CheckForQueuedSave or another Save
    /// runs.
    /// </summary>
    public bool QueueSave
    {
        set => m_QueueSave = value;
    }

    private static CustomAchievementManager Achievements => CustomAchievementManager.Instance;

    /// <summary>Tops the offered list up to the display count, one quest a location, least played first, and saves it.</summary>
    public List<QuestDefinition> GetQuestsToDisplay()
    {
        var wanted = NumberOfQuestsToDisplay();
        if (m_CurrentQuests.Count < wanted)
        {
            var candidates = CandidateLocations();
            while (m_CurrentQuests.Count < wanted && candidates.Count > 0)
            {
                var location = candidates[0];
                candidates.RemoveAt(0);
                // Added before the next one is made, because GetRewardType counts the offer to
                // choose between story and collection.
                m_CurrentQuests.Add(CreateNewQuest(location));
            }
        }

        Save();
        return [.. m_CurrentQuests];
    }

    public void RemoveForcedQuests() => m_CurrentQuests.RemoveAll(quest => quest.IsForced);

    public void QuestIsComplete(QuestDefinition quest)
    {
        var index = m_CurrentQuests.FindIndex(offered => offered == quest);
        if (index >= 0)
        {
            m_CurrentQuests.RemoveAt(index);
        }

        Save();
        QuestGoalData.Instance.OnFindQuestComplete(quest);
    }

    /// <summary>
    /// Reads the templates of the find obstacles, which <see cref="CanGenerateFindQuest"/> looks at as a quest launches:
    /// read first in the frame of that tap, they would stall it.
    /// </summary>
    public static void ReadFindObstaclesAhead()
    {
        Resources.Load<SceneObject>(ObstacleController.TemplatePath(FIND_ITEM_TOP));
        Resources.Load<SceneObject>(ObstacleController.TemplatePath(FIND_ITEM_FLOOR));
    }

    /// <summary>Whether the quest about to start may ask the group to find items on the way.</summary>
    public bool CanGenerateFindQuest(eLocation location, List<eCharacter> questCharacters)
    {
        var found = QuestGoalData.Instance.GetNbFoundItems(location);
        if (found >= NB_FIND_QUESTS_PER_LOCATION)
        {
            return false;
        }

        // From five completed quests on, a find is allowed whoever is in the group, for the first
        // and the second item alike.
        if (Achievements.GetNbQuestsCompleted(location) >= MIN_ACHIEVEMENT_TO_FORCE_FIND)
        {
            return true;
        }

        // Below five completed quests a location gets one find at most: with one found and four
        // completed the answer is no, and the fifth opens the second.
        if (found >= 1)
        {
            return false;
        }

        // Distinct keeps a character who can play both the top and the floor obstacle from
        // counting as two finders.
        var finders = ObstacleManager.GetPlayableCharactersForObstacle(location, FIND_ITEM_TOP)
            .Concat(ObstacleManager.GetPlayableCharactersForObstacle(location, FIND_ITEM_FLOOR))
            .Where(questCharacters.Contains)
            .Distinct();
        return finders.Count() >= MIN_NB_CHARACTERS_REQUIRED_FOR_FIND;
    }

    public void CheckForQueuedSave()
    {
        if (m_QueueSave)
        {
            // Cleared before saving, so several requests since the last check end in one write.
            m_QueueSave = false;
            Save();
        }
    }

    public void Save() => SaveManager.Instance.Save(SaveKey, TolvoJson.JSONEncode(ToHash(), false, false), allowICloud: true);

    public Hashtable ToHash() => new() { [CurrentQuestsKey] = new ArrayList(m_CurrentQuests.ConvertAll(quest => quest.Serialize())) };

    public void Reset()
    {
        SaveManager.Instance.Remove(SaveKey);
        m_CurrentQuests.Clear();
    }

    public QuestDefinition? LocationHasAssignedQuest(eLocation location) => m_CurrentQuests.Find(quest => quest.Location == location);

    public static QuestDefinition LoadQuest(Hashtable questInfo)
    {
        var quest = new QuestDefinition();
        quest.Initialize(questInfo);
        return quest;
    }

    /// <summary>Replaces the offer with one forced quest per given location, for the debug views.</summary>
    public void GenerateDebugQuest(IEnumerable<eLocation> locations)
    {
        // Emptied first, since leftover quests would count in GetRewardType and could change the
        // rewards of the new ones.
        m_CurrentQuests.Clear();
        var cap = NbEarnableAchievements();
        foreach (var location in locations.Where(location => LocationHasEarnable(location, cap)))
        {
            m_CurrentQuests.Add(CreateForcedQuest(location));
        }
    }

    /// <summary>
    /// The index is held to the last entry: a list of 1, 2, 3 shows one quest at first and three
    /// from the second completed quest on.
    /// </summary>
    public int NumberOfQuestsToDisplay() => m_DisplayedQuestCount.Count == 0
        ? DEFAULT_NUMBER_OF_AVAILABLE_QUESTS
        : m_DisplayedQuestCount[Math.Min(Achievements.GetNbQuestsCompleted(), m_DisplayedQuestCount.Count - 1)];

    public int NbEarnableAchievements() =>
        m_PlayableQuestsPerUnlockedLocation.GetValueOrDefault(GameConstants.LOCATIONS.Count, DefaultQuestsPerLocation);

    public static bool LocationHasEarnable(eLocation location, int nbEarnableAchievements) =>
        Achievements.GetNbQuestsCompleted(location) < nbEarnableAchievements;

    public static eLocation FinalStoryLocation() =>
        GameConstants.CHARACTER_TO_LOCATION.GetValueOrDefault(eCharacter.ORLA_VINTRESS, eLocation.SPIRESHOLD);

    public static bool IsFinalStoryLocation(eLocation location) => location == FinalStoryLocation();

    /// <summary>The final location's last quest waits until every other location is complete.</summary>
    public static bool FinalLocationHasEarnable()
    {
        // Only the last quest is held back: with five per location, the fifth waits for the other
        // locations. Once everything is complete this still returns true, and it is
        // GetAvailableLocations that leaves the location out.
        var final = FinalStoryLocation();
        return Achievements.GetNbQuestsCompleted(final) < Achievements.NbQuestsPerLocation - 1
            || GameConstants.LOCATIONS.Where(location => location != final).All(Achievements.AreAllAchievementsEarned);
    }

    public List<eLocation> GetAvailableLocations() =>
        [.. GameConstants.LOCATIONS.Where(location => LocationHasAssignedQuest(location) is null && !Achievements.AreAllAchievementsEarned(location))];

    public eQuestReward GetRewardType(eLocation location)
    {
        var storyDone = Achievements.GetNbQuestsCompleted(eQuestReward.STORY, location);
        // Adding 1 gives the number of the quest to be made: with a progression of 2, 5 and no
        // story done, a location with one completed quest reaches 2 and gets a story.
        if (storyDone < m_StoryQuestProgression.Count && Achievements.GetNbQuestsCompleted(location) + 1 >= m_StoryQuestProgression[storyDone])
        {
            return eQuestReward.STORY;
        }

        // The overall schedule can only bring a location's first story quest forward; later ones
        // wait for the location's own progression.
        if (storyDone > 0 || m_ForcedStoryQuestProgression.Count == 0)
        {
            return eQuestReward.COLLECTION;
        }

        var storyOnOffer = m_CurrentQuests.Count(quest => quest.Reward == eQuestReward.STORY);
        var forced = Achievements.GetNbQuestsCompleted(eQuestReward.STORY) + storyOnOffer;
        if (forced >= m_ForcedStoryQuestProgression.Count)
        {
            return eQuestReward.COLLECTION;
        }

        // Completed plus offered plus 1 is the overall number of the new quest. With a forced
        // progression of 1, 4 and nothing completed or offered, the result is a story; the next
        // quest to get here has index 1 and number 2, below 4, and is a collection.
        return Achievements.GetNbQuestsCompleted() + m_CurrentQuests.Count + 1 >= m_ForcedStoryQuestProgression[forced]
            ? eQuestReward.STORY
            : eQuestReward.COLLECTION;
    }

    /// <summary>
    /// BOSS comes with a location's last story quest: with three per location, when two are done.
    /// </summary>
    public static eQuestGoal GetGoalType(eLocation location, eQuestReward reward) =>
        reward == eQuestReward.STORY
        && Achievements.GetNbQuestsCompleted(eQuestReward.STORY, location) == Achievements.NbStoryQuestsPerLocation() - 1
            ? eQuestGoal.BOSS
            : eQuestGoal.NONE;

    public int GetRequiredZibbetCount(eLocation location)
    {
        var done = Achievements.GetNbQuestsCompleted(location);
        // With a list of 3, 4 the first quest needs 3, the second 4 and later ones the default of
        // 2.
        return done < m_ZibbetRequirements.Count ? m_ZibbetRequirements[done] : DEFAULT_REQUIRED_ZIBBET_COUNT;
    }

    public QuestDefinition CreateNewQuest(eLocation location) => CreateQuest(location, isForced: false);

    public QuestDefinition CreateForcedQuest(eLocation location) => CreateQuest(location, isForced: true);

    protected override void Initialize()
    {
        LoadCurrentQuests();
        var configuration = ConfigurationManager.Instance;
        ReadList(configuration, "OrderedNumberOfDisplayedQuests", m_DisplayedQuestCount);
        ReadList(configuration, "ForcedStoryQuestProgression", m_ForcedStoryQuestProgression);
        ReadList(configuration, "LocationStoryQuestProgression", m_StoryQuestProgression);
        ReadList(configuration, "QuestZibbetRequirements", m_ZibbetRequirements);
        if (configuration.GetValue("PlayableQuestCountPerUnlockedLocation", (Hashtable?)null) is { } caps)
        {
            foreach (DictionaryEntry cap in caps)
            {
                m_PlayableQuestsPerUnlockedLocation.TryAdd(ParseInt(cap.Key), ParseInt(cap.Value));
            }
        }
    }

    private List<eLocation> CandidateLocations()
    {
        var candidates = GetAvailableLocations();
        if (!FinalLocationHasEarnable())
        {
            candidates.Remove(FinalStoryLocation());
        }

        var cap = NbEarnableAchievements();
        candidates.RemoveAll(location => !LocationHasEarnable(location, cap));

        // Shuffled first, then sorted stably: locations with equal progress come out in a random order.
        Rng.Shuffle(candidates);
        candidates = [.. candidates.OrderBy(Achievements.GetNbQuestsCompleted)];
        // Remove runs last and must succeed, so the configured location moves to the front only if
        // it is a candidate, and cannot appear twice. GetQuestsToDisplay takes from the front.
        if (Achievements.GetNbQuestsCompleted() == 0 && ForcedFirstLocation() is { } first && candidates.Remove(first))
        {
            candidates.Insert(0, first);
        }

        return candidates;
    }

    private static eLocation? ForcedFirstLocation()
    {
        var name = ConfigurationManager.Instance.GetStringValue("ForcedFirstLocation", "Thistlemoor") ?? "";
        if (EnumNames.TryParse(name.ToConstantCaseInvariant(), out eLocation location))
        {
            return location;
        }

        Detolvo.LogWarning($"ForcedFirstLocation names no location: '{name}'.");
        return null;
    }

    private QuestDefinition CreateQuest(eLocation location, bool isForced)
    {
        // The reward comes first because the goal depends on it. The quest is only returned: the
        // caller must add it to the offer.
        var reward = GetRewardType(location);
        var quest = new QuestDefinition();
        quest.Initialize(location, reward, GetGoalType(location, reward), GetRequiredZibbetCount(location), isForced);
        return quest;
    }

    /// <summary>Restores the saved offer; an element that cannot be read is left out and the rest kept.</summary>
    private void LoadCurrentQuests()
    {
        var saved = SaveManager.Instance.Load(SaveKey, "").JsonValueOrNull();
        if (saved is not Hashtable table || table[CurrentQuestsKey] is not IList quests)
        {
            return;
        }

        foreach (var element in quests)
        {
            if (element is null)
            {
                continue;
            }

            if (element is Hashtable questInfo && TryLoadQuest(questInfo) is { } quest)
            {
                m_CurrentQuests.Add(quest);
            }
            else
            {
                Detolvo.LogWarning("A saved quest could not be read and is left out.");
            }
        }
    }

    private static QuestDefinition? TryLoadQuest(Hashtable questInfo)
    {
        try
        {
            return LoadQuest(questInfo);
        }
        catch (FormatException)
        {
            // Only a FormatException counts as an unreadable quest here; any other exception goes
            // on to the caller and stops the loading.
            return null;
        }
    }

    private static void ReadList(ConfigurationManager configuration, string key, List<int> into)
    {
        if (into.Count > 0 || configuration.GetValue(key, (IList?)null) is not { } values)
        {
            return;
        }

        foreach (var value in values)
        {
            // Values that are not doubles are skipped, which moves later ones down an index.
            // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
            if (value is double number)
            {
                into.Add((int)Math.Round(number, MidpointRounding.ToEven));
            }
        }
    }

    /// <summary>
    /// Reads keys and values as text, whatever their type; null and text that is no whole number,
    /// such as 2.5, give 0.
    /// </summary>
    private static int ParseInt(object? value) =>
        int.TryParse(Convert.ToString(value, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;
}
