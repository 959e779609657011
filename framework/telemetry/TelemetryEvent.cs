namespace Tolvo.Telemetry;

/// <summary>An event under construction: a name, and parameters whose keys ignore letter case.</summary>
public class TelemetryEvent(string eventName, bool isUniqueEvent = false)
{
    public string EventName { get; } = eventName;

    /// <summary>Whether it replaces whatever a context has collected.</summary>
    public bool IsUniqueEvent { get; } = isUniqueEvent;

    public Dictionary<string, string> GetParameters { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void AddParameter(string key, string value) => GetParameters[key] = value;

    public void RemoveParameter(string key) => GetParameters.Remove(key);

    public void ClearParameters() => GetParameters.Clear();
}
