using System.Xml;

namespace Tolvo.Achievements;

/// <summary>The app's achievements, by category, from the document "XML/Achievements". Every lookup walks the whole table.</summary>
public class AchievementManager
{
    public const string GenericAchievementCategory = "Generic";
    public const string XmlPath = "XML/Achievements";
    public const string AchievementCategoriesElement = "AchievementCategory";
    public const string AchievementElement = "Achievement";
    public const string NameGenericAttribute = "name";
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

    public static bool IsInstanceNull => s_instance is null;

    /// <summary>Categories in the document's order, each with its achievements by name.</summary>
    public Dictionary<string, SortedDictionary<string, Achievement>> Achievements { get; } = [];

    private IEnumerable<Achievement> AllAchievements => Achievements.Values.SelectMany(category => category.Values);

    public virtual SortedDictionary<string, Achievement>? GetAchievements(string achievementCategory) =>
        Achievements.GetValueOrDefault(achievementCategory);

    /// <summary>The first achievement of the category by name that is neither locked nor completed.</summary>
    public Achievement? FindNextIncompleteAchievement(string category) =>
        GetAchievements(category)?.Values.FirstOrDefault(achievement => !achievement.IsLocked && !achievement.IsCompleted);

    public Achievement? FindNextRepeatableAchievement(string category) =>
        GetAchievements(category)?.Values.FirstOrDefault(achievement => achievement.IsRepeatable);

    public Achievement.Reward? FindNextIncompleteAchievementReward(string rewardName) => AllAchievements
        .Where(achievement => !achievement.IsLocked && !achievement.IsCompleted)
        .SelectMany(achievement => achievement.Rewards)
        .FirstOrDefault(reward => reward.RewardName == rewardName);

    /// <summary>The first reward of that name, or an empty one.</summary>
    public Achievement.Reward GetReward(string rewardId) =>
        AllAchievements.SelectMany(achievement => achievement.Rewards).FirstOrDefault(reward => reward.RewardName == rewardId) ?? new();

    public bool IsReward(string objectName) => FirstWithReward(objectName) is not null;

    /// <summary>The first achievement that gives the reward decides, whatever later ones say.</summary>
    public bool IsRewardEarned(string rewardName) => FirstWithReward(rewardName)?.IsCompleted == true;

    public bool IsAchievementCompleted(string achievementName) => Find(achievementName)?.IsCompleted == true;

    public bool IsAchievementLocked(string achievementName) => Find(achievementName)?.IsLocked == true;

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

    public void ResetAchievements()
    {
        foreach (var achievement in AllAchievements)
        {
            achievement.Reset();
        }
    }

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
