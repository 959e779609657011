using System.Xml;

namespace Tolvo.Achievements;

/// <summary>Something an achievement asks for. Its completed flag lives for the run only.</summary>
public class AchievementRequirement
{
    /// <summary>The attribute that holds the requirement's kind.</summary>
    public const string TypeGenericAttribute = "type";
    /// <summary>The attribute that holds the requirement's identifier.</summary>
    public const string ValueAttribute = "value";
    /// <summary>The attribute that holds the requirement's icon path.</summary>
    public const string IconPathAttribute = "iconPath";

    /// <summary>Reads the requirement's kind, identifier and icon from the element; null leaves them empty.</summary>
    public AchievementRequirement(XmlElement? element) => LoadRequirementAttributes(element);

    /// <summary>The kind of thing asked for, which callers match together with the value.</summary>
    public string Type { get; set; } = "";

    /// <summary>An identifier, such as that of a character.</summary>
    public string Value { get; set; } = "";

    /// <summary>The path of the requirement's icon, as the document gives it.</summary>
    public string IconPath { get; set; } = "";

    /// <summary>Whether the requirement is met in this run; it is not saved.</summary>
    public bool IsCompleted { get; set; }

    /// <summary>Reads the kind, value and icon path; a subclass reads more of its element here.</summary>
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
