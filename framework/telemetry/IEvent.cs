namespace Tolvo.Telemetry;

/// <summary>A telemetry event with a class of its own, which fixes its name.</summary>
public interface IEvent : IDisposable
{
    event Action? DelayComplete;

    TelemetryEvent? TelemetryEvent { get; }

    void Create();

    void AddProperty(string key, string value);

    void DelayBy(float duration);

    void Build();
}
