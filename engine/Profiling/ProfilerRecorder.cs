namespace Tolvo.Engine;

/// <summary>
/// Records one engine counter once a frame, at the start of the next, keeping the last <see cref="Capacity"/> values.
/// A counter the engine does not keep is never sampled.
/// </summary>
public sealed class ProfilerRecorder
{
    private static readonly List<ProfilerRecorder> Running = [];

    private readonly Func<long>? _read;
    private readonly long[] _samples;
    private int _count;
    private int _next;

    /// <summary>A stopped recorder of the named counter that keeps that many values.</summary>
    public ProfilerRecorder(ProfilerCategory category, string name, int capacity = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        (Category, Name, _read, _samples) = (category, name, ProfilerCounters.Find(category, name), new long[capacity]);
    }

    /// <summary>The kind of counter read.</summary>
    public ProfilerCategory Category { get; }

    /// <summary>The counter's name, as the engine keeps it.</summary>
    public string Name { get; }

    /// <summary>Whether the engine keeps this counter.</summary>
    public bool Valid => _read is not null;

    /// <summary>Whether it takes a value each frame.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The most values it holds; the oldest is dropped for a new one.</summary>
    public int Capacity => _samples.Length;

    /// <summary>How many values it holds now, at most its capacity.</summary>
    public int Count => _count;

    /// <summary>The <paramref name="index"/>th value held, oldest first.</summary>
    public long GetSample(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
        return _samples[(_next - _count + index + _samples.Length) % _samples.Length];
    }

    /// <summary>Starts taking a value each frame; nothing for a counter the engine lacks.</summary>
    public void Start()
    {
        if (!IsRunning && Valid)
        {
            IsRunning = true;
            Running.Add(this);
        }
    }

    /// <summary>Stops taking values; those held stay.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Running.Remove(this);
        }
    }

    /// <summary>Takes one value of every running recorder; the frame loop calls it once a frame.</summary>
    internal static void SampleAll()
    {
        foreach (var recorder in Running)
        {
            recorder.Sample();
        }
    }

    private void Sample()
    {
        _samples[_next] = _read!();
        _next = (_next + 1) % _samples.Length;
        _count = Math.Min(_count + 1, _samples.Length);
    }
}
