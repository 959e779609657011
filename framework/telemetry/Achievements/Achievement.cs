using System.Globalization;
using System.Xml;
using Tolvo.Saving;

namespace Tolvo.Achievements;

/// <summary>A named goal with rewards. Its completed and locked flags are saved whenever they change.</summary>
public class Achievement
{
    /// <summary>The attribute that holds an achievement's name.</summary>
    public const string NameGenericAttribute = "name";
    /// <summary>The attribute that holds an achievement's or requirement's kind.</summary>
    public const string TypeGenericAttribute = "type";
    /// <summary>The attribute that names the class to make for an element, which must derive from the expected one.</summary>
    public const string ClassTypeGenericAttribute = "classType";
    /// <summary>The attribute that names the achievement whose completion unlocks this one.</summary>
    public const string UnlockedByAttribute = "unlockedBy";
    /// <summary>The attribute that says, "true" or "false", whether the achievement may be earned again.</summary>
    public const string IsRepeatableAttribute = "isRepeatable";
    /// <summary>The name of the child element that describes a requirement.</summary>
    public const string RequirementElement = "Requirement";
    /// <summary>The name of the child element that describes a reward.</summary>
    public const string RewardElement = "Reward";
    /// <summary>The saved key of the completed flag, formatted with the achievement's name.</summary>
    public const string SaveManagerIsCompletedKey = "ACHIEVEMENT_COMPLETED_{0}";
    /// <summary>The saved key of the locked flag, formatted with the achievement's name.</summary>
    public const string SaveManagerIsLockedKey = "ACHIEVEMENT_LOCKED_{0}";
    /// <summary>The attribute of a reward element that holds its icon's path.</summary>
    public const string RewardIconPathAttribute = "iconPath";
    /// <summary>The attribute of a reward element that holds its name.</summary>
    public const string RewardNameAtttribute = "rewardName";

    private bool _isCompleted;
    private bool _isLocked;
    private List<AchievementRequirement> _requirements = [];
    private List<Reward> _rewards = [];

    /// <summary>Reads the achievement, its requirements and rewards from the element, then, in play, loads its saved flags.</summary>
    public Achievement(XmlElement? element)
    {
        LoadAchievementAttributes(element);
        LoadAchievementComponents(element);
        if (!Application.IsPlaying)
        {
            return;
        }

        if (AchievementManager.UseEncryptionSaving)
        {
            SaveManager.Instance.AddEncryptedKey(CompletedKey);
            SaveManager.Instance.AddEncryptedKey(LockedKey);
        }

        _isCompleted = SaveManager.Instance.Load(CompletedKey, false);
        _isLocked = SaveManager.Instance.Load(LockedKey, _isLocked);
    }

    /// <summary>The achievement's name, unique within its category; it also keys the saved flags.</summary>
    public string Name { get; set; } = "";

    /// <summary>The achievement whose completion unlocks this one; empty for one unlocked from the start.</summary>
    public string UnlockedBy { get; set; } = "";

    /// <summary>Whether the achievement may be earned again; only such ones are offered by the manager's next-repeatable lookup.</summary>
    public bool IsRepeatable { get; set; }

    /// <summary>Saved on change; completing unlocks the achievements that name this one, and clearing locks them again.</summary>
    public bool IsCompleted
    {
        get => _isCompleted;
        set
        {
            if (value == _isCompleted)
            {
                return;
            }

            _isCompleted = value;
            SaveManager.Instance.Save(CompletedKey, value);
            AchievementManager.Instance.UnlockAchievement(Name, value);
        }
    }

    /// <summary>Saved on change; true from the start for an achievement that another unlocks.</summary>
    public bool IsLocked
    {
        get => _isLocked;
        set
        {
            if (value != _isLocked)
            {
                _isLocked = value;
                SaveManager.Instance.Save(LockedKey, value);
            }
        }
    }

    /// <summary>What must be done to earn the achievement; setting it keeps a copy of the list.</summary>
    public IReadOnlyList<AchievementRequirement> Requirements
    {
        get => _requirements;
        set => _requirements = [.. value];
    }

    /// <summary>What earning the achievement gives; setting it keeps a copy of the list.</summary>
    public IReadOnlyList<Reward> Rewards
    {
        get => _rewards;
        set => _rewards = [.. value];
    }

    private string CompletedKey => string.Format(CultureInfo.InvariantCulture, SaveManagerIsCompletedKey, Name);

    private string LockedKey => string.Format(CultureInfo.InvariantCulture, SaveManagerIsLockedKey, Name);

    /// <summary>Whether every requirement is completed; true when there are none.</summary>
    public bool AreAllRequirementsMet() => _requirements.All(requirement => requirement.IsCompleted);

    /// <summary>Whether a requirement of that value and type is among this achievement's.</summary>
    public bool ContainsRequirement(string id, string requirementType) =>
        _requirements.Any(requirement => requirement.Value == id && requirement.Type == requirementType);

    /// <summary>Sets every requirement of that value and type.</summary>
    public void SetRequirementCompleted(string id, string requirementType, bool completed)
    {
        foreach (var requirement in _requirements.Where(requirement => requirement.Value == id && requirement.Type == requirementType))
        {
            requirement.IsCompleted = completed;
        }
    }

    /// <summary>Clears the completed flag, which locks the dependants again, and every requirement.</summary>
    public void Reset()
    {
        IsCompleted = false;
        _requirements.ForEach(requirement => requirement.IsCompleted = false);
    }

    internal static string ReadAttribute(XmlElement element, string name, string fallback) =>
        element.GetAttributeNode(name)?.Value ?? fallback;

    /// <summary>Reads the name, the unlocking achievement and the repeatable flag; a subclass reads more of its element here.</summary>
    protected virtual void LoadAchievementAttributes(XmlElement? element)
    {
        if (element is null)
        {
            return;
        }

        Name = ReadAttribute(element, NameGenericAttribute, Name);
        UnlockedBy = ReadAttribute(element, UnlockedByAttribute, UnlockedBy);
        if (element.GetAttributeNode(IsRepeatableAttribute) is { } repeatable)
        {
            IsRepeatable = bool.TryParse(repeatable.Value.Trim(), out var isRepeatable) && isRepeatable;
        }

        _isLocked = UnlockedBy.Length > 0;
    }

    /// <summary>Reads the requirement and reward children of the element; a subclass reads more of its children here.</summary>
    protected virtual void LoadAchievementComponents(XmlElement? element)
    {
        if (element is null)
        {
            return;
        }

        foreach (var child in element.ChildNodes.OfType<XmlElement>().Where(child => child.Name == RequirementElement))
        {
            if (AchievementManager.Create<AchievementRequirement>(child, "Requirement") is { } requirement)
            {
                _requirements.Add(requirement);
            }
        }

        foreach (var child in element.ChildNodes.OfType<XmlElement>().Where(child => child.Name == RewardElement))
        {
            _rewards.Add(new Reward(ReadAttribute(child, RewardNameAtttribute, ""), ReadAttribute(child, RewardIconPathAttribute, "")));
        }
    }

    /// <summary>A prize of an achievement.</summary>
    public sealed class Reward
    {
        /// <summary>An empty reward, for a reward that is not found.</summary>
        public Reward()
        {
        }

        /// <summary>A reward of that name and icon.</summary>
        public Reward(string rewardName, string iconPath) => (RewardName, IconPath) = (rewardName, iconPath);

        /// <summary>The name by which the app asks for the reward; null or empty for an empty one.</summary>
        public string? RewardName { get; set; }

        /// <summary>The path of the reward's icon, as the document gives it.</summary>
        public string? IconPath { get; set; }
    }
}
