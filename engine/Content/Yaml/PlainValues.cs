/*
 * Converts a node straight into a value by the requested type alone, without looking anything up
 * in a template or among the resources. ValueReader calls it after its converters, with any
 * nullable wrapper already removed, and takes null as the sign to try references, collections and
 * objects instead. A plain type therefore has to give a value or throw an error placed at the
 * node, never null.
 */
using System.Globalization;

namespace Tolvo.Engine;

/// <summary>Reads the values that hold no references: numbers, texts, enumerations, vectors and colours.</summary>
internal static class PlainValues
{
    /// <summary>The value, or null when the type is not a plain one.</summary>
    public static object? Read(ContentNode node, Type type) => type switch
    {
        { IsEnum: true } => ReadEnum(node, type),
        _ when type.IsPrimitive || type == typeof(string) || type == typeof(decimal) => ReadPrimitive(node, type),
        _ when type == typeof(Vector2) => ReadVector(node, 2).AsVector2(),
        _ when type == typeof(Vector3) => ReadVector(node, 3).AsVector3(),
        _ when type == typeof(Vector4) => ReadVector(node, 4),
        _ when type == typeof(Quaternion) => ReadRotation(node),
        _ when type == typeof(Color) => ReadColor(node),
        _ when type == typeof(Color32) => (Color32)ReadColor(node),
        _ when type == typeof(Rect) => ReadRect(node),
        _ => null,
    };

    /// <summary>
    /// Text that does not parse and numbers out of range both become content mistakes: "300" for a
    /// byte overflows and is reported at its line.
    /// </summary>
    private static object ReadPrimitive(ContentNode node, Type type)
    {
        try
        {
            return Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw node.Error($"'{node.AsText()}' is not a valid {type.Name}.");
        }
    }

    /// <summary>A name, or for flags a list of names.</summary>
    private static object ReadEnum(ContentNode node, Type type)
    {
        // Enum parsing combines names separated by commas, so [A, B] becomes "A,B" and yields both
        // flags. Nothing written, or an empty list, becomes "0", the value with no flags set.
        var text = string.Join(',', node.AsItems().Select(item => item.AsText()).DefaultIfEmpty("0"));
        return Enum.TryParse(type, text, ignoreCase: true, out var value)
            ? value
            : throw node.Error($"'{text}' is not one of {string.Join(", ", Enum.GetNames(type))}.");
    }

    /// <summary>One number serves for every axis; axes left out of a list are 0.</summary>
    private static Vector4 ReadVector(ContentNode node, int axes)
    {
        if (node is not ContentList list)
        {
            // Fills all four axes; the caller keeps as many as its type has.
            return new Vector4(node.AsFloat());
        }

        if (list.Items.Count < 2 || list.Items.Count > axes)
        {
            throw node.Error(axes == 2 ? "Expected 2 numbers." : $"Expected 2 to {axes} numbers.");
        }

        // Starts from zero so that [1, 2] read for three axes gives (1, 2, 0).
        var vector = Vector4.Zero;
        for (var i = 0; i < list.Items.Count; i++)
        {
            vector[i] = list.Items[i].AsFloat();
        }

        return vector;
    }

    /// <summary>One number is a turn in the plane of the screen.</summary>
    private static Quaternion ReadRotation(ContentNode node) =>
        Quaternion.FromEuler(node is ContentList ? ReadVector(node, 3).AsVector3() : new Vector3(0f, 0f, node.AsFloat()));

    private static Color ReadColor(ContentNode node)
    {
        if (node is ContentList { Items.Count: 3 or 4 } list)
        {
            // With three channels the fourth axis is left at 0, which would be fully transparent,
            // so alpha is set to 1: [1, 0.5, 0] gives (1, 0.5, 0, 1).
            var channels = ReadVector(node, 4);
            return new Color(channels.X, channels.Y, channels.Z, list.Items.Count == 4 ? channels.W : 1f);
        }

        return node is ContentScalar scalar && Color.TryParse(scalar.Text, out var color)
            ? color
            : throw node.Error("Expected a colour: rrggbb, rrggbbaa (in quotes if it starts with #) or [r, g, b, a].");
    }

    /// <summary>
    /// Needs exactly four items; a single number counts as a list of one and is refused.
    /// </summary>
    private static Rect ReadRect(ContentNode node) => node.AsItems() is [var x, var y, var width, var height]
        ? new Rect(x.AsFloat(), y.AsFloat(), width.AsFloat(), height.AsFloat())
        : throw node.Error("Expected [x, y, width, height].");
}
