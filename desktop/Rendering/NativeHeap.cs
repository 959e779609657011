using System.Runtime.InteropServices;

namespace Tolvo.Desktop;

/// <summary>
/// Keeps the C heap, in which the software renderer keeps its textures and pictures are decoded, from holding on to
/// memory that it no longer uses. It acts on Linux only, where the C library takes these settings.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks at least this large are mapped apart, and so given back as soon as they are freed.</summary>
    private const int MapApartFrom = 1 << 20;

    /// <summary>Threads that decode and draw share this many heaps, each of which keeps its own free memory.</summary>
    private const int Heaps = 2;

    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    /// <summary>
    /// Sets the heap up before the renderer's threads start: by default a large block's threshold grows with what is
    /// freed, so that pages decoded once stay in the heap for good, and every busy thread gets a heap of its own.
    /// </summary>
    public static void Tune()
    {
        if (OperatingSystem.IsLinux())
        {
            Guard(static () =>
            {
                SetOption(MmapThresholdOption, MapApartFrom);
                SetOption(ArenaMaxOption, Heaps);
            });
        }
    }

    /// <summary>Returns the heap's free pages after a large amount has been freed.</summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
        {
            Guard(static () => Trim(0));
        }
    }

    private static void Guard(Action call)
    {
        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint pad);
}
