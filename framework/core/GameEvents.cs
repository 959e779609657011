using System.Globalization;
using System.Reflection;

namespace Tolvo.Core;

/// <summary>Calls, on each registered object, the method named like the event that is fired.</summary>
public static class GameEvents
{
    private const BindingFlags Handlers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<GameEvent, OnEvent?> HandlersByGameEvent = [];

    /// <summary>The form of a handler method: the sender and the event's arguments.</summary>
    public delegate void OnEvent(object? sender, object?[]? args);

    /// <summary>Adds the handler's method named like the event; a handler without one is logged and left out.</summary>
    public static void Register(GameEvent gameEvent, object? handler)
    {
        if (handler is null)
        {
            return;
        }

        HandlersByGameEvent.TryAdd(gameEvent, null);
        if (Bind(gameEvent, handler) is { } bound)
        {
            HandlersByGameEvent[gameEvent] += bound;
        }
    }

    /// <summary>Removes the handler's method for the event; a handler never added is ignored.</summary>
    public static void Unregister(GameEvent gameEvent, object? handler)
    {
        if (handler is not null && HandlersByGameEvent.ContainsKey(gameEvent) && Bind(gameEvent, handler) is { } bound)
        {
            HandlersByGameEvent[gameEvent] -= bound;
        }
    }

    /// <summary>Calls the handlers in the order they registered.</summary>
    public static void Fire(GameEvent gameEvent, object? sender, object?[]? args) =>
        HandlersByGameEvent.GetValueOrDefault(gameEvent)?.Invoke(sender, args);

    private static OnEvent? Bind(GameEvent gameEvent, object handler)
    {
        if (handler.GetType().GetMethod(gameEvent.Value, Handlers, [typeof(object), typeof(object[])]) is { } method)
        {
            return method.CreateDelegate<OnEvent>(handler);
        }

        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Object {0} doesn't handle the game event {1}", handler, gameEvent));
        return null;
    }
}
