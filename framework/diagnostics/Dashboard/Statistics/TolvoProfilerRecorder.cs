namespace Tolvo.Debugging.Dashboard.Statistics;

/// <summary>One engine counter that the statistics overlay can show, by the name the engine keeps it under.</summary>
public abstract class TolvoProfilerRecorder
{
    /// <summary>How many of the latest samples the average takes until a size is set.</summary>
    public const int DefaultSampleRange = 500;

    private ProfilerRecorder? _profiler;
    private int _sampleRange = DefaultSampleRange;

    /// <summary>The engine counter's name, also the overlay's label.</summary>
    public abstract string Key { get; }

    /// <summary>Sets how many of the latest samples the average takes.</summary>
    public int SetSamplingSize
    {
        set => _sampleRange = value;
    }

    /// <summary>The engine's group of counters the key is looked up in.</summary>
    protected abstract ProfilerCategory Category { get; }

    /// <summary>The mean of the last samples held, up to the sample range; 0 while it is stopped or has none.</summary>
    public virtual double GetAsAverage()
    {
        if (_profiler is not { IsRunning: true, Count: > 0 } profiler)
        {
            return 0d;
        }

        var first = Math.Max(0, profiler.Capacity - _sampleRange);
        var (sum, count) = (0d, 0);
        for (var i = first; i < profiler.Capacity && i < profiler.Count; i++)
        {
            (sum, count) = (sum + profiler.GetSample(i), count + 1);
        }

        return count == 0 ? 0d : sum / count;
    }

    /// <summary>Makes the engine's recorder, with room for one sample, not started yet.</summary>
    public void Initialize() => _profiler = new ProfilerRecorder(Category, Key, capacity: 1);

    /// <summary>Starts taking samples; nothing before <see cref="Initialize"/>.</summary>
    public void Start() => _profiler?.Start();

    /// <summary>Stops taking samples, so that the average reads 0.</summary>
    public void Stop() => _profiler?.Stop();

    /// <summary>Bytes in binary megabytes, of 1024 by 1024 bytes.</summary>
    protected static double BytesToMb(double bytes) => bytes / 1024d / 1024d;
}
