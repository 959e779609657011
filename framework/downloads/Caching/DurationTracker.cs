namespace Tolvo.Downloads.Caching;

/// <summary>Measures elapsed time in whole seconds or milliseconds of the Unix clock.</summary>
public sealed class DurationTracker
{
    private double _startTime;
    private double _endTime;

    /// <summary>Starts measuring in whole seconds.</summary>
    public void Begin() => _startTime = Timestamp.GetUnixTimestamp();

    /// <summary>Seconds since <see cref="Begin"/>, the start then cleared; the flag has no effect.</summary>
    public double End(bool unTruncated = false) => Finish(Timestamp.GetUnixTimestamp());

    /// <summary>Seconds since <see cref="Begin"/>, without stopping.</summary>
    public double CurrentTimeElapsed()
    {
        _endTime = Timestamp.GetUnixTimestamp();
        return _endTime - _startTime;
    }

    /// <summary>Starts measuring in whole milliseconds.</summary>
    public void BeginInMilliseconds() => _startTime = Timestamp.GetUnixTimestampMilliseconds();

    /// <summary>Milliseconds since <see cref="BeginInMilliseconds"/>, the start then cleared.</summary>
    public double EndInMilliseconds() => Finish(Timestamp.GetUnixTimestampMilliseconds());

    private double Finish(double now)
    {
        var elapsed = now - _startTime;
        (_startTime, _endTime) = (0, 0);
        return elapsed;
    }
}
