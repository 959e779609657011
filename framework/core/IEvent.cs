namespace Tolvo.Core;

/// <summary>Something that can be raised without an argument.</summary>
public interface IEvent
{
    /// <summary>Raises the event without an argument.</summary>
    void Invoke();
}

/// <summary>An event with one argument.</summary>
public interface IEvent<T> : IEvent
{
    /// <summary>Raised with the argument each time the event is invoked.</summary>
    event Action<T?>? Invoked;

    /// <summary>Raises the event with the argument.</summary>
    void Invoke(T? arguments);
}
