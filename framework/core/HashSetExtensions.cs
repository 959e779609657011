namespace Tolvo.Core;

/// <summary>List-like operations on sets.</summary>
public static class HashSetExtensions
{
    /// <summary>Adds every item that the set does not yet hold.</summary>
    public static void AddRange<T>(this HashSet<T> self, IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(self);
        self.UnionWith(items);
    }

    /// <summary>The set's elements in a new array, in the set's own order.</summary>
    public static T[] ToArray<T>(HashSet<T> self) => [.. self ?? throw new ArgumentNullException(nameof(self))];
}
