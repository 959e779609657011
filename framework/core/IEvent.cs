namespace Tolvo.Core;

/// <summary>Something that can be raised without an argument.</summary>
public interface IEvent
{
    void Invoke();
}

/// <summary>An event with one argument.</summary>
public interface IEvent<T> : IEvent
{
    event Action<T?>? Invoked;

    void Invoke(T? arguments);
}
