/*
 * Measures progress by counting completed achievements, which AchievementManager keeps in one
 * group per location and reward kind, looked up by the name GroupName builds. Quests finished with
 * no achievement left to give are counted apart, in a per-location dictionary that loads itself
 * from the save on first use. CompleteAchievement puts a finished quest into one of these two
 * stores, and the counting overloads add both up, from a single group to the whole game. Quest
 * totals are worked out once and then kept.
 */
using System.Collections;
using System.Globalization;
using Tolvo.Achievements;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>The game's view of the achievement groups, one per location and reward kind: counts, completion and the no-reward counters.</summary>
public class CustomAchievementManager : Singleton<CustomAchievementManager>
{
    public const string ACHIEVEMENT_CATEGORY = "{0}_{1}";
    public const string NO_REWARD_QUESTS_KEY = "NoRewardQuests";
    public const int MAX_PUZZLE_DIFFICULTY = 5;
    public const int GLASS_SHARD_REWARD_INDEX = 0;
    public const int STICKER_REWARD_INDEX = 1;

    /// <summary>
    /// Each kind listed here needs a group in each location, because the counting methods throw
    /// when a group is missing.
    /// </summary>
    public static readonly IReadOnlyList<eQuestReward> ACHIEVEMENT_QUEST_REWARD_TYPES = [eQuestReward.STORY, eQuestReward.COLLECTION];

    private readonly Dictionary<eLocation, int> m_NoRewardQuestsDictionary = [];
    private int? m_NbQuestsPerLocation;
    private int? m_TotalNbQuests;

    /// <summary>The quests of one location, taken from the first location's two groups: every location holds as many.</summary>
    public int NbQuestsPerLocation => m_NbQuestsPerLocation ??=
        ACHIEVEMENT_QUEST_REWARD_TYPES.Sum(reward => Group(eLocation.THISTLEMOOR, reward)!.Count);

    /// <summary>
    /// With 10 quests in Thistlemoor's two groups this gives 6 * 10 = 60, kept from the first read
    /// on.
    /// </summary>
    public int TotalNbQuests => m_TotalNbQuests ??= GameConstants.LOCATIONS.Count * NbQuestsPerLocation;

    public Dictionary<eLocation, int> NoRewardQuestsDictionary
    {
        get
        {
            // Loading adds an entry for each location, so an empty dictionary can only mean that
            // nothing has been loaded yet.
            if (m_NoRewardQuestsDictionary.Count == 0)
            {
                LoadNoRewardQuests();
            }

            return m_NoRewardQuestsDictionary;
        }
    }

    public static string GroupName(eLocation location, eQuestReward reward) =>
        string.Format(CultureInfo.InvariantCulture, ACHIEVEMENT_CATEGORY, location.ToString().ToPascalCaseInvariant(),
            reward.ToString().ToPascalCaseInvariant());

    public int NbStoryQuestsPerLocation() => Group(eLocation.THISTLEMOOR, eQuestReward.STORY)!.Count;

    public int GetNbQuestsCompleted(eQuestReward reward, eLocation location) =>
        Group(location, reward)!.Values.Count(achievement => achievement.IsCompleted);

    /// <summary>
    /// No-reward quests belong to neither reward kind, so this can exceed the sum of the location's
    /// two per-reward counts.
    /// </summary>
    public int GetNbQuestsCompleted(eLocation location) =>
        ACHIEVEMENT_QUEST_REWARD_TYPES.Sum(reward => GetNbQuestsCompleted(reward, location)) + NoRewardQuestsDictionary[location];

    public int GetNbQuestsCompleted(eQuestReward reward) => GameConstants.LOCATIONS.Sum(location => GetNbQuestsCompleted(reward, location));

    /// <summary>
    /// The method group binds to the per-location overload, so no-reward quests are included.
    /// </summary>
    public int GetNbQuestsCompleted() => GameConstants.LOCATIONS.Sum(GetNbQuestsCompleted);

    /// <summary>
    /// No-reward quests raise the count but not the total, so the ratio can pass 1.
    /// </summary>
    public float GetGameCompletionRatio() => GetNbQuestsCompleted() / (float)TotalNbQuests;

    /// <summary>"_Difficulty1" up to a fifth of the quests completed, rising to "_Difficulty5" at all of them.</summary>
    public string GetTelemetryDifficultyString()
    {
        // With 60 quests, 12 completed give 0.2 * 5 = 1 and 13 give about 1.08, rounded up to 2.
        // Max lifts the 0 of a new game to 1.
        var step = Math.Max(1, (int)MathF.Ceiling(GetNbQuestsCompleted() / (float)TotalNbQuests * MAX_PUZZLE_DIFFICULTY));
        return "_Difficulty" + step.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Null comes back when the remaining achievements are all completed or locked, and also when
    /// the group does not exist; AreAllAchievementsEarned reads each of these cases as earned.
    /// </summary>
    public Achievement? FindNextIncompleteAchievement(eLocation location, eQuestReward reward) =>
        Group(location, reward)?.Values.FirstOrDefault(achievement => !achievement.IsLocked && !achievement.IsCompleted);

    /// <summary>Completes the quest's achievement, or counts a quest completed when none was left to give.</summary>
    public void CompleteAchievement(Achievement? achievement, eLocation location)
    {
        if (achievement is not null)
        {
            achievement.IsCompleted = true;
            return;
        }

        // Going through the property loads the saved counters first, so the increase is added to
        // them and the save below keeps the other locations' counts.
        NoRewardQuestsDictionary[location]++;
        SaveNoRewardQuests();
    }

    public bool AreAllAchievementsEarned(eLocation location, eQuestReward reward) => FindNextIncompleteAchievement(location, reward) is null;

    public bool AreAllAchievementsEarned(eLocation location) =>
        ACHIEVEMENT_QUEST_REWARD_TYPES.All(reward => AreAllAchievementsEarned(location, reward));

    public bool AreAllAchievementsEarned(IEnumerable<eLocation> locations, eQuestReward reward) =>
        locations.All(location => AreAllAchievementsEarned(location, reward));

    public bool AreAllAchievementsEarned(eQuestReward reward) => AreAllAchievementsEarned(GameConstants.LOCATIONS, reward);

    public bool AreAllAchievementsEarned() => ACHIEVEMENT_QUEST_REWARD_TYPES.All(AreAllAchievementsEarned);

    /// <summary>
    /// Drops the last two characters of the sticker reward's name, so "Attic03" would give "Attic".
    /// A null achievement or a shorter name gives "", but an achievement must have a second reward.
    /// </summary>
    public static string GetRoomForAchievement(Achievement? achievement) =>
        achievement?.Rewards[STICKER_REWARD_INDEX].RewardName is { Length: >= 2 } name ? name[..^2] : "";

    /// <summary>Reads the six saved counters, in the order of the location table; anything else starts them at 0.</summary>
    public void LoadNoRewardQuests()
    {
        m_NoRewardQuestsDictionary.Clear();
        var saved = SaveManager.Instance.Load(NO_REWARD_QUESTS_KEY, "").JsonValueOrNull();
        // A list of another length cannot be matched to locations by position, so it is dropped
        // whole.
        var counts = saved is IList list && list.Count == GameConstants.LOCATIONS.Count ? list : null;
        for (var i = 0; i < GameConstants.LOCATIONS.Count; i++)
        {
            // A single entry that is not a number becomes 0 without affecting its neighbours.
            m_NoRewardQuestsDictionary[GameConstants.LOCATIONS[i]] = counts?[i] is double count ? (int)count : 0;
        }
    }

    public void SaveNoRewardQuests()
    {
        var counts = new ArrayList();
        foreach (var location in GameConstants.LOCATIONS)
        {
            // Stored as double because loading accepts only that type. Position alone ties a count
            // to its location, so reordering LOCATIONS would hand saved counts to other places.
            counts.Add((double)NoRewardQuestsDictionary[location]);
        }

        SaveManager.Instance.Save(NO_REWARD_QUESTS_KEY, TolvoJson.JSONEncode(counts, false, false));
    }

    public void Reset()
    {
        // The save is overwritten before reloading; the other way round, the old counters would
        // return to memory.
        SaveManager.Instance.Save(NO_REWARD_QUESTS_KEY, "");
        LoadNoRewardQuests();
    }

    private static IDictionary<string, Achievement>? Group(eLocation location, eQuestReward reward) =>
        AchievementManager.Instance.GetAchievements(GroupName(location, reward));
}
