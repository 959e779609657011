namespace Tolvo.Engine;

/// <summary>Lends temporary lists on the main thread, so that per-frame code allocates none.</summary>
public static class ListPool<T>
{
    private static readonly Stack<List<T>> Free = new();

    /// <summary>Lends an empty list until the lease is disposed.</summary>
    public static Lease Rent(out List<T> list)
    {
        list = Free.TryPop(out var free) ? free : [];
        return new Lease(list);
    }

    /// <summary>Gives its list back when disposed.</summary>
    public readonly struct Lease(List<T> list) : IDisposable
    {
        /// <summary>Empties the list and gives it back; the list must not be used after.</summary>
        public void Dispose()
        {
            list.Clear();
            Free.Push(list);
        }
    }
}
