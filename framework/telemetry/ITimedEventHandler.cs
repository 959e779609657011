namespace Tolvo.Telemetry;

/// <summary>Hears timed events start and end.</summary>
public interface ITimedEventHandler
{
    void OnTimedEventStarted(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);

    void OnTimedEventEnded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);
}
