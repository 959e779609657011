using System.Xml;

namespace Tolvo.Achievements;

/// <summary>The app's achievements, by category, from the document "XML/Achievements". Every lookup walks the whole table.</summary>
public class AchievementManager
{
    /// <summary>The name of the category of achievements that belong to no feature.</summary>
    public const string GenericAchievementCategory = "Generic";
    /// <summary>The resource path of the document of achievements.</summary>
    public const string XmlPath = "XML/Achievements";
    /// <summary>The name of the document's category elements.</summary>
    public const string AchievementCategoriesElement = "AchievementCategory";
    /// <summary>The name of the achievement elements within a category.</summary>
    public const string AchievementElement = "Achievement";
    /// <summary>The attribute that holds a category's name.</summary>
    public const string NameGenericAttribute = "name";
    /// <summary>The attribute that names the class to make for an achievement or requirement.</summary>
    public const string ClassTypeGenericAttribute = "classType";

    // Names order by a culture-aware collation that is the same on every device.
    private static readonly StringComparer NameOrder = StringComparer.InvariantCulture;

    private static AchievementManager? s_instance;

    /// <exception cref="XmlException">The document is not well-formed.</exception>
    /// <exception cref="ArgumentException">Two categories share a name.</exception>
    protected AchievementManager() => LoadAchievements();

    /// <summary>Whether each achievement registers its saved flags as encrypted keys.</summary>
    public static bool UseEncryptionSaving { get; set; } = true;

    /// <summary>The one manager, made and loaded on first use. A failed load keeps none, so the next use tries again.</summary>
    public static AchievementManager Instance => s_instance ??= new AchievementManager();

    /// <summary>Whether the manager has not been made yet, so that asking does not load it.</summary>
    public static bool IsInstanceNull => s_instance is null;

    /// <summary>Categories in the document's order, each with its achievements by name.</summary>
    public Dictionary<string, SortedDictionary<string, Achievement>> Achievements { get; } = [];

    private IEnumerable<Achievement> AllAchievements => Achievements.Values.SelectMany(category => category.Values);

    /// <summary>The category's achievements by name, or null for a category the document lacks.</summary>
    public virtual SortedDictionary<string, Achievement>? GetAchievements(string achievementCategory) =>
        Achievements.GetValueOrDefault(achievementCategory);

    /// <summary>The first achievement of the category by name that is neither locked nor completed.</summary>
    public Achievement? FindNextIncompleteAchievement(string category) =>
        GetAchievements(category)?.Values.FirstOrDefault(achievement => !achievement.IsLocked && !achievement.IsCompleted);

    /// <summary>The first achievement of the category by name that may be earned again, whether done or not.</summary>
    public Achievement? FindNextRepeatableAchievement(string category) =>
        GetAchievements(category)?.Values.FirstOrDefault(achievement => achievement.IsRepeatable);

    /// <summary>The reward of that name from the first achievement still to be earned, or null when every one that gives it is locked or done.</summary>
    public Achievement.Reward? FindNextIncompleteAchievementReward(string rewardName) => AllAchievements
        .Where(achievement => !achievement.IsLocked && !achievement.IsCompleted)
        .SelectMany(achievement => achievement.Rewards)
        .FirstOrDefault(reward => reward.RewardName == rewardName);

    /// <summary>The first reward of that name, or an empty one.</summary>
    public Achievement.Reward GetReward(string rewardId) =>
        AllAchievements.SelectMany(achievement => achievement.Rewards).FirstOrDefault(reward => reward.RewardName == rewardId) ?? new();

    /// <summary>Whether any achievement gives a reward of that name.</summary>
    public bool IsReward(string objectName) => FirstWithReward(objectName) is not null;

    /// <summary>The first achievement that gives the reward decides, whatever later ones say.</summary>
    public bool IsRewardEarned(string rewardName) => FirstWithReward(rewardName)?.IsCompleted == true;

    /// <summary>Whether the named achievement is completed; false for an unknown name.</summary>
    public bool IsAchievementCompleted(string achievementName) => Find(achievementName)?.IsCompleted == true;

    /// <summary>Whether the named achievement is locked; false for an unknown name.</summary>
    public bool IsAchievementLocked(string achievementName) => Find(achievementName)?.IsLocked == true;

    /// <summary>Whether the named achievement gives a reward of that name.</summary>
    public bool IsRewardOfAchievement(string achievementName, string rewardName) => AllAchievements
        .Any(achievement => achievement.Name == achievementName && achievement.Rewards.Any(reward => reward.RewardName == rewardName));

    /// <summary>Locks or unlocks every achievement that the named one unlocks.</summary>
    public void UnlockAchievement(string achievementName, bool isCompleted)
    {
        foreach (var achievement in AllAchievements.Where(achievement => achievement.UnlockedBy == achievementName))
        {
            achievement.IsLocked = !isCompleted;
        }
    }

    /// <summary>Clears every achievement and its requirements, which locks the dependants again.</summary>
    public void ResetAchievements()
    {
        foreach (var achievement in AllAchievements)
        {
            achievement.Reset();
        }
    }

    /// <summary>Clears every achievement of the category and its requirements; an unknown category does nothing.</summary>
    public void ResetAchievements(string dictionaryKey)
    {
        foreach (var achievement in GetAchievements(dictionaryKey)?.Values ?? Enumerable.Empty<Achievement>())
        {
            achievement.Reset();
        }
    }

    /// <summary>An object of the kind that the element's "classType" names, which must be <typeparamref name="T"/> or derive from it.</summary>
    internal static T? Create<T>(XmlElement element, string what) where T : class
    {
        var type = typeof(T);
        if (element.GetAttributeNode(ClassTypeGenericAttribute) is { } classType)
        {
            if (TypeCatalog.Named(classType.Value).FirstOrDefault(found => found.FullName == classType.Value) is not { } named)
            {
                Log.Error($"{what} of type : {classType.Value} could not be instantiated");
                return null;
            }

            // Only our own kinds are made, so the document cannot have any other class constructed.
            if (!named.IsAssignableTo(type) || named.IsAbstract)
            {
                return null;
            }

            type = named;
        }

        return Activator.CreateInstance(type, element) as T;
    }

    private Achievement? Find(string achievementName) => AllAchievements.FirstOrDefault(achievement => achievement.Name == achievementName);

    private Achievement? FirstWithReward(string rewardName) =>
        AllAchievements.FirstOrDefault(achievement => achievement.Rewards.Any(reward => reward.RewardName == rewardName));

    private void LoadAchievements()
    {
        if (Resources.Load<TextAsset>(XmlPath) is not { } asset)
        {
            return;
        }

        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(asset.Text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit }))
        {
            document.Load(reader);
        }

        foreach (var category in document.SelectNodes($"Achievements/{AchievementCategoriesElement}")!.OfType<XmlElement>())
        {
            if (category.GetAttributeNode(NameGenericAttribute) is not { } name)
            {
                Log.Error("**** AchievementManager, LoadAchievements : Each achievement category needs a name");
                return;
            }

            var achievements = new SortedDictionary<string, Achievement>(NameOrder);
            Achievements.Add(name.Value, achievements);
            LoadAchievementElements(achievements, category.ChildNodes.OfType<XmlElement>().Where(child => child.Name == AchievementElement));
        }
    }

    private static void LoadAchievementElements(SortedDictionary<string, Achievement> category, IEnumerable<XmlElement> elements)
    {
        foreach (var element in elements)
        {
            if (Create<Achievement>(element, "Achievement") is not { } achievement)
            {
                continue;
            }

            if (!category.TryAdd(achievement.Name, achievement))
            {
                Log.Error("**** AchievementManager, LoadAchievementElements: Two achievements have the same name : " + achievement.Name);
            }
        }
    }
}
