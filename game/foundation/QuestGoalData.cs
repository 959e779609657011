/*
 * Picks the item and count of a find quest, records where each item was found, and builds the
 * scene objects of goals. Initialize reads the minimum count, the Mimkin ratio and the forced
 * items from the configuration, then the found items from the save. CreateFindItem draws from the
 * forced and found maps; when a quest ends, QuestManager calls OnFindQuestComplete, which adds to
 * the found map and saves it, so the item drops out of later draws. The static methods turn enum
 * names into template paths, so the names of enum members, folders and templates must agree.
 */
using System.Collections;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest;

/// <summary>Chooses what a find quest asks for, remembers which items were found where, and makes goal items and villagers.</summary>
public class QuestGoalData : Singleton<QuestGoalData>
{
    private const string SaveKey = "QuestDataRecentlyUsed";
    private const string FoundItemsKey = "FoundItems";
    private const string GoalItemFolder = "Prefabs/QuestGoal/";
    private const string RescueFolder = "Prefabs/QuestGoal/Rescue/";
    private const string ColorRampFolder = "ColorRamps/Quests/";

    public static readonly IReadOnlyList<eQuestGoal> GOALS_WITH_DYNAMIC_ITEMS = [eQuestGoal.FIND, eQuestGoal.RESCUE];
    public static readonly IReadOnlyList<eLocation> LOCATION_EXCLUSIONS = [eLocation.SPIRESHOLD, eLocation.PRISMREACH, eLocation.BRICKHAVEN];

    public static readonly IReadOnlyList<eFindItem> FINDS_WITH_EXCLUDED_LOCATIONS =
        [eFindItem.CARROT, eFindItem.CUPCAKE, eFindItem.EASTER_EGG, eFindItem.MUSHROOM, eFindItem.PEAR];

    public static readonly IReadOnlyList<eColor> DEFAULT_COLORS =
    [
        eColor.BROWN, eColor.LIGHT_YELLOW, eColor.YELLOW, eColor.LIGHT_RED, eColor.RED,
        eColor.DARK_RED, eColor.ORANGE, eColor.LIGHT_GREEN, eColor.GREEN, eColor.PURPLE,
    ];

    /// <summary>
    /// MIMKIN has no entry, so a lookup for it must allow for a missing key; the indexer would
    /// throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<eRescueItem, IReadOnlyList<eColor>> RESCUE_COLORS = new Dictionary<eRescueItem, IReadOnlyList<eColor>>
    {
        [eRescueItem.FEMALE] = DEFAULT_COLORS,
        [eRescueItem.MALE] = DEFAULT_COLORS,
    };

    /// <summary>
    /// Static because the static InstantiateGoalItem reads it; it keeps 0.25 until Initialize puts
    /// the configured ratio in its place.
    /// </summary>
    private static float m_CocoonMimkinRatio = 0.25f;

    private readonly OrderedDictionary<eFindItem, eLocation> m_ForcedFindItems = [];
    private readonly OrderedDictionary<eFindItem, eLocation> m_AlreadyFoundItems = [];
    private int m_MinItemCount = 2;

    /// <summary>The items a find quest can ask for.</summary>
    public enum eFindItem
    {
        /// <summary>
        /// Member names are data: they are saved in constant case and, in Pascal case, form
        /// template names, so renaming one loses its saved entry and its path.
        /// </summary>
        ENCYCLOPEDIA,
        CARROT,
        COIN,
        CUPCAKE,
        EASTER_EGG,
        FEATHER,
        FLOWER,
        DIAMOND,
        BELL,
        MUSHROOM,
        PEAR,
    }

    /// <summary>Who waits to be freed from a cocoon: a villager, or a Mimkin in disguise.</summary>
    public enum eRescueItem
    {
        FEMALE,
        MALE,
        MIMKIN,
    }

    /// <summary>The tints of rescued villagers, each a colour ramp.</summary>
    public enum eColor
    {
        NONE,
        LIGHT_YELLOW,
        YELLOW,
        LIGHT_RED,
        RED,
        DARK_RED,
        ORANGE,
        LIGHT_GREEN,
        GREEN,
        PURPLE,
        BROWN,
    }

    public static sGoalItem CreateDefaultItem() => new() { m_Name = "", m_Count = 0 };

    /// <summary>The location's forced items first, then one never found, not excluded and not forced elsewhere.</summary>
    public sGoalItem CreateFindItem(QuestDefinition quest)
    {
        var candidates = GetForcedFindItem(quest.Location);
        if (candidates.Count == 0)
        {
            // Reached also when the forced items here have all been found, since GetForcedFindItem
            // leaves those out.
            candidates = FetchPotentialFindsList(quest.Location);
        }

        return CreateFindItem(quest, ChooseFindItem(candidates), isDebug: false);
    }

    public sGoalItem CreateFindItem(QuestDefinition quest, eFindItem item, bool isDebug) => new()
    {
        m_Name = item.ToString().ToPascalCaseInvariant(),
        m_Count = isDebug ? QuestDefinition.GetMaxObstacles(quest) : ChooseCount(quest),
    };

    /// <summary>
    /// Half the quest's minimum obstacles, rounded up, but not below m_MinItemCount: with that at
    /// 2, a minimum of 5 gives 3 and a minimum of 1 gives 2.
    /// </summary>
    public int ChooseCount(QuestDefinition quest) =>
        Math.Max((int)MathF.Ceiling(QuestDefinition.GetMinObstacles(quest) / 2f), m_MinItemCount);

    /// <summary>
    /// Falls back to ENCYCLOPEDIA for a null or empty list, so a quest still gets an item when the
    /// candidates are used up, even one found before.
    /// </summary>
    public static eFindItem ChooseFindItem(List<eFindItem>? items) =>
        items is { Count: > 0 } ? items[Rng.Range(0, items.Count)] : eFindItem.ENCYCLOPEDIA;

    public List<eFindItem> GetForcedFindItem(eLocation location) =>
        [.. m_ForcedFindItems.Where(pair => pair.Value == location && !m_AlreadyFoundItems.ContainsKey(pair.Key)).Select(pair => pair.Key)];

    public List<eFindItem> FetchPotentialFindsList(eLocation location) =>
        [.. Enum.GetValues<eFindItem>().Where(item => !IsExludedItem(item, location) && !m_AlreadyFoundItems.ContainsKey(item) && !IsForcedFindItem(item))];

    /// <summary>Remembers where a find quest's item was found, so that it is not asked for again.</summary>
    public void OnFindQuestComplete(QuestDefinition quest)
    {
        // The goal holds the item in Pascal case, so EasterEgg is turned back into EASTER_EGG
        // before parsing; a name that matches no item records nothing.
        if (quest.Goal != eQuestGoal.FIND || !EnumNames.TryParse(quest.GoalItem.m_Name.ToConstantCaseInvariant(), out eFindItem item))
        {
            return;
        }

        // The first location stays if the item is already recorded, so a repeated find does not
        // move from one location's count to another's.
        m_AlreadyFoundItems.TryAdd(item, quest.Location);
        SaveFoundItems();
    }

    public int GetNbFoundItems(eLocation location) => m_AlreadyFoundItems.Count(pair => pair.Value == location);

    /// <summary>
    /// Both lists must match: CARROT is barred in SPIRESHOLD, while COIN, which is not in the item
    /// list, is allowed there.
    /// </summary>
    public static bool IsExludedItem(eFindItem item, eLocation location) =>
        LOCATION_EXCLUSIONS.Contains(location) && FINDS_WITH_EXCLUDED_LOCATIONS.Contains(item);

    public bool IsForcedFindItem(eFindItem item, eLocation location) => m_ForcedFindItems.TryGetValue(item, out var forced) && forced == location;

    public bool IsForcedFindItem(eFindItem item) => m_ForcedFindItems.ContainsKey(item);

    public void Reset()
    {
        // Both the save and the map are cleared, or the next SaveFoundItems would write the old
        // finds back; forced items stay, as they come from the configuration.
        SaveManager.Instance.Remove(SaveKey);
        m_AlreadyFoundItems.Clear();
    }

    /// <summary>The object of a goal: a villager for a rescue, else the named item of the goal's folder.</summary>
    public static SceneObject? InstantiateGoalItem(eQuestGoal goal, string itemName, bool allowMimkin)
    {
        if (goal == eQuestGoal.RESCUE)
        {
            // Without allowMimkin no Mimkin can come. With it and a ratio of 0.25, about a quarter
            // of the cocoons hold one and the rest split evenly between FEMALE and MALE.
            var kind = allowMimkin && Rng.Value < m_CocoonMimkinRatio ? eRescueItem.MIMKIN
                : Rng.Range(0, 2) == 0 ? eRescueItem.FEMALE : eRescueItem.MALE;
            return InstantiateGoalItem(kind);
        }

        return NamedItemPath(goal, itemName) is { } path ? MakeItem(path, itemName) : null;
    }

    /// <summary>
    /// Where the templates lie of every goal item that a quest of that goal may make: each cocoon of a rescue draws its
    /// villager or Mimkin at random.
    /// </summary>
    public static IEnumerable<string> GoalItemTemplatePaths(eQuestGoal goal, string itemName) =>
        goal == eQuestGoal.RESCUE ? Enum.GetValues<eRescueItem>().Select(kind => RescueFolder + kind.ToString().ToPascalCaseInvariant())
        : NamedItemPath(goal, itemName) is { } path ? [path]
        : [];

    public static SceneObject? InstantiateGoalItem(eRescueItem rescueItem) =>
        InstantiateGoalItem(RescueFolder, rescueItem.ToString().ToPascalCaseInvariant());

    public static SceneObject? InstantiateGoalItem(eFindItem findItem) =>
        InstantiateGoalItem(GoalItemFolder + "Find/", findItem.ToString().ToPascalCaseInvariant());

    public static SceneObject? InstantiateGoalItem(string itemPath, string itemName) => MakeItem(itemPath + itemName, itemName);

    public static Texture? LoadColorRampTexture(eColor color) =>
        color == eColor.NONE ? null : Resources.Load<Texture>(ColorRampFolder + color.ToString().ToPascalCaseInvariant());

    /// <summary>The named item of the goal's folder; none for a name that is no known item.</summary>
    private static string? NamedItemPath(eQuestGoal goal, string itemName)
    {
        // The name comes from saved (and cloud-mirrored) data: only a known item may become part of a path.
        if (string.IsNullOrEmpty(itemName) || !EnumNames.TryParse(itemName.ToConstantCaseInvariant(), out eFindItem item)
            || item.ToString().ToPascalCaseInvariant() != itemName)
        {
            // Parsing alone is not enough: the name must also come back unchanged from the
            // conversion, as it goes into the path exactly as given.
            return null;
        }

        return GoalItemFolder + goal.ToString().ToPascalCaseInvariant() + "/" + itemName;
    }

    private static SceneObject? MakeItem(string path, string name)
    {
        if (Resources.Load<SceneObject>(path) is not { } template)
        {
            return null;
        }

        var item = EngineObject.Instantiate(template);
        item.Name = name;
        return item;
    }

    protected override void Initialize()
    {
        var configuration = ConfigurationManager.Instance;
        m_MinItemCount = configuration.GetIntValue("MinQuestGoals", 2);
        if (m_MinItemCount < 1)
        {
            // A configured minimum of zero or less could let a quest ask for no items, so it
            // returns to 2.
            m_MinItemCount = 2;
        }

        m_CocoonMimkinRatio = configuration.GetFloatValue("CocoonMimkinRatio", 0.25f);
        ReadForcedItems(configuration);
        ReadFoundItems();
    }

    private void ReadForcedItems(ConfigurationManager configuration)
    {
        if (m_ForcedFindItems.Count > 0 || configuration.GetValue("ForceFindItemLocation", (Hashtable?)null) is not { } forced)
        {
            return;
        }

        foreach (DictionaryEntry entry in forced)
        {
            // Names are converted to constant case first, so the configuration can write
            // EasterEgg; a pair with an unknown item or location is skipped without a warning.
            if (EnumNames.TryParse(((string)entry.Key).ToConstantCaseInvariant(), out eFindItem item)
                && EnumNames.TryParse((Convert.ToString(entry.Value, System.Globalization.CultureInfo.InvariantCulture) ?? "").ToConstantCaseInvariant(), out eLocation location))
            {
                m_ForcedFindItems.TryAdd(item, location);
            }
        }
    }

    private void ReadFoundItems()
    {
        if (SaveManager.Instance.Load(SaveKey, "").JsonValueOrNull() is not Hashtable { } saved || saved[FoundItemsKey] is not Hashtable found)
        {
            return;
        }

        foreach (DictionaryEntry entry in found)
        {
            // Saved names are parsed as they stand, without the case conversion used for the
            // configuration, because SaveFoundItems writes the enum names themselves.
            if (EnumNames.TryParse((string)entry.Key, out eFindItem item) && entry.Value is string where && EnumNames.TryParse(where, out eLocation location))
            {
                m_AlreadyFoundItems.TryAdd(item, location);
            }
        }
    }

    private void SaveFoundItems()
    {
        var found = new Hashtable();
        foreach (var (item, location) in m_AlreadyFoundItems)
        {
            found[item.ToString()] = location.ToString();
        }

        // The saved form is an object under FoundItems that maps item to location, such as
        // EASTER_EGG to BRICKHAVEN; ReadFoundItems depends on this shape.
        SaveManager.Instance.Save(SaveKey, TolvoJson.JSONEncode(new Hashtable { [FoundItemsKey] = found }, false, false), allowICloud: true);
    }

    /// <summary>The item a find quest asks for, and how many.</summary>
    public struct sGoalItem : IEquatable<sGoalItem>
    {
        public string m_Name;
        public int m_Count;

        public static bool operator ==(sGoalItem left, sGoalItem right) => left.Equals(right);

        public static bool operator !=(sGoalItem left, sGoalItem right) => !left.Equals(right);

        public readonly bool Equals(sGoalItem other) => m_Name == other.m_Name && m_Count == other.m_Count;

        public override readonly bool Equals(object? obj) => obj is sGoalItem other && Equals(other);

        /// <summary>
        /// Equal items get equal hashes, as required; different ones may collide, as Bell and Coin
        /// with a count of 3 both give 12. A null name counts as length 0.
        /// </summary>
        public override readonly int GetHashCode() => (m_Name?.Length ?? 0) * m_Count;

        public override readonly string ToString() => $" Item    : {m_Name}\n Count   : {m_Count}";
    }
}
