using System.Globalization;
using System.Xml;

namespace Tolvo.Flow.Extensions;

/// <summary>Reads typed attributes of flow documents; an absent or unreadable attribute leaves the caller's default.</summary>
public static class XmlAttributeCollectionExtensions
{
    /// <summary>Reads "true" or "false" in any case, blanks around allowed.</summary>
    public static bool TryParseBool(this XmlAttributeCollection self, string name, out bool result)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(name);
        result = false;
        return self[name] is { } attribute && bool.TryParse(attribute.Value, out result);
    }

    /// <summary>Reads a number in the given forms and culture; false, with 0, when it is absent or unreadable.</summary>
    public static bool TryParseFloat(
        this XmlAttributeCollection self,
        string name,
        NumberStyles numberStyles,
        IFormatProvider formatProvider,
        out float result)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(name);
        result = 0f;
        return self[name] is { } attribute && float.TryParse(attribute.Value, numberStyles, formatProvider, out result);
    }

    /// <summary>The number forms that flow documents may use, read in the invariant culture.</summary>
    internal static bool TryParseFloat(this XmlAttributeCollection self, string name, out float result) =>
        self.TryParseFloat(name, NumberStyles.Any, CultureInfo.InvariantCulture, out result);

    internal static string ReadString(this XmlAttributeCollection self, string name) => self[name]?.Value ?? "";
}
