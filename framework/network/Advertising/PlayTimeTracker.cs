using Tolvo.Core;
using static Tolvo.Advertising.Debugging.AdvertisementConsole;

namespace Tolvo.Advertising;

/// <summary>Adds a minute to the play-time record for each minute that the app is in front, paused game or not.</summary>
public sealed class PlayTimeTracker(float seconds) : IDisposable
{
    private readonly AutoTimer _adTimer = CreateTimer(seconds);

    /// <summary>Starts counting minutes; a count already running is left as it is.</summary>
    public void StartTimer()
    {
        if (_adTimer.IsStarted)
        {
            return;
        }

        _adTimer.Completed -= OnTimerDone;
        _adTimer.Completed += OnTimerDone;
        _adTimer.Start();
        LogMessage(eLevel.INFO, "Start timer: Total play time Timer");
    }

    /// <summary>Stops counting minutes.</summary>
    public void StopTimer() => _adTimer.Stop();

    /// <summary>Counts the minute that ended and starts the next.</summary>
    public void OnTimerDone(Core.ITimer timer)
    {
        StopTimer();
        PlayTimeTrackerEvents.UpdatePlayTimeTelemetry();
        _adTimer.Start();
    }

    /// <summary>Lets go of the minute timer.</summary>
    public void Dispose() => _adTimer.Dispose();

    private static AutoTimer CreateTimer(float seconds) => new(seconds, useUnscaledTime: true) { IsHandlingPauseManager = false };
}
