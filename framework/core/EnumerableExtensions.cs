namespace Tolvo.Core;

/// <summary>List-like operations on any sequence.</summary>
public static class EnumerableExtensions
{
    /// <summary>Runs the action on each element in order.</summary>
    public static void ForEach<T>(this IEnumerable<T> self, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in self)
        {
            action(item);
        }
    }
}
