using Tolvo.Core;

namespace Tolvo.Telemetry;

/// <summary>The base of typed events: a subclass names the event and may fill its parameters just before it is logged.</summary>
public abstract class Event : IEvent
{
    private AutoTimer? _timer;
    private TelemetryEvent? _event;

    /// <summary>Raised once the delay asked for has run out.</summary>
    public virtual event Action? DelayComplete;

    /// <summary>The event to log, or null before <see cref="Create"/>.</summary>
    public virtual TelemetryEvent? TelemetryEvent => _event;

    /// <summary>The event's name, which a subclass must give.</summary>
    protected abstract string EventName { get; }

    /// <exception cref="InvalidOperationException">The class gives no name.</exception>
    public virtual void Create()
    {
        if (string.IsNullOrEmpty(EventName))
        {
            throw new InvalidOperationException("EventName cannot be null or empty");
        }

        _event ??= new TelemetryEvent(EventName);
    }

    /// <summary>Sets a parameter, once the event has been created.</summary>
    public virtual void AddProperty(string key, string value) => _event?.AddParameter(key, value);

    /// <summary>Raises <see cref="DelayComplete"/> after that many seconds of game time. An earlier delay keeps running.</summary>
    public virtual void DelayBy(float duration)
    {
        _timer = new AutoTimer(duration);
        _timer.Completed -= OnTimerCompleted;
        _timer.Completed += OnTimerCompleted;
        _timer.Start();
    }

    /// <summary>Fills the parameters just before the event is logged.</summary>
    public virtual void Build()
    {
    }

    /// <summary>Stops any delay, forgets the handlers of <see cref="DelayComplete"/> and lets the event go.</summary>
    public virtual void Dispose()
    {
        if (_timer is not null)
        {
            _timer.Completed -= OnTimerCompleted;
            _timer.Dispose();
        }

        DelayComplete = null;
        GC.SuppressFinalize(this);
    }

    private void OnTimerCompleted(Core.ITimer timer) => DelayComplete?.Invoke();
}
