namespace Tolvo.Telemetry;

/// <summary>Keeps one pending event of each class, so that several places can fill it and one logs it.</summary>
public interface IEventService
{
    T Create<T>() where T : class, IEvent, new();

    T Get<T>() where T : class, IEvent, new();

    void LogEvent<T>() where T : class, IEvent, new();

    void LogEventWithDelay<T>(float duration) where T : class, IEvent, new();
}
