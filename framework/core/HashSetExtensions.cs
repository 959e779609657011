namespace Tolvo.Core;

/// <summary>List-like operations on sets.</summary>
public static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> self, IEnumerable<T> items)
    {
        ArgumentNullException.ThrowIfNull(self);
        self.UnionWith(items);
    }

    public static T[] ToArray<T>(HashSet<T> self) => [.. self ?? throw new ArgumentNullException(nameof(self))];
}
