namespace Tolvo.Telemetry;

/// <summary>Hears every event that is logged, after the services.</summary>
public interface IEventHandler
{
    void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);
}
