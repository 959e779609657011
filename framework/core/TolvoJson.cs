using System.Text;

namespace Tolvo.Core;

/// <summary>Reads JSON into hash tables, array lists, strings, doubles, booleans and null, and writes such trees back.</summary>
public static class TolvoJson
{
    private const int IndentWidth = 4;

    /// <summary>Where the last decode stopped, or -1 if it succeeded.</summary>
    public static int LastErrorIndex { get; private set; } = -1;

    /// <summary>The text last given to a decode, kept for <see cref="GetLastErrorSnippet"/>.</summary>
    public static string? LastDecode { get; private set; } = "";

    /// <summary>The first value of the text; null when it is malformed, which <see cref="LastDecodeSuccessful"/> tells.</summary>
    /// <exception cref="FormatException">A number or a "\u" escape is malformed.</exception>
    public static object? JSONDecode(string? json) => Decode(json, raisesFormatErrors: true);

    /// <summary>
    /// Decodes, turning a malformed number or escape into a failed decode like any other, where it stopped. Documents
    /// that a reader must survive whatever their source go through this.
    /// </summary>
    internal static object? Decode(string? json, bool raisesFormatErrors)
    {
        LastDecode = json;
        if (json is null)
        {
            return null;
        }

        var reader = new JsonReader(json);
        try
        {
            LastErrorIndex = reader.ParseValue(out var value) ? -1 : reader.Position;
            return value;
        }
        catch (FormatException) when (!raisesFormatErrors)
        {
            LastErrorIndex = reader.Position;
            return null;
        }
    }

    /// <summary>The text; null when the tree holds an unknown kind of value, NaN or an infinity, or is too deep.</summary>
    public static string? JSONEncode(object? json, bool humanReadable = false, bool sortKeysAlphabetically = false)
    {
        var text = new JsonWriter(sortKeysAlphabetically).Write(json);
        return humanReadable && text is not null ? JSONFormat(text) : text;
    }

    /// <summary>Lays compact text out on indented lines.</summary>
    public static string JSONFormat(string json)
    {
        var text = new StringBuilder();
        var (inString, isEscaped, level) = (false, false, 0);
        foreach (var character in json)
        {
            inString ^= character == '"' && !isEscaped;
            isEscaped = character == '\\' && !isEscaped;
            _ = character switch
            {
                _ when inString => text.Append(character),
                ' ' => text,
                '{' or '[' => BreakLine(text.Append(character), ++level),
                '}' or ']' => BreakLine(text, --level).Append(character),
                ',' => BreakLine(text.Append(character), level),
                ':' => text.Append(": "),
                _ => text.Append(character),
            };
        }

        return text.ToString();
    }

    /// <summary>Whether the last decode read its text without error.</summary>
    public static bool LastDecodeSuccessful() => LastErrorIndex == -1;

    /// <summary>Where in its text the last decode stopped, or -1 if it succeeded.</summary>
    public static int GetLastErrorIndex() => LastErrorIndex;

    /// <summary>The text around the last error.</summary>
    public static string GetLastErrorSnippet()
    {
        if (LastDecodeSuccessful() || LastDecode is null)
        {
            return "";
        }

        var end = Math.Min(LastErrorIndex + 16, LastDecode.Length);
        return LastDecode[Math.Clamp(LastErrorIndex - 5, 0, end)..end];
    }

    private static StringBuilder BreakLine(StringBuilder text, int level) =>
        text.Append('\n').Append(' ', Math.Max(level, 0) * IndentWidth);
}
