namespace Tolvo.Engine;

/// <summary>A clip's interleaved samples, which a decoder on another thread may still be filling from the front.</summary>
internal sealed class SampleData(int count)
{
    private readonly object _gate = new();
    private volatile int _filled;

    public short[] Values { get; } = new short[count];

    public static SampleData Of(float[] samples)
    {
        var data = new SampleData(samples.Length);
        data.Append(samples);
        return data;
    }

    /// <summary>Adds the next samples; any beyond the clip's end are dropped.</summary>
    public void Append(ReadOnlySpan<float> samples)
    {
        var start = _filled;
        var taken = Math.Min(samples.Length, count - start);
        for (var i = 0; i < taken; i++)
        {
            Values[start + i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        Publish(start + taken);
    }

    /// <summary>Leaves whatever has not been filled silent.</summary>
    public void Finish() => Publish(count);

    /// <summary>Blocks until that many values, or all there are, have been filled.</summary>
    public void WaitFor(double wanted)
    {
        lock (_gate)
        {
            while (_filled < Math.Min(wanted, count))
            {
                Monitor.Wait(_gate);
            }
        }
    }

    private void Publish(int filled)
    {
        lock (_gate)
        {
            _filled = filled;
            Monitor.PulseAll(_gate);
        }
    }
}
