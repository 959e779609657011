namespace Tolvo.Telemetry;

/// <summary>Hears every event that is logged, after the services.</summary>
public interface IEventHandler
{
    /// <summary>Called with each event logged; the flag tells whether it may be sent.</summary>
    void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted);
}
