namespace Tolvo.Downloads.Caching;

/// <summary>Measures elapsed time in whole seconds or milliseconds of the Unix clock.</summary>
public sealed class DurationTracker
{
    private double _startTime;
    private double _endTime;

    public void Begin() => _startTime = Timestamp.GetUnixTimestamp();

    public double End(bool unTruncated = false) => Finish(Timestamp.GetUnixTimestamp());

    public double CurrentTimeElapsed()
    {
        _endTime = Timestamp.GetUnixTimestamp();
        return _endTime - _startTime;
    }

    public void BeginInMilliseconds() => _startTime = Timestamp.GetUnixTimestampMilliseconds();

    public double EndInMilliseconds() => Finish(Timestamp.GetUnixTimestampMilliseconds());

    private double Finish(double now)
    {
        var elapsed = now - _startTime;
        (_startTime, _endTime) = (0, 0);
        return elapsed;
    }
}
