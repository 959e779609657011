using System.Globalization;
using System.Xml;
using Tolvo.Saving;

namespace Tolvo.Achievements;

/// <summary>A named goal with rewards. Its completed and locked flags are saved whenever they change.</summary>
public class Achievement
{
    public const string NameGenericAttribute = "name";
    public const string TypeGenericAttribute = "type";
    public const string ClassTypeGenericAttribute = "classType";
    public const string UnlockedByAttribute = "unlockedBy";
    public const string IsRepeatableAttribute = "isRepeatable";
    public const string RequirementElement = "Requirement";
    public const string RewardElement = "Reward";
    public const string SaveManagerIsCompletedKey = "ACHIEVEMENT_COMPLETED_{0}";
    public const string SaveManagerIsLockedKey = "ACHIEVEMENT_LOCKED_{0}";
    public const string RewardIconPathAttribute = "iconPath";
    public const string RewardNameAtttribute = "rewardName";

    private bool _isCompleted;
    private bool _isLocked;
    private List<AchievementRequirement> _requirements = [];
    private List<Reward> _rewards = [];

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

    public string Name { get; set; } = "";

    /// <summary>The achievement whose completion unlocks this one; empty for one unlocked from the start.</summary>
    public string UnlockedBy { get; set; } = "";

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

    public IReadOnlyList<AchievementRequirement> Requirements
    {
        get => _requirements;
        set => _requirements = [.. value];
    }

    public IReadOnlyList<Reward> Rewards
    {
        get => _rewards;
        set => _rewards = [.. value];
    }

    private string CompletedKey => string.Format(CultureInfo.InvariantCulture, SaveManagerIsCompletedKey, Name);

    private string LockedKey => string.Format(CultureInfo.InvariantCulture, SaveManagerIsLockedKey, Name);

    public bool AreAllRequirementsMet() => _requirements.All(requirement => requirement.IsCompleted);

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
        public Reward()
        {
        }

        public Reward(string rewardName, string iconPath) => (RewardName, IconPath) = (rewardName, iconPath);

        public string? RewardName { get; set; }

        public string? IconPath { get; set; }
    }
}
