using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>
/// Runs work that the game can wait for, such as pictures decoded ahead, on threads of low priority: they take the cores
/// that the main thread and the renderer's threads leave idle, and give most of a core back when either wants one.
/// </summary>
/// <remarks>Its threads and what waits for them belong to the process, not to one run of the app.</remarks>
[SharedAcrossRuns]
internal static partial class SpareCores
{
    /// <summary>
    /// How much kinder than others the threads are: a busy thread of normal priority gets nine tenths of a core from one.
    /// </summary>
    private const int Niceness = 10;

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
        var job = new Job<T>(work);
        Waiting.Add(job.RunUnlessBegun);
        return job.Done;
    }

    /// <summary>
    /// Waits for work handed to the spare cores. Work that none has begun yet is done on the waiting thread instead, which
    /// would otherwise wait behind all that came before it, at the spare cores' low priority.
    /// </summary>
    public static void Wait(Task task)
    {
        (task.AsyncState as IJob)?.RunUnlessBegun();
        Task.WaitAny(task);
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
    /// On Linux a thread's priority is its niceness, which the runtime leaves as it is; this raises the calling thread's
    /// alone, which needs no rights. The other systems take the thread's priority as set.
    /// </summary>
    private static void LowerPriority()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Nice(Niceness);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it: the work runs at the normal priority.
        }
    }

    [LibraryImport("libc", EntryPoint = "nice")]
    private static partial int Nice(int increment);

    private interface IJob
    {
        void RunUnlessBegun();
    }

    /// <summary>Work that runs once, on whichever thread claims it first; its task carries it as its state.</summary>
    private sealed class Job<T> : IJob
    {
        private readonly Func<T> _work;
        private readonly TaskCompletionSource<T> _completion;
        private int _isBegun;

        public Job(Func<T> work) =>
            (_work, _completion) = (work, new TaskCompletionSource<T>(this, TaskCreationOptions.RunContinuationsAsynchronously));

        /// <summary>Ends with the work; whoever waits for it goes on on its own thread, never on a spare core.</summary>
        public Task<T> Done => _completion.Task;

        public void RunUnlessBegun()
        {
            if (Interlocked.Exchange(ref _isBegun, 1) != 0)
            {
                return;
            }

            try
            {
                _completion.SetResult(_work());
            }
            catch (Exception exception)
            {
                _completion.SetException(exception);
            }
        }
    }
}
