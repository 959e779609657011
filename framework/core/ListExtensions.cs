using System.Runtime.CompilerServices;

namespace Tolvo.Core;

/// <summary>Reaches into a list without copying it.</summary>
public static class ListExtensions
{
    /// <summary>The list's own storage. Entries from its count on are unused.</summary>
    public static T[] GetBackingArray<T>(this List<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        return Storage<T>.Of(self);
    }

    private static class Storage<T>
    {
        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
        public static extern ref T[] Of(List<T> list);
    }
}
