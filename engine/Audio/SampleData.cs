using System.Runtime.InteropServices;

namespace Tolvo.Engine;

/// <summary>
/// A clip's interleaved samples, which a decoder on another thread may still be filling from the front. They live in native
/// memory, given back once the clip and its decoder have both let go: a voice line runs to megabytes, which would otherwise
/// come on the heap in the frame it is first heard and go only at a full collection.
/// </summary>
internal sealed unsafe class SampleData
{
    private readonly object _gate = new();
    private readonly int _count;
    private short* _values;
    private int _holders;
    private volatile int _filled;

    /// <param name="holders">How many let go before the memory is given back: the clip, and its decoder if it has one.</param>
    public SampleData(int count, int holders = 1)
    {
        (_count, _holders) = (count, holders);
        _values = (short*)NativeMemory.AllocZeroed((nuint)Math.Max(1, count), sizeof(short));
    }

    ~SampleData() => Free();

    /// <summary>Silent where nothing has been filled yet.</summary>
    public ReadOnlySpan<short> Values
    {
        get
        {
            ObjectDisposedException.ThrowIf(_values is null, this);
            return new ReadOnlySpan<short>(_values, _count);
        }
    }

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
        var taken = Math.Min(samples.Length, _count - start);
        for (var i = 0; i < taken; i++)
        {
            _values[start + i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        Publish(start + taken);
    }

    /// <summary>Leaves whatever has not been filled silent.</summary>
    public void Finish() => Publish(_count);

    /// <summary>Blocks until that many values, or all there are, have been filled.</summary>
    public void WaitFor(double wanted)
    {
        lock (_gate)
        {
            while (_filled < Math.Min(wanted, _count))
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Lets go of the samples; the last holder to do so gives their memory back.</summary>
    public void Release()
    {
        if (Interlocked.Decrement(ref _holders) == 0)
        {
            Free();
            GC.SuppressFinalize(this);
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

    private void Free()
    {
        if (_values is not null)
        {
            NativeMemory.Free(_values);
            _values = null;
        }
    }
}
