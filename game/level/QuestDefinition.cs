/*
 * Holds the details of one quest and, in static members, the quest being played with the Zibbets
 * chosen for it. One of the two Initialize methods fills a record, and Serialize writes the table
 * that the second one reads back. To start play, InitializeCurrentQuest must come before
 * SetQuestZibbets, because it drops any earlier choice of Zibbets and SetQuestZibbets needs a
 * current quest to turn into a find quest. Obstacle ranges come from a configuration table that is
 * read on first use and then kept for the whole run.
 */
using System.Collections;
using System.Globalization;
using Tolvo.Achievements;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>One quest on offer: where, which reward, which goal and how many Zibbets; and the quest being played.</summary>
public class QuestDefinition
{
    private const string LocationKey = "QuestDefinitionLocation";
    private const string RewardKey = "QuestDefinitionReward";
    private const string GoalKey = "QuestDefinitionGoal";
    private const string GoalItemKey = "QuestDefinitionGoalItem";
    private const string GoalItemNameKey = "GoalItemName";
    private const string GoalItemCountKey = "GoalItemCount";
    private const string IsNewKey = "QuestDefinitionIsNew";
    private const string RequiredZibbetsKey = "QuestDefinitionRequiredZibbets";
    private const string ObstacleCountsKey = "NumberOfObstaclesPerZibbetCount";

    private static List<eCharacter>? m_QuestZibbets;
    private static Dictionary<int, MinMaxInt>? m_NumberOfObstacles;

    private bool m_IsNew = true;

    public eLocation Location { get; private set; }

    public eQuestReward Reward { get; private set; }

    /// <summary>Looked up again by every initialisation; never saved.</summary>
    public Achievement? Achievement { get; private set; }

    public eQuestGoal Goal { get; set; }

    public QuestGoalData.sGoalItem GoalItem { get; set; }

    public int RequiredZibbetCount { get; private set; } = 2;

    public bool IsForced { get; private set; }

    /// <summary>True until the quest map has shown the quest; a change queues a save of the offered list.</summary>
    public bool IsNew
    {
        get => m_IsNew;
        set
        {
            if (m_IsNew != value)
            {
                m_IsNew = value;
                QuestManager.Instance.QueueSave = true;
            }
        }
    }

    public static QuestDefinition? CurrentQuest { get; private set; }

    public static bool HasCurrentQuest => CurrentQuest is not null;

    public static eLocation QuestLocation => CurrentQuest?.Location ?? eLocation.THISTLEMOOR;

    public static bool IsStoryQuest => CurrentQuest?.Reward == eQuestReward.STORY;

    /// <summary>The chosen Zibbets, or every one when none are chosen.</summary>
    public static List<eCharacter> QuestZibbets =>
        m_QuestZibbets is { Count: > 0 } chosen ? chosen : GenericFunctions.GetUnlockedCharacters();

    public static int MinObstacles => GetMinObstacles(CurrentQuest);

    public static int MaxObstacles => GetMaxObstacles(CurrentQuest);

    public static string QuestRewardTelemetryString => CurrentQuest?.Reward switch
    {
        eQuestReward.STORY => "Sundrel gem",
        eQuestReward.COLLECTION => "Stained Glass",
        _ => "",
    };

    /// <summary>
    /// Lets two separately built records match and copes with null on either side. Null tests
    /// inside this class use patterns, which do not go through this operator.
    /// </summary>
    public static bool operator ==(QuestDefinition? left, QuestDefinition? right) =>
        ReferenceEquals(left, right) || (left is not null && right is not null && left.SameAs(right));

    public static bool operator !=(QuestDefinition? left, QuestDefinition? right) => !(left == right);

    /// <summary>
    /// IsNew is not touched here: a new record starts as true, and one filled again keeps what it
    /// had.
    /// </summary>
    public void Initialize(eLocation location, eQuestReward reward, eQuestGoal goal, int requiredZibbetCount, bool isForced)
    {
        (Location, Reward, Goal, RequiredZibbetCount, IsForced) = (location, reward, goal, requiredZibbetCount, isForced);
        GoalItem = QuestGoalData.CreateDefaultItem();
        FindAchievement();
    }

    /// <summary>Restores a record from its saved table.</summary>
    /// <exception cref="FormatException">A value of the table is of the wrong kind.</exception>
    public void Initialize(Hashtable questInfo)
    {
        (Location, Reward, Goal, GoalItem, RequiredZibbetCount, m_IsNew) =
            (eLocation.THISTLEMOOR, eQuestReward.STORY, eQuestGoal.NONE, QuestGoalData.CreateDefaultItem(), 2, true);
        // The defaults set above stand for keys the table lacks. A key that is present but names
        // no value of its enum throws, which leaves the record partly filled.
        Location = ReadName(questInfo, LocationKey, Location);
        Reward = ReadName(questInfo, RewardKey, Reward);
        Goal = ReadName(questInfo, GoalKey, Goal);
        if (questInfo.ContainsKey(GoalItemKey))
        {
            GoalItem = ReadGoalItem(questInfo[GoalItemKey] as Hashtable ?? throw new FormatException("The goal item is no table."));
        }

        if (questInfo.ContainsKey(RequiredZibbetsKey))
        {
            // A count stored as anything but text throws, while text that is no whole number
            // becomes 0 through ParseInt.
            RequiredZibbetCount = ParseInt(questInfo[RequiredZibbetsKey] as string ?? throw new FormatException("The Zibbet count is no text."));
        }

        if (questInfo.ContainsKey(IsNewKey))
        {
            // Writes the field and not the property, so that loading does not queue a save. Text
            // that does not parse counts as false.
            m_IsNew = bool.TryParse(Convert.ToString(questInfo[IsNewKey], CultureInfo.InvariantCulture), out var isNew) && isNew;
        }

        FindAchievement();
    }

    /// <summary>
    /// Numbers are written as text because the reading Initialize expects strings, and enums by
    /// name, so renaming an enum member can make tables saved earlier fail to load.
    /// </summary>
    public Hashtable Serialize() => new()
    {
        [LocationKey] = Location.ToString(),
        [RewardKey] = Reward.ToString(),
        [GoalKey] = Goal.ToString(),
        [GoalItemKey] = new Hashtable
        {
            [GoalItemNameKey] = GoalItem.m_Name,
            [GoalItemCountKey] = GoalItem.m_Count.ToString(CultureInfo.InvariantCulture),
        },
        [IsNewKey] = IsNew ? "True" : "False",
        [RequiredZibbetsKey] = RequiredZibbetCount.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Goal is set first, so CreateFindItem receives a quest that is already a find quest.
    /// </summary>
    public void InitializeFindSubQuest()
    {
        Goal = eQuestGoal.FIND;
        GoalItem = QuestGoalData.Instance.CreateFindItem(this);
    }

    public void InitializeFindSubQuest(QuestGoalData.eFindItem item)
    {
        Goal = eQuestGoal.FIND;
        GoalItem = QuestGoalData.Instance.CreateFindItem(this, item, isDebug: true);
    }

    public override bool Equals(object? obj) => obj is QuestDefinition other && SameAs(other);

    /// <summary>
    /// Goal and IsNew count for equality but can change while the quest is in use, so they are left
    /// out; equal records still share a hash.
    /// </summary>
    public override int GetHashCode() => (int)Location ^ (int)Reward;

    public override string ToString() =>
        $" Location: {Location}\n Reward  : {Reward}\n Goal    : {Goal}\n IsNew   : {IsNew}\n{GoalItem}";

    public static int GetMinObstacles(QuestDefinition? quest) => ObstacleCountFor(quest).Min;

    public static int GetMaxObstacles(QuestDefinition? quest) => ObstacleCountFor(quest).Max;

    public static void InitializeCurrentQuest(QuestDefinition quest)
    {
        // Clearing first takes the find goal back from the old quest. If the same quest is handed
        // in again, its own find goal is back at NONE too and can be decided anew.
        ClearCurrentQuest(true);
        CurrentQuest = quest;
    }

    /// <summary>Forgets the quest being played; a find goal is taken back, as it is decided again at the next start.</summary>
    public static void ClearCurrentQuest(bool clearQuestZibbets)
    {
        if (CurrentQuest?.Goal == eQuestGoal.FIND)
        {
            CurrentQuest.Goal = eQuestGoal.NONE;
        }

        CurrentQuest = null;
        if (clearQuestZibbets)
        {
            // Empties the very list that was handed to SetQuestZibbets, so its other holders see
            // it empty too.
            m_QuestZibbets?.Clear();
            m_QuestZibbets = null;
        }
    }

    /// <summary>Holds the chosen Zibbets (the caller's own list) and decides whether the current quest becomes a find quest.</summary>
    public static void SetQuestZibbets(List<eCharacter> characters, bool isDebug, QuestGoalData.eFindItem? forcedFindItem)
    {
        // The list held before is emptied, unless it is the one handed in again, which would leave the quest with nobody.
        if (!ReferenceEquals(m_QuestZibbets, characters))
        {
            m_QuestZibbets?.Clear();
        }

        m_QuestZibbets = characters;
        if (CurrentQuest is not { } quest)
        {
            return;
        }

        if (!isDebug)
        {
            // Only a quest without a goal can become a find quest, so a rescue goal survives. A
            // forced item is ignored in this branch.
            if (quest.Goal == eQuestGoal.NONE && QuestManager.Instance.CanGenerateFindQuest(quest.Location, characters))
            {
                quest.InitializeFindSubQuest();
            }
        }
        else if (forcedFindItem is { } item)
        {
            // In debug the forced item replaces whatever goal the quest had; without one the quest
            // stays as it is.
            quest.InitializeFindSubQuest(item);
        }
    }

    private static MinMaxInt ObstacleCountFor(QuestDefinition? quest)
    {
        var table = InitNumberOfObstacles();
        var count = quest?.RequiredZibbetCount ?? QuestZibbets.Count;
        if (table.TryGetValue(count, out var range))
        {
            return range;
        }

        // Remote data may lack the entry: the nearest count keeps the level playable.
        var fallback = table.Count > 0 ? table.MinBy(entry => Math.Abs(entry.Key - count)).Value : new MinMaxInt(2, 4);
        // With entries for 2 and 4 and a count of 5, the distances are 3 and 1, so the range for 4
        // is used.
        Detolvo.LogError($"{ObstacleCountsKey} has no entry for {count} Zibbets; using {fallback.Min} to {fallback.Max}.");
        return fallback;
    }

    private static Dictionary<int, MinMaxInt> InitNumberOfObstacles()
    {
        if (m_NumberOfObstacles is not null)
        {
            return m_NumberOfObstacles;
        }

        // Stored before anything is read, so an absent or partly read table is final too, and
        // later calls return what was gathered.
        m_NumberOfObstacles = [];
        if (ConfigurationManager.Instance.GetValue(ObstacleCountsKey, (Hashtable?)null) is not { } counts)
        {
            return m_NumberOfObstacles;
        }

        foreach (DictionaryEntry entry in counts)
        {
            // Keys are Zibbet counts as text, such as "3", and values are lists of minimum and
            // maximum. An entry of another kind ends the reading, and the ranges found so far
            // stay.
            if (!int.TryParse((string)entry.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var zibbets)
                || entry.Value is not IList range)
            {
                break;
            }

            // A list of the wrong length is passed over, and reading goes on with the next entry.
            if (range.Count != 2)
            {
                continue;
            }

            if (range is not [double min, double max])
            {
                Detolvo.LogError($"{ObstacleCountsKey} holds no pair of numbers for {zibbets} Zibbets; the entries after it are not read.");
                break;
            }

            m_NumberOfObstacles[zibbets] = new MinMaxInt(ToInt(min), ToInt(max));
        }

        return m_NumberOfObstacles;
    }

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    private static int ToInt(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    private static T ReadName<T>(Hashtable table, string key, T fallback) where T : struct, Enum
    {
        // An absent key gives the fallback, while a present one must hold a valid name.
        if (!table.ContainsKey(key))
        {
            return fallback;
        }

        return EnumNames.TryParse(table[key] as string, out T value) ? value : throw new FormatException($"{key} names no {typeof(T).Name}.");
    }

    /// <summary>
    /// A missing count becomes 2, whereas count text that cannot be read becomes 0.
    /// </summary>
    private static QuestGoalData.sGoalItem ReadGoalItem(Hashtable item) => new()
    {
        m_Name = item[GoalItemNameKey] as string ?? "",
        m_Count = item[GoalItemCountKey] is string count ? ParseInt(count) : 2,
    };

    /// <summary>
    /// Bad or overflowing text gives 0 instead of an exception: "3" gives 3 and "3x" gives 0.
    /// </summary>
    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// GoalItem, RequiredZibbetCount and IsForced are not compared, so quests that differ in those
    /// alone are equal. If Location or Reward is dropped here, it must leave GetHashCode as well.
    /// </summary>
    private bool SameAs(QuestDefinition other) =>
        Location == other.Location && Reward == other.Reward && Goal == other.Goal && IsNew == other.IsNew;

    private void FindAchievement() => Achievement = CustomAchievementManager.Instance.FindNextIncompleteAchievement(Location, Reward);
}
