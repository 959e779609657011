namespace Tolvo.Telemetry;

/// <summary>Hears user properties change, under the keys as their callers wrote them.</summary>
public interface IUserPropertyHandler
{
    void OnUserPropertyUpdated(string key, string? value);

    void OnUserPropertyUpdated(string key, Dictionary<string, string>? parameters);
}
