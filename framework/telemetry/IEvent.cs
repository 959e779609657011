namespace Tolvo.Telemetry;

/// <summary>A telemetry event with a class of its own, which fixes its name.</summary>
public interface IEvent : IDisposable
{
    /// <summary>Raised once the delay asked for through <see cref="DelayBy"/> has run out.</summary>
    event Action? DelayComplete;

    /// <summary>The event to log, or null before <see cref="Create"/>.</summary>
    TelemetryEvent? TelemetryEvent { get; }

    /// <summary>Makes the telemetry event under the class's name; called once by the event service.</summary>
    void Create();

    /// <summary>Sets a parameter of the event, once it has been created.</summary>
    void AddProperty(string key, string value);

    /// <summary>Raises <see cref="DelayComplete"/> after that many seconds of game time.</summary>
    void DelayBy(float duration);

    /// <summary>Fills the parameters just before the event is logged.</summary>
    void Build();
}
