namespace Tolvo.Core;

/// <summary>Random picks, ordering and searching for any indexed list.</summary>
public static class IListExtensions
{
    /// <summary>A random element; the default for an empty list.</summary>
    public static T? GetRandom<T>(this IList<T> self) => Required(self).Count == 0 ? default : self[Rng.Range(0, self.Count)];

    /// <summary>Shuffles in place with a stream of its own, seeded from the shared one.</summary>
    public static void Shuffle<T>(this IList<T> self)
    {
        var random = new RandomStream(Rng.Range(0, int.MaxValue));
        self.Shuffle(ref random);
    }

    /// <summary>Shuffles in place, drawing from the given stream so that the order can be replayed.</summary>
    public static void Shuffle<T>(this IList<T> self, ref RandomStream random)
    {
        ArgumentNullException.ThrowIfNull(self);
        for (var i = self.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (self[i], self[j]) = (self[j], self[i]);
        }
    }

    /// <summary>Orders the list in place, stably, by the comparer or the type's own order.</summary>
    public static void Sort<T>(this IList<T> self, IComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        Refill(self, self.Order(comparer ?? DefaultOrder<T>.Comparer));
    }

    /// <summary>Keeps the first of each element.</summary>
    public static void RemoveDuplicates<T>(this IList<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        Refill(self, self.Distinct());
    }

    /// <summary>The elements that match, in a new list in their order.</summary>
    public static List<T> FindAll<T>(this IList<T> self, Func<T, bool> match)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(match);
        return [.. self.Where(match)];
    }

    /// <summary>Searches up to, but not at, <paramref name="endIndex"/>. Both indices must lie in the list.</summary>
    public static bool ContainsInRange<T>(this IList<T> self, T value, int startIndex, int endIndex)
    {
        ArgumentNullException.ThrowIfNull(self);
        Arguments.ThrowIfOutside(startIndex, 0, self.Count - 1);
        Arguments.ThrowIfOutside(endIndex, 0, self.Count - 1);
        return startIndex <= endIndex ? self.Take(startIndex..endIndex).Contains(value) : throw new ArgumentException();
    }

    /// <summary>Searches up to and at <paramref name="endIndex"/>; false for indices that make no range.</summary>
    public static bool ContainsWithin<T>(this IList<T> self, T value, int startIndex, int endIndex)
    {
        ArgumentNullException.ThrowIfNull(self);
        return startIndex >= 0 && startIndex < endIndex && endIndex < self.Count
            && self.Take(startIndex..(endIndex + 1)).Contains(value);
    }

    /// <summary>Replaces the list's elements by the collection's, last first.</summary>
    public static void AddRangeReverse<T>(this IList<T> self, IEnumerable<T>? collection)
    {
        ArgumentNullException.ThrowIfNull(self);
        if (collection is not null)
        {
            Refill(self, collection.Reverse());
        }
    }

    /// <summary>The elements in a new array; throws on a null list.</summary>
    public static T[] ToArray<T>(IList<T> self) => [.. Required(self)];

    /// <summary>Whether the list is null or holds nothing.</summary>
    public static bool IsNullOrEmpty<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(false)] this IList<T>? self) =>
        self is null or { Count: 0 };

    private static IList<T> Required<T>(IList<T>? self) => self ?? throw new ArgumentOutOfRangeException(nameof(self));

    private static void Refill<T>(IList<T> list, IEnumerable<T> items)
    {
        using var lease = ListPool<T>.Rent(out var copy);
        copy.AddRange(items);
        list.Clear();
        copy.ForEach(list.Add);
    }
}
