namespace Tolvo.Telemetry;

/// <summary>Hears each event name that was recorded in an earlier run.</summary>
public interface ISavedEventHandler
{
    void OnEventLoaded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);
}
