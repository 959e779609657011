/*
 * Checks the extension methods for lists, sets, delegates and two-dimensional arrays. Each test
 * builds its own small input and compares the result, pinning down order, the treatment of bounds
 * and whether the input itself changes. Tables are indexed [column, row], and the Column helper
 * reads one column back for comparison. The random test seeds the global Rng before it reads its
 * state.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class ListExtensionsTests
{
    [Fact]
    public void RandomPicksAndShuffles()
    {
        Rng.Seed(1);
        var before = Rng.State;

        // An empty list yields the element type's default and must not advance the generator,
        // which the state comparison below checks.
        Assert.Equal(0, new List<int>().GetRandom());
        Assert.Null(new List<string>().GetRandom());
        Assert.Equal(before, Rng.State);
        Assert.Equal("only", new List<string> { "only" }.GetRandom());
        Assert.Equal("self", Assert.Throws<ArgumentOutOfRangeException>(() => ((IList<int>)null!).GetRandom()).ParamName);

        var numbers = Enumerable.Range(0, 50).ToList();
        numbers.Shuffle();
        Assert.NotEqual(Enumerable.Range(0, 50), numbers);
        Assert.Equal(Enumerable.Range(0, 50), numbers.Order());
        var random = new RandomStream(4);
        var one = new List<int> { 1 };
        one.Shuffle(ref random);
        // One element needs no swap, so the stream passed by reference must still equal a fresh
        // one with the same seed.
        Assert.Equal(new RandomStream(4), random);
        Assert.Equal([1], one);
    }

    [Fact]
    public void SortingAndDuplicatesWorkInPlace()
    {
        IList<int> numbers = [3, 1, 3, 2, 1];

        // The first of each value keeps its place: 3, 1, 3, 2, 1 becomes 3, 1, 2.
        numbers.RemoveDuplicates();
        Assert.Equal([3, 1, 2], numbers);
        numbers.Sort(Comparer<int>.Create((a, b) => b - a));
        Assert.Equal([3, 2, 1], numbers);
        Assert.Equal([2], numbers.FindAll(number => number % 2 == 0));
    }

    [Fact]
    public void TextsSortAsPeopleReadThemAlikeInEveryCulture()
    {
        Assert.All(Cultures.Each(() =>
        {
            IList<string> words = ["istanbul", "Izmir", "apple", "Banana", "İzmit"];
            words.Sort();
            return string.Join(' ', words);
        }), order => Assert.Equal("apple Banana istanbul Izmir İzmit", order));
        Assert.All(Cultures.Each(() => string.Join(' ', Column(new string?[,] { { "i", "I", "a" } }.WithSortedRows(0, 0, 3), 0))),
            order => Assert.Equal("a i I", order));
    }

    [Fact]
    public void RangesLookOnlyWhereTheyShould()
    {
        IList<string> letters = ["a", "b", "c", "d"];

        // The end is exclusive, so d at index 3 lies outside 0 to 3. Even so endIndex must stay
        // below the count, and 4 throws.
        Assert.False(letters.ContainsInRange("d", 0, 3));
        Assert.True(letters.ContainsInRange("c", 0, 3));
        Assert.False(letters.ContainsInRange("a", 2, 2));
        Assert.Equal("endIndex", Assert.Throws<ArgumentOutOfRangeException>(() => letters.ContainsInRange("a", 0, 4)).ParamName);
        Assert.Equal("startIndex", Assert.Throws<ArgumentOutOfRangeException>(() => letters.ContainsInRange("a", -1, 2)).ParamName);
        Assert.Throws<ArgumentException>(() => letters.ContainsInRange("a", 3, 1));
        // Bad bounds give false here instead of an exception. The end is inclusive, as d at index
        // 3 shows, yet equal bounds find nothing.
        Assert.False(letters.ContainsWithin("c", 2, 2));
        Assert.False(letters.ContainsWithin("c", 1, 4));
        Assert.False(letters.ContainsWithin("a", -1, 2));
        Assert.True(letters.ContainsWithin("d", 1, 3));
    }

    [Fact]
    public void SmallerListOperations()
    {
        IList<int> list = [1, 2];
        list.AddRangeReverse([3, 4]);
        Assert.Equal([4, 3], list);
        list.AddRangeReverse(null);
        Assert.Equal([4, 3], list);
        Assert.Equal([4, 3], IListExtensions.ToArray(list));
        Assert.True(((IList<int>?)null).IsNullOrEmpty() && new List<int>().IsNullOrEmpty() && !list.IsNullOrEmpty());

        var backed = new List<int>(8) { 5 };
        // This is the list's live storage: its length is the capacity 8, not the count 1, and
        // writes show through the list.
        var storage = backed.GetBackingArray();
        storage[0] = 6;
        Assert.Equal((8, 6, 1), (storage.Length, backed[0], backed.Count));

        var set = new HashSet<int> { 1 };
        set.AddRange([1, 2]);
        Assert.Equal([1, 2], HashSetExtensions.ToArray(set).Order());
        var seen = new List<int>();
        new[] { 1, 2 }.ForEach(seen.Add);
        Assert.Equal([1, 2], seen);
        ((Action?)null).SafeInvoke();
        ((Action<int, int>?)null).SafeInvoke(1, 2);
        var total = 0;
        ((Action<int>)(value => total += value)).SafeInvoke(3);
        Assert.Equal(3, total);
    }

    [Fact]
    public void SortingRowsKeepsEachRowOnce()
    {
        // Columns hold a key and a tag; rows 0 and 2 share the key 5, row 3 has none.
        string?[,] table = { { "5", "1", "5", null, "0" }, { "a", "b", "c", "d", "e" } };

        // The end is exclusive, so row 4 stays last despite its key 0. Null sorts after the other
        // keys, and equal keys keep their order, a before c.
        var sorted = table.WithSortedRows(columnIndex: 0, startIndex: 0, endIndex: 4);

        Assert.Equal<string?>(["b", "a", "c", "d", "e"], Column(sorted, 1));
        Assert.Equal<string?>(["1", "5", "5", null, "0"], Column(sorted, 0));
        Assert.Equal<string?>(["a", "b", "c", "d", "e"], Column(table, 1));
        // Sorts in place: rows 1 to 4 have the keys 1, 5, null, 0, which become 0, 1, 5, null.
        table.SortRows(0, 1, 5);
        Assert.Equal<string?>(["a", "e", "b", "c", "d"], Column(table, 1));
        Assert.Equal(Column(table, 1), Column(table.WithSortedRows(0, 3, 3), 1));
    }

    [Fact]
    public void SortingColumnsIsTheSameTurnedAround()
    {
        int[,] table = { { 3, 30 }, { 1, 10 }, { 2, 20 } };

        table.SortColumns(rowIndex: 1, startIndex: 0, endIndex: 3, Comparer<int>.Create((a, b) => b - a));

        Assert.Equal(new[,] { { 3, 30 }, { 2, 20 }, { 1, 10 } }, table);
        Assert.Equal("rowIndex", Assert.Throws<ArgumentOutOfRangeException>(() => table.WithSortedColumns(2, 0, 3)).ParamName);
        Assert.Equal("endIndex", Assert.Throws<ArgumentOutOfRangeException>(() => table.WithSortedRows(0, 0, 3)).ParamName);
        Assert.Equal("startIndex", Assert.Throws<ArgumentOutOfRangeException>(() => table.WithSortedRows(0, 2, 2)).ParamName);
        // Six cells do not fit into four. The 2 by 3 target has six cells but too short a first
        // dimension, so it fails with a different exception.
        Assert.Throws<ArgumentException>(() => table.CopyTo(new int[2, 2]));
        Assert.Throws<IndexOutOfRangeException>(() => table.CopyTo(new int[2, 3]));
    }

    private static List<string?> Column(string?[,] table, int column) =>
        [.. Enumerable.Range(0, table.GetLength(1)).Select(row => table[column, row])];
}
