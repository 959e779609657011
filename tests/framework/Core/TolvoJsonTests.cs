/*
 * Checks how TolvoJson turns JSON text into tables, lists and primitive values and back, both
 * directly and through the HashtableFromJson and ToJson extensions. A decode also leaves its
 * outcome in static state: success flag, error index, snippet and last text. The tests therefore
 * query that state straight after decoding, and some decode a known text first so that a kept
 * value can be recognised.
 */
using System.Collections;
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class TolvoJsonTests
{
    /// <summary>
    /// Pairs an accepted input with its compact form after decoding and encoding. Stray or missing
    /// commas are tolerated, a repeated key keeps its last value and text after the first value is
    /// ignored. Numbers become doubles, so 12345678901234567890 keeps 17 significant digits.
    /// </summary>
    public static TheoryData<string, string> Lenient => new()
    {
        { "[1 2 3]", "[1, 2, 3]" },
        { "[,1,,2,]", "[1, 2]" },
        { "{,\"a\":1,,\"b\":[],}", "{\"a\":1, \"b\":[]}" },
        { "{\"a\":1 \"b\":2}", "{\"a\":1, \"b\":2}" },
        { "{\"a\":1, \"a\":2}", "{\"a\":2}" },
        { "1 2", "1" },
        { "{} and then text", "{}" },
        { "truex", "true" },
        { " \t\r\n null", "null" },
        { "[01, 1., 5-, 1e3, -0.5E-2, 12345678901234567890]", "[1, 1, -5, 1000, -0.005, 1.2345678901234567E+19]" },
        { "\"a\\qb\\/\\\\\\\"\\b\\f\\n\\r\\t\"", "\"ab/\\\\\\\"\\b\\f\\n\\r\\t\"" },
        { "\"\\u00e9\\u00C9\"", "\"\\u00e9\\u00c9\"" },
        { "\"\\ud83c\\udf1f\"", "\"\\ud83c\\udf1f\"" },
        { "\"raw\u0001é\nline\"", "\"raw\\u0001\\u00e9\\nline\"" },
    };

    /// <summary>
    /// The index is where reading stopped, not always the offending character. In the nested case x
    /// sits at 17, but the blank before it, 16, is reported; in {"a" 1} the 1 at index 5 has
    /// already been consumed, giving 6.
    /// </summary>
    public static TheoryData<string, int> Broken => new()
    {
        { "", 0 },
        { "   ", 0 },
        { "[1, 2", 5 },
        { "{\"a\" 1}", 6 },
        { "{1:2}", 1 },
        { "\"abc", 4 },
        { "\"abc\\", 5 },
        { "\"\\u12\"", 3 },
        { "nul", 0 },
        { "]", 0 },
        { "{\"a\":}", 5 },
        { "[true, {\"b\": [1, x]}]", 16 },
        { "NaN", 0 },
    };

    [Theory]
    [MemberData(nameof(Lenient))]
    public void ReadsLenientlyAndWritesCompactly(string json, string written)
    {
        var value = TolvoJson.JSONDecode(json);

        Assert.True(TolvoJson.LastDecodeSuccessful());
        Assert.Equal(-1, TolvoJson.GetLastErrorIndex());
        Assert.Equal("", TolvoJson.GetLastErrorSnippet());
        Assert.Equal(written, TolvoJson.JSONEncode(value, sortKeysAlphabetically: true));
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void MalformedTextFailsWhereReadingStopped(string json, int index)
    {
        Assert.Null(TolvoJson.JSONDecode(json));
        Assert.False(TolvoJson.LastDecodeSuccessful());
        Assert.Equal(index, TolvoJson.GetLastErrorIndex());
        Assert.Empty(json.HashtableFromJson());
    }

    /// <summary>
    /// These throw out of JSONDecode instead of returning null. By then LastDecode holds the new
    /// text, but the error index still shows the 3 left by the unfinished "[1,".
    /// </summary>
    [Theory]
    [InlineData("[1.2.3]")]
    [InlineData("-")]
    [InlineData("[1e]")]
    [InlineData("\"\\u00zz\"")]
    public void MalformedNumbersAndEscapesRaiseAndKeepTheLastIndex(string json)
    {
        TolvoJson.JSONDecode("[1,");

        Cultures.Under("", () => Assert.Throws<FormatException>(() => TolvoJson.JSONDecode(json)));
        Assert.Equal((3, json), (TolvoJson.GetLastErrorIndex(), TolvoJson.LastDecode));

        // Sets the success flag back to true, so the false below must come from HashtableFromJson,
        // which absorbs the exception.
        TolvoJson.JSONDecode("{}");
        Assert.Empty(Cultures.Under("", json.HashtableFromJson));
        Assert.False(TolvoJson.LastDecodeSuccessful());
    }

    /// <summary>
    /// German number format groups digits with dots, so 1.2.3 reads as 123.
    /// </summary>
    [Fact]
    public void ANumberThatTheInvariantRulesRejectIsReadByTheDeviceRules() =>
        Assert.Equal(123.0, ((ArrayList)Cultures.Under("de-DE", () => TolvoJson.JSONDecode("[1.2.3]"))!)[0]);

    /// <summary>
    /// Since 17 and 40 share no factor, the 40 names are distinct but scrambled (0, 17, 34, 11 and
    /// so on), so sorted output would fail.
    /// </summary>
    [Fact]
    public void ObjectMembersComeOutInTheOrderTheyWereWritten()
    {
        // Hash order changes from one launch to the next, so a walk over a catalogue would not replay.
        var names = Enumerable.Range(0, 40).Select(i => $"Obstacle{(i * 17) % 40}").ToList();
        var table = (Hashtable)TolvoJson.JSONDecode("{" + string.Join(",", names.Select(name => $"\"{name}\":1")) + "}")!;

        Assert.Equal(names, table.Keys.Cast<string>());
        Assert.Equal(names, table.Cast<DictionaryEntry>().Select(entry => (string)entry.Key));
        // A removed key that is set again goes to the end, not back to its old place.
        table.Remove(names[0]);
        table[names[0]] = 2;
        table["Added"] = 3;
        List<object> walked = [];
        foreach (DictionaryEntry entry in table)
        {
            walked.Add(entry.Key);
        }

        Assert.Equal([.. names.Skip(1), names[0], "Added"], walked);
        Assert.Equal([.. Enumerable.Repeat<object>(1, 39), 2, 3], table.Values.Cast<object>().Select(Convert.ToInt32).Cast<object>());
        Assert.Equal(walked, ((Hashtable)table.Clone()).Keys.Cast<object>());
    }

    /// <summary>
    /// "[" fails at index 1. Decoding null records null as the last text but leaves that index in
    /// place.
    /// </summary>
    [Fact]
    public void ANullTextLeavesTheLastErrorAlone()
    {
        TolvoJson.JSONDecode("[");

        Assert.Null(TolvoJson.JSONDecode(null));
        Assert.Equal((1, null), (TolvoJson.GetLastErrorIndex(), TolvoJson.LastDecode));
    }

    /// <summary>
    /// Leading commas are skipped, so reading fails at the x, index commas + 1. With 19 commas that
    /// is 20 and the snippet spans 15 to 35 inclusive, 21 characters; the other rows clamp it to
    /// the start or end of the text.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 0, 10)]
    [InlineData(19, 15, 15, 21)]
    [InlineData(29, 3, 25, 9)]
    public void TheSnippetRunsFromFiveBeforeTheErrorToFifteenAfterIt(int commas, int trailing, int start, int length)
    {
        var json = "[" + new string(',', commas) + "x" + new string('y', trailing);

        Assert.Null(TolvoJson.JSONDecode(json));

        Assert.Equal(commas + 1, TolvoJson.GetLastErrorIndex());
        Assert.Equal(json.Substring(start, length), TolvoJson.GetLastErrorSnippet());
    }

    /// <summary>
    /// The last opening adds two levels per repeat, so 1,000 of them nest 2,000 deep, far over the
    /// limit of 200.
    /// </summary>
    [Theory]
    [InlineData(100_000, "[")]
    [InlineData(100_000, "{\"a\":")]
    [InlineData(1_000, "[{\"a\":")]
    public void DeepDocumentsFailInsteadOfOverflowingTheStack(int depth, string opening)
    {
        Assert.Null(TolvoJson.JSONDecode(string.Concat(Enumerable.Repeat(opening, depth)) + "1"));
        Assert.False(TolvoJson.LastDecodeSuccessful());
        Assert.Empty(string.Concat(Enumerable.Repeat(opening, depth)).HashtableFromJson());
    }

    /// <summary>
    /// Pins the limit from both sides: 200 nested arrays are read, and one more pair makes the
    /// whole text fail.
    /// </summary>
    [Fact]
    public void NestingUpToTheLimitIsRead()
    {
        var json = new string('[', JsonReaderLimit) + new string(']', JsonReaderLimit);

        Assert.NotNull(TolvoJson.JSONDecode(json));
        Assert.Equal(json.Replace("][", "], ["), TolvoJson.JSONEncode(TolvoJson.JSONDecode(json)));
        Assert.Null(TolvoJson.JSONDecode("[" + json + "]"));
    }

    /// <summary>
    /// Both trees must come back as null, because a stack overflow would end the whole test process
    /// rather than fail one test.
    /// </summary>
    [Fact]
    public void TreesTooDeepOrCircularAreNotWritten()
    {
        var table = new Hashtable();
        table["self"] = table;
        var list = new ArrayList();
        var innermost = list;
        for (var i = 0; i < 100_000; i++)
        {
            var inner = new ArrayList();
            innermost.Add(inner);
            innermost = inner;
        }

        Assert.Null(TolvoJson.JSONEncode(table));
        Assert.Null(TolvoJson.JSONEncode(list));
    }

    /// <summary>
    /// A null second value means the encoder must refuse the input. A float is widened to double,
    /// which exposes 0.10000000149011612; a decimal becomes quoted text and keeps its trailing
    /// zero; an enum becomes its number. Dictionaries with string or object values are accepted,
    /// but one with int values is refused.
    /// </summary>
    public static TheoryData<object?, string?> Written => new()
    {
        { null, "null" },
        { new Hashtable(), "{}" },
        { 0.1f, "0.10000000149011612" },
        { 3, "3" },
        { (byte)7, "7" },
        { -12L, "-12" },
        { 1e20, "1E+20" },
        { 1e-5, "1E-05" },
        { true, "true" },
        { 1.50m, "\"1.50\"" },
        { 'q', "\"q\"" },
        { DayOfWeek.Friday, "5" },
        { "a/b\u007f\ud83c\udf1f", "\"a/b\\u007f\\ud83c\\udf1f\"" },
        { new[] { 1, 2 }, "[1, 2]" },
        { new List<object?> { "x", null, false }, "[\"x\", null, false]" },
        { new HashSet<string> { "only" }, "[\"only\"]" },
        { new Dictionary<string, string> { ["k"] = "v" }, "{\"k\":\"v\"}" },
        { new Dictionary<string, object> { ["k"] = new ArrayList { 1.5 } }, "{\"k\":[1.5]}" },
        { new List<KeyValuePair<string, object?>> { new("z", 1), new("y", 2) }, "{\"z\":1, \"y\":2}" },
        { new Dictionary<string, int> { ["k"] = 1 }, null },
        { new object(), null },
        { new Hashtable { [1] = "not a text key" }, null },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void WritesEveryKindItKnowsAndRefusesTheRest(object? value, string? json) =>
        Assert.All(Cultures.Each(() => TolvoJson.JSONEncode(value)), written => Assert.Equal(json, written));

    /// <summary>
    /// One non-finite number deep in the tree makes the entire result null, even beside a writable
    /// value, and ToJson passes that null on.
    /// </summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void NonFiniteNumbersAreRefusedSoThatNothingUnreadableIsWritten(object number)
    {
        Assert.Null(TolvoJson.JSONEncode(new Hashtable { ["fine"] = 1, ["bad"] = new ArrayList { number } }));
        Assert.Null(new Hashtable { ["bad"] = number }.ToJson());
    }

    /// <summary>
    /// The order is linguistic, not by character code, which would give B, I, a, i, ä.
    /// </summary>
    [Fact]
    public void SortedKeysFollowReadingOrderAlikeInEveryCulture()
    {
        var table = new Hashtable { ["B"] = 1, ["a"] = 2, ["i"] = 3, ["I"] = 4, ["ä"] = 5 };
        var pairs = new List<KeyValuePair<string, object?>> { new("b", 1), new("A", 2) };

        Assert.All(Cultures.Each(() => TolvoJson.JSONEncode(table, sortKeysAlphabetically: true)),
            json => Assert.Equal("{\"a\":2, \"\\u00e4\":5, \"B\":1, \"i\":3, \"I\":4}", json));
        // Sorting reorders the caller's own list, which is what the next assertion observes.
        TolvoJson.JSONEncode(pairs, sortKeysAlphabetically: true);
        Assert.Equal(["A", "b"], pairs.Select(pair => pair.Key));
    }

    /// <summary>
    /// Hashtables compare by reference, so the two trees are compared as sorted compact text.
    /// </summary>
    [Fact]
    public void WritingThenReadingGivesTheSameTree()
    {
        var tree = new Hashtable
        {
            ["text"] = "é \"quoted\" \\ \u0000 🌟", ["number"] = -0.1, ["flag"] = false, ["nothing"] = null,
            ["list"] = new ArrayList { 1.0, new Hashtable { ["deep"] = new ArrayList() } },
        };

        var json = TolvoJson.JSONEncode(tree, humanReadable: true)!;

        Assert.Equal(TolvoJson.JSONEncode(tree, sortKeysAlphabetically: true),
            TolvoJson.JSONEncode(TolvoJson.JSONDecode(json), sortKeysAlphabetically: true));
    }

    /// <summary>
    /// An empty object still gets an indented blank line. The last case has a string ending in an
    /// escaped backslash: unless the two backslashes are taken as a pair, the closing quote looks
    /// escaped and the string never ends.
    /// </summary>
    [Fact]
    public void PrettyPrintingIndentsByFourAndLeavesStringsAlone()
    {
        Assert.Equal("{\n    \"a\": [\n        1,\n        2\n    ]\n}", TolvoJson.JSONFormat("{\"a\":[1, 2]}"));
        Assert.Equal("{\n    \n}", TolvoJson.JSONFormat("{}"));
        Assert.Equal("[\n    \"a, {b}: \\\"c\\\\\",\n    \"d\"\n]", TolvoJson.JSONFormat("[\"a, {b}: \\\"c\\\\\", \"d\"]"));
    }

    [Fact]
    public void ExtensionsNeverGiveNull()
    {
        Assert.Empty("[1]".HashtableFromJson());
        Assert.Empty(((string?)null).HashtableFromJson());
        Assert.Equal(2.0, "{\"x\":2}".HashtableFromJson()["x"]);
        Assert.Equal("{\"k\":\"v\"}", new Dictionary<string, string> { ["k"] = "v" }.ToJson());
    }

    /// <summary>
    /// Must equal the reader's own depth limit, or NestingUpToTheLimitIsRead fails on one side or
    /// the other.
    /// </summary>
    private const int JsonReaderLimit = 200;
}
