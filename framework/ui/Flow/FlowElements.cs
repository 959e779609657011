using System.Xml;

namespace Tolvo.Flow;

/// <summary>Reads the child elements that flow documents give actions and views.</summary>
internal static class FlowElements
{
    public const string Parameter = "parameter";
    public const string Action = "action";
    public const string View = "view";

    public const string Root = "flow";

    /// <summary>The elements of that name right under the document's "flow" root.</summary>
    public static IEnumerable<XmlElement> TopLevel(XmlDocument document, string name) =>
        document.DocumentElement is { Name: Root } root ? Children(root, name) : [];

    /// <summary>The direct children of that name, in document order.</summary>
    public static IEnumerable<XmlElement> Children(XmlNode parent, string name) =>
        parent.ChildNodes.OfType<XmlElement>().Where(child => child.Name == name);

    /// <summary>Adds each keyed parameter child's inner text; the first of a key stays.</summary>
    public static void ReadParameters(XmlElement element, Dictionary<string, object?> parameters, string owner)
    {
        foreach (var child in Children(element, Parameter))
        {
            var key = child.GetAttribute("key");
            if (key.Length == 0)
            {
                continue;
            }

            if (!parameters.TryAdd(key, child.InnerText))
            {
                Log.Info($"A parameter with the key {key} already exists in the {owner}");
            }
        }
    }
}
