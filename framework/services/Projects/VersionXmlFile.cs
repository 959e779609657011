using System.Xml;

namespace Tolvo.Projects;

/// <summary>The XML file in which a module states its name and versions.</summary>
public sealed class VersionXmlFile
{
    private const string ModuleNode = "module";
    private const string NameAttribute = "name";
    private const string VersionAttribute = "version";
    private const string SdkVersionAttribute = "sdk_version";

    private XmlNode? _module;

    /// <summary>The module's name, as the file states it; setting changes an attribute that exists.</summary>
    public string? Name
    {
        get => GetAttributeValue(_module, NameAttribute);
        set => SetAttributeValue(_module, NameAttribute, value);
    }

    /// <summary>The module's version, as the file states it; setting changes an attribute that exists.</summary>
    public string? Version
    {
        get => GetAttributeValue(_module, VersionAttribute);
        set => SetAttributeValue(_module, VersionAttribute, value);
    }

    /// <summary>The version of the kit it wraps, as the file states it; setting changes an attribute that exists.</summary>
    public string? SdkVersion
    {
        get => GetAttributeValue(_module, SdkVersionAttribute);
        set => SetAttributeValue(_module, SdkVersionAttribute, value);
    }

    /// <summary>The attribute's value, or null when the node lacks it; a null node throws.</summary>
    public static string? GetAttributeValue(XmlNode? node, string name) => FindAttribute(node, name)?.Value;

    /// <summary>Changes an attribute that exists; none is added.</summary>
    public static void SetAttributeValue(XmlNode? node, string name, string? value) => FindAttribute(node, name)?.Value = value;

    /// <summary>Reads the file's "module" element; a missing file throws.</summary>
    public void Load(string filePath)
    {
        if (!File.Exists(filePath))
        {
            throw new FileNotFoundException(null, filePath);
        }

        var document = new XmlDocument();
        document.LoadXml(File.ReadAllText(filePath));
        _module = document[ModuleNode];
    }

    private static XmlAttribute? FindAttribute(XmlNode? node, string name)
    {
        ArgumentNullException.ThrowIfNull(node);
        ArgumentException.ThrowIfNullOrEmpty(name);
        return node.Attributes?[name];
    }
}
