using System.Security;
using System.Xml;

namespace Tolvo.Core;

/// <summary>Turns document nodes into plain elements.</summary>
public static class XmlNodeExtensions
{
    /// <summary>Keeps the attributes, child elements and text; comments and other kinds of node are left out.</summary>
    public static SecurityElement ToSecurityElement(this XmlNode self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var element = new SecurityElement(self.Name);
        foreach (var attribute in self.Attributes?.Cast<XmlAttribute>() ?? [])
        {
            element.AddAttribute(attribute.Name, attribute.Value);
        }

        foreach (XmlNode child in self.ChildNodes)
        {
            if (child.NodeType == XmlNodeType.Element)
            {
                element.AddChild(child.ToSecurityElement());
            }
            else if (child.NodeType == XmlNodeType.Text)
            {
                element.Text = child.Value;
            }
        }

        return element;
    }
}
