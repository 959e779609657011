using System.Collections.Concurrent;

namespace Tolvo.Engine;

/// <summary>Hands work from any thread to the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    /// <summary>Queues the work for the start of the next frame; safe from any thread, and a fault in it is logged.</summary>
    public static void Post(Action work) => Posted.Enqueue(work);

    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var work); count--)
        {
            Guarded.Raise(work);
        }
    }
}
