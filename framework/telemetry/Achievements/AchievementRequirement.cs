using System.Xml;

namespace Tolvo.Achievements;

/// <summary>Something an achievement asks for. Its completed flag lives for the run only.</summary>
public class AchievementRequirement
{
    public const string TypeGenericAttribute = "type";
    public const string ValueAttribute = "value";
    public const string IconPathAttribute = "iconPath";

    public AchievementRequirement(XmlElement? element) => LoadRequirementAttributes(element);

    public string Type { get; set; } = "";

    /// <summary>An identifier, such as that of a character.</summary>
    public string Value { get; set; } = "";

    public string IconPath { get; set; } = "";

    public bool IsCompleted { get; set; }

    protected virtual void LoadRequirementAttributes(XmlElement? element)
    {
        if (element is null)
        {
            return;
        }

        Type = Achievement.ReadAttribute(element, TypeGenericAttribute, Type);
        Value = Achievement.ReadAttribute(element, ValueAttribute, Value);
        IconPath = Achievement.ReadAttribute(element, IconPathAttribute, IconPath);
    }
}
