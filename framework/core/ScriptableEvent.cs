namespace Tolvo.Core;

/// <summary>A data asset that carries one event, so that objects can talk without knowing each other.</summary>
public abstract class ScriptableEvent : DataAsset, IEvent
{
    /// <summary>Raises the event without an argument.</summary>
    public abstract void Invoke();
}

/// <summary>A channel whose event has an argument of one type.</summary>
public class ScriptableEvent<T> : ScriptableEvent, IEvent<T>
{
    /// <summary>Raised with the argument each time the channel is invoked.</summary>
    public event Action<T?>? Invoked;

    /// <summary>Raises the event with the type's default value.</summary>
    public override void Invoke() => Invoke(default);

    /// <summary>Raises the event with the argument.</summary>
    public void Invoke(T? arguments) => Invoked?.Invoke(arguments);
}
