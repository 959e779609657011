namespace Tolvo.Telemetry;

/// <summary>An event under construction: a name, and parameters whose keys ignore letter case.</summary>
public class TelemetryEvent(string eventName, bool isUniqueEvent = false)
{
    /// <summary>The name under which the event is logged.</summary>
    public string EventName { get; } = eventName;

    /// <summary>Whether it replaces whatever a context has collected.</summary>
    public bool IsUniqueEvent { get; } = isUniqueEvent;

    /// <summary>The event's parameters, whose keys ignore letter case.</summary>
    public Dictionary<string, string> GetParameters { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Sets the parameter, replacing one of the same key in any letter case.</summary>
    public void AddParameter(string key, string value) => GetParameters[key] = value;

    /// <summary>Removes the parameter; a missing one does nothing.</summary>
    public void RemoveParameter(string key) => GetParameters.Remove(key);

    /// <summary>Removes every parameter.</summary>
    public void ClearParameters() => GetParameters.Clear();
}
