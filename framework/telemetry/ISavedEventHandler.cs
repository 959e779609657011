namespace Tolvo.Telemetry;

/// <summary>Hears each event name that was recorded in an earlier run.</summary>
public interface ISavedEventHandler
{
    /// <summary>Called with each event name read back from the last run's record, without parameters.</summary>
    void OnEventLoaded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);
}
