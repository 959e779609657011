namespace Tolvo.Telemetry;

/// <summary>Hears user properties change, under the keys as their callers wrote them.</summary>
public interface IUserPropertyHandler
{
    /// <summary>Called when a property is set to a value; null for a property cleared.</summary>
    void OnUserPropertyUpdated(string key, string? value);

    /// <summary>Called when a property is added to or appended with parameters.</summary>
    void OnUserPropertyUpdated(string key, Dictionary<string, string>? parameters);
}
