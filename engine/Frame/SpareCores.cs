using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>
/// Runs work that the game can wait for, such as pictures decoded ahead, on threads of low priority: they take the cores
/// that the main thread and the renderer's threads leave idle, and give a core back at once when either wants one.
/// </summary>
internal static partial class SpareCores
{
    /// <summary>How much kinder than others the threads are: a busy thread of normal priority gets nine tenths of a core from one.</summary>
    private const int Niceness = 10;

    /// <summary>With this, the id given to the call names one thread of the process.</summary>
    private const int ProcessWhich = 0;

    private static readonly BlockingCollection<Action> Waiting = [];

    /// <summary>One thread for each core, started when first needed.</summary>
    static SpareCores()
    {
        for (var i = 0; i < Environment.ProcessorCount; i++)
        {
            new Thread(Serve) { IsBackground = true, Name = "Spare core", Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    /// <summary>Runs the work on a spare core; the task ends with its result, or with what it threw.</summary>
    public static Task<T> Run<T>(Func<T> work)
    {
        // Whoever waits goes on on its own thread, never on one of these.
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Waiting.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    private static void Serve()
    {
        LowerPriority();
        foreach (var work in Waiting.GetConsumingEnumerable())
        {
            work();
        }
    }

    /// <summary>
    /// On Linux a thread's priority is its niceness, which the runtime leaves as it is; raising it needs no rights. The
    /// other systems take the thread's priority as set.
    /// </summary>
    private static void LowerPriority()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetPriority(ProcessWhich, GetThreadId(), Niceness);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these: the work runs at the normal priority.
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
