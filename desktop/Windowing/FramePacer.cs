namespace Tolvo.Desktop;

/// <summary>Turns real time into steps of logic, sixty a second whatever the display's rate.</summary>
internal sealed class FramePacer
{
    private const double Step = 1.0 / Time.StepsPerSecond;
    private const int MostStepsAtOnce = 6;

    /// <summary>A frame this close to one step counts as one, or timing noise would double and skip steps at 60 Hz.</summary>
    private const double Jitter = 0.002;

    private double _owed;
    private double _stalled;

    public double SecondsUntilNextStep => Step - Jitter - _owed;

    /// <summary>The steps that are due. Time beyond what can be caught up with counts as stalled.</summary>
    public int Advance(double seconds)
    {
        _owed += seconds;
        var due = (int)((_owed + Jitter) / Step);
        _owed -= due * Step;
        if (due == 1 && Math.Abs(seconds - Step) < Jitter)
        {
            // Drift slowly back to the beat, so that a display of 59.94 Hz gets one step a frame.
            _owed *= 0.9;
        }

        Stall(Math.Max(0, due - MostStepsAtOnce) * Step);
        return Math.Min(due, MostStepsAtOnce);
    }

    public void Stall(double seconds) => _stalled += seconds;

    /// <summary>The time that has passed without steps since this was last asked.</summary>
    public double TakeStalled()
    {
        (var stalled, _stalled) = (_stalled, 0);
        return stalled;
    }
}
