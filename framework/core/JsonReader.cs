/*
 * Turns JSON text into strings, doubles, booleans, nulls, lists and tables by recursive descent.
 * ParseValue peeks at the next token and picks the method for that kind; the object and array
 * methods call it back for their contents, one level deeper. They all share Position, which moves
 * forward as text is consumed and is put back by LookAhead alone. Failure travels up as false or
 * null, except that malformed numbers and hex digits throw.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Tolvo.Core;

/// <summary>Reads one value. Commas are optional and text after the value is ignored: signed replies rely on that.</summary>
internal sealed class JsonReader(string json)
{
    /// <summary>Deeper documents fail, since running out of stack would end the process.</summary>
    public const int MaxDepth = 200;

    private enum Token
    {
        /// <summary>
        /// Stands both for the end of the text and for text that starts no token; neither is
        /// consumed.
        /// </summary>
        None,
        CurlyOpen,
        CurlyClose,
        SquaredOpen,
        SquaredClose,
        Colon,
        Comma,
        String,
        Number,
        True,
        False,
        Null,
    }

    /// <summary>Where reading has got to.</summary>
    public int Position { get; private set; }

    private ReadOnlySpan<char> Rest => json.AsSpan(Position);

    /// <exception cref="FormatException">A number or a "\u" escape is malformed.</exception>
    public bool ParseValue(out object? value, int depth = 0)
    {
        value = null;
        switch (LookAhead())
        {
            // Depth starts at 0, so 200 nested containers pass. The 201st misses both guarded
            // cases and reaches the default, which fails because a bracket is not null.
            case Token.CurlyOpen when depth < MaxDepth:
                return (value = ParseObject(depth + 1)) is not null;
            case Token.SquaredOpen when depth < MaxDepth:
                return (value = ParseArray(depth + 1)) is not null;
            case Token.String:
                return (value = ParseString()) is not null;
            case Token.Number:
                value = ParseNumber();
                return true;
            case Token.True or Token.False:
                value = NextToken() == Token.True;
                return true;
            default:
                // A JSON null succeeds with a null value, so callers must test the result, not the
                // value.
                return Skip(Token.Null);
        }
    }

    /// <summary>
    /// Null means failure; an empty object gives an empty table. Commas are skipped before each
    /// name and before the brace, so {,"a":1 "b":2,} has two members.
    /// </summary>
    private Hashtable? ParseObject(int depth)
    {
        var table = new OrderedJsonTable();
        NextToken();
        while (!SkipCommasThen(Token.CurlyClose))
        {
            if (LookAhead() != Token.String || ParseString() is not { } name || NextToken() != Token.Colon
                || !ParseValue(out var value, depth))
            {
                return null;
            }

            table[name] = value;
        }

        return table;
    }

    private ArrayList? ParseArray(int depth)
    {
        var list = new ArrayList();
        NextToken();
        while (!SkipCommasThen(Token.SquaredClose))
        {
            if (!ParseValue(out var value, depth))
            {
                return null;
            }

            list.Add(value);
        }

        return list;
    }

    /// <summary>
    /// Takes the opening quote itself, so the caller must only have looked ahead. Null means the
    /// text ended before the closing quote or inside an escape.
    /// </summary>
    private string? ParseString()
    {
        var text = new StringBuilder();
        NextToken();
        while (Position < json.Length)
        {
            var character = json[Position++];
            if (character == '"')
            {
                return text.ToString();
            }

            if (character != '\\')
            {
                text.Append(character);
            }
            else if (!ParseEscape(text))
            {
                break;
            }
        }

        return null;
    }

    /// <summary>An unknown escape adds nothing.</summary>
    private bool ParseEscape(StringBuilder text)
    {
        if (Rest.IsEmpty)
        {
            return false;
        }

        var letter = json[Position++];
        if (letter == 'u')
        {
            if (Rest.Length < 4)
            {
                return false;
            }

            // Each escape yields one UTF-16 unit; a surrogate pair written as two escapes joins up
            // again in the text.
            text.Append((char)ushort.Parse(Rest[..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
            Position += 4;
        }
        else if (letter == '/')
        {
            text.Append(letter);
        }
        else if (JsonWriter.EscapeLetters.IndexOf(letter) is >= 0 and var index)
        {
            // The writer's two strings pair by position: n is at index 4 of the letters, and the
            // line feed at index 4 of the characters.
            text.Append(JsonWriter.EscapedCharacters[index]);
        }

        return true;
    }

    private double ParseNumber()
    {
        EatWhitespace();
        // Subtracts what is left after the number characters: for "12.5]" the remainder has length
        // 1, so the run is "12.5". A run such as "1-2" is taken whole and then throws.
        var run = Rest[..^Rest.TrimStart("0123456789+-.eE").Length];
        Position += run.Length;
        return double.TryParse(run, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            ? number
            : double.Parse(run, NumberStyles.Any, CultureInfo.CurrentCulture);
    }

    private bool SkipCommasThen(Token closing)
    {
        while (LookAhead() == Token.Comma)
        {
            NextToken();
        }

        return Skip(closing);
    }

    /// <summary>
    /// Consumes the token only on a match; otherwise Position stays put for the next attempt.
    /// </summary>
    private bool Skip(Token token) => LookAhead() == token && NextToken() == token;

    private Token LookAhead()
    {
        var start = Position;
        var token = NextToken();
        Position = start;
        return token;
    }

    /// <summary>
    /// For a string or number this consumes just the first character. ParseString relies on that to
    /// pass the quote, while ParseNumber must start from a mere LookAhead or it would lose a digit.
    /// </summary>
    private Token NextToken()
    {
        EatWhitespace();
        var (token, length) = Rest switch
        {
            ['{', ..] => (Token.CurlyOpen, 1),
            ['}', ..] => (Token.CurlyClose, 1),
            ['[', ..] => (Token.SquaredOpen, 1),
            [']', ..] => (Token.SquaredClose, 1),
            [':', ..] => (Token.Colon, 1),
            [',', ..] => (Token.Comma, 1),
            ['"', ..] => (Token.String, 1),
            ['-' or (>= '0' and <= '9'), ..] => (Token.Number, 1),
            ['t', 'r', 'u', 'e', ..] => (Token.True, 4),
            ['f', 'a', 'l', 's', 'e', ..] => (Token.False, 5),
            ['n', 'u', 'l', 'l', ..] => (Token.Null, 4),
            _ => (Token.None, 0),
        };
        Position += length;
        return token;
    }

    private void EatWhitespace() => Position = json.Length - Rest.TrimStart(" \t\n\r").Length;
}
