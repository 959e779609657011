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

    public ProfilerRecorder(ProfilerCategory category, string name, int capacity = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        (Category, Name, _read, _samples) = (category, name, ProfilerCounters.Find(category, name), new long[capacity]);
    }

    public ProfilerCategory Category { get; }

    public string Name { get; }

    /// <summary>Whether the engine keeps this counter.</summary>
    public bool Valid => _read is not null;

    public bool IsRunning { get; private set; }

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

    public void Start()
    {
        if (!IsRunning && Valid)
        {
            IsRunning = true;
            Running.Add(this);
        }
    }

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
