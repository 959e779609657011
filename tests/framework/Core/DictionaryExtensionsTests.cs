/*
 * Checks typed reads and conversions on loose dictionaries such as those decoded from JSON. Most
 * reads go against one shared table whose entries mix doubles, texts, null, lists and a nested
 * table. A theory runs the converting read under several cultures and expects the same result in
 * each, and the other tests cover enumerations, reads that do not convert, adding ranges and
 * turning loose collections into typed ones or CSV.
 */
using System.Collections;
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class DictionaryExtensionsTests
{
    private readonly Hashtable _table = new()
    {
        ["half"] = 2.5, ["oneAndHalf"] = 3.5, ["seven"] = "7", ["sevenAndHalf"] = "7.5", ["none"] = null, ["zero"] = 0.0,
        ["two"] = -2.0, ["yes"] = " TRUE ", ["second"] = 1.0, ["member"] = "Friday", ["lower"] = "friday", ["huge"] = 1e12,
        ["list"] = new ArrayList { 1, 2 }, ["mixed"] = new ArrayList { 1, "x" }, ["table"] = new Hashtable(), ["nan"] = double.NaN,
    };

    /// <summary>
    /// Each row holds a key, a fallback and the expected result, and the type of the fallback is
    /// the type asked for. Halves round to the even number, so 2.5 gives 2 and 3.5 gives 4. The
    /// text 7.5 is no int and gives the fallback 0, but as a double it gives 7.5. A number too
    /// large for int and NaN also fall back. A stored null gives the fallback for an int but null
    /// for a string. Enumeration names must match in case, so friday falls back to Sunday.
    /// </summary>
    public static TheoryData<string, object?, object?> Values => new()
    {
        { "half", 0, 2 },
        { "oneAndHalf", 0, 4 },
        { "seven", 0, 7 },
        { "sevenAndHalf", 0, 0 },
        { "sevenAndHalf", 0.0, 7.5 },
        { "sevenAndHalf", 0f, 7.5f },
        { "missing", 9, 9 },
        { "none", 9, 9 },
        { "none", "fallback", null },
        { "zero", true, false },
        { "two", false, true },
        { "yes", false, true },
        { "half", "", "2.5" },
        { "huge", 0, 0 },
        { "nan", 5, 5 },
        { "second", DayOfWeek.Sunday, DayOfWeek.Monday },
        { "member", DayOfWeek.Sunday, DayOfWeek.Friday },
        { "lower", DayOfWeek.Sunday, DayOfWeek.Sunday },
        { "table", null, null },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void TypedReadsConvertOrFallBackAlikeInEveryCulture(string key, object? fallback, object? expected)
    {
        // The type argument is known only at run time, so the method is built by reflection.
        // GetValue has another overload for generic dictionaries, and the type of the first
        // parameter tells them apart. A null fallback has no type to offer, so ArrayList stands
        // in, which is what the row reading a nested table as a list needs.
        var read = typeof(IDictionaryExtensions).GetMethods()
            .Single(method => method.Name == "GetValue" && method.GetParameters()[0].ParameterType == typeof(IDictionary))
            .MakeGenericMethod(fallback?.GetType() ?? typeof(ArrayList));

        Assert.All(Cultures.Each(() => read.Invoke(null, [_table, key, fallback])), value => Assert.Equal(expected, value));
    }

    [Fact]
    public void AnEnumerationNumberPicksAMemberByPosition()
    {
        var table = new Hashtable { ["n"] = 1.0 };

        // Position 1 counts in order of value, which gives Tenth, although the number 1 is the
        // value of First. Position 5 is past the end and gives the fallback.
        Assert.Equal(Sparse.Tenth, table.GetValue("n", Sparse.First));
        Assert.Equal(Sparse.First, new Hashtable { ["n"] = 5.0 }.GetValue("n", Sparse.First));
        Assert.Same(_table["table"], _table.GetValue<Hashtable>("table"));
        Assert.Null(_table.GetValue<ArrayList>("table"));
    }

    [Fact]
    public void ADecodedDocumentGivesItsTablesAndListsAsThemselves()
    {
        var document = (Hashtable)TolvoJson.JSONDecode("""{"inner": {"a": 1}, "list": [2]}""")!;

        // Same rather than Equal: the read must hand out the stored object, so that a change made
        // through it reaches the document.
        Assert.Same(document["inner"], document.GetValue<Hashtable>("inner"));
        Assert.Same(document["inner"], document.GetValue<IDictionary>("inner"));
        Assert.Same(document["list"], document.GetValue<ArrayList>("list"));
        Assert.Null(document.GetValue<ArrayList>("inner"));
    }

    [Fact]
    public void TryReadsFallBackToTheDeviceRules()
    {
        var table = new Hashtable { ["n"] = "1.000,5" };

        // The invariant culture takes the point as the decimal sign and rejects a comma after it,
        // while German reads 1000.5. Without a culture argument the current culture decides,
        // unlike in GetValue.
        Assert.False(Cultures.Under("", () => table.TryGetValue("n", out double _)));
        Assert.True(Cultures.Under("de-DE", () => table.TryGetValue("n", out double _)));
        Assert.True(table.TryGetValue("n", out double value, new System.Globalization.CultureInfo("de-DE")));
        Assert.Equal(1000.5, value);
        // A stored null counts as found when an object is asked for, whereas a missing key gives
        // false and the type's default.
        Assert.True(_table.TryGetValue("none", out object? stored));
        Assert.Null(stored);
        Assert.False(_table.TryGetValue("missing", out int number));
        Assert.Equal(0, number);
    }

    [Fact]
    public void SmallerReads()
    {
        Assert.True(_table.ValueEquals("seven", "7"));
        // A stored null does not count as equal, not even to null.
        Assert.False(_table.ValueEquals("none", null));
        Assert.Equal([1, 2], _table.GetArray<int>("list")!);
        Assert.Equal([9], _table.GetArray("missing", new[] { 9 }));
        Assert.Throws<InvalidCastException>(() => _table.GetArray<int>("mixed"));
        // These reads only cast: the double 2.5 asked for as an int gives 0, where GetValue would
        // round it to 2.
        Assert.Equal((2.5, 0, null), (_table.GetOrDefault<double>("half"), _table.GetOrDefault<int>("half"), _table.GetOrNull<string>("half")));
        Assert.Equal("self", Assert.Throws<ArgumentNullException>(() => ((Hashtable)null!).GetValue("a", 1)).ParamName);
        Assert.Equal("key", Assert.Throws<ArgumentNullException>(() => _table.GetValue(null!, 1)).ParamName);
        Assert.Equal(4, new Dictionary<string, int> { ["a"] = 1 }.GetValue("b", 4));
    }

    [Fact]
    public void AddingARangeStopsAtTheFirstKnownKeyUnlessItOverwrites()
    {
        var target = new Dictionary<string, int> { ["b"] = 0 };
        KeyValuePair<string, int>[] pairs = [new("a", 1), new("b", 2), new("c", 3)];

        Assert.Equal("An item with the same key has already been added: b",
            Assert.Throws<ArgumentException>(() => target.AddRange(pairs)).Message);
        // The pairs are added one by one, so a stays in the target although b failed, and c was
        // never reached.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 0 }, target);
        target.AddRange(pairs, overwrite: true);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 }, target);
    }

    [Fact]
    public void LooseCollectionsBecomeTypedOnes()
    {
        var table = new Hashtable { ["a"] = 1.0, ["b"] = 2.0 };

        // The boxed values are doubles, so they must be unboxed as double before the cast to int;
        // unboxing straight to int would throw.
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }, table.ToDictionary<string, int>(value => (int)(double)value!));
        // Both entries map to one key, which throws instead of letting the last one win.
        Assert.Throws<ArgumentException>(() => table.ToDictionary(_ => "same", value => value));
        Assert.Throws<InvalidCastException>(() => new Hashtable { [1] = 1 }.ToDictionary<string, object?>(value => value));
        Assert.Equal(["x", null], new ArrayList { "x", null }.ToList<string?>());
        // Null becomes an empty field, and 1.5 keeps its point under German too, where a comma
        // would look like one more field.
        Assert.All(Cultures.Each(() => new ArrayList { 1.5, null, "a b", true }.ToCsv()), csv => Assert.Equal("1.5,,a b,True", csv));
        Assert.Equal(("", "7"), (new ArrayList().ToCommaSeparatedString(), new ArrayList { 7 }.ToCommaSeparatedString()));
    }

    /// <summary>
    /// Declared out of order, so that order of declaration and order of value differ: by value the
    /// members run First, Tenth, Big.
    /// </summary>
    private enum Sparse : uint
    {
        Tenth = 10,
        First = 1,
        Big = uint.MaxValue,
    }
}
