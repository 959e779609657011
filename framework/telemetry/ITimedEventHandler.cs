namespace Tolvo.Telemetry;

/// <summary>Hears timed events start and end.</summary>
public interface ITimedEventHandler
{
    /// <summary>Called as a timed event starts.</summary>
    void OnTimedEventStarted(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);

    /// <summary>Called as a timed event ends.</summary>
    void OnTimedEventEnded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);
}
