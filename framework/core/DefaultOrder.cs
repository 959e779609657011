namespace Tolvo.Core;

/// <summary>The order of elements when no comparer is given. Texts sort as people read them, alike on every device.</summary>
internal static class DefaultOrder<T>
{
    public static IComparer<T> Comparer { get; } =
        typeof(T) == typeof(string) ? (IComparer<T>)StringComparer.InvariantCulture : Comparer<T>.Default;
}
