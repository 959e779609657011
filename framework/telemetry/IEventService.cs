namespace Tolvo.Telemetry;

/// <summary>Keeps one pending event of each class, so that several places can fill it and one logs it.</summary>
public interface IEventService
{
    /// <summary>The pending event of the class, made and created when there is none.</summary>
    T Create<T>() where T : class, IEvent, new();

    /// <summary>The pending event of the class, as <see cref="Create{T}"/> gives it.</summary>
    T Get<T>() where T : class, IEvent, new();

    /// <summary>Builds and logs the pending event of the class, then forgets it; none pending does nothing.</summary>
    void LogEvent<T>() where T : class, IEvent, new();

    /// <summary>Logs the pending event of the class after that many seconds of game time.</summary>
    void LogEventWithDelay<T>(float duration) where T : class, IEvent, new();
}
