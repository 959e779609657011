using System.Reflection;

namespace Tolvo.Core;

/// <summary>Stores a component's method with an event, as a tool that writes content does. The running app cannot.</summary>
public static class SerializableEventExtensions
{
    /// <summary>Stores the component method with the event, to be called in the given state; throws while the app is playing.</summary>
    public static void AddPersistentListener(this SavedEvent self, Action action, CallState callState = CallState.RuntimeOnly) =>
        Register(self, action, callState);

    /// <summary>Stores the component method with the one-argument event; throws while the app is playing.</summary>
    public static void AddPersistentListener<T0>(this SavedEvent<T0> self, Action<T0> action, CallState callState = CallState.RuntimeOnly) =>
        Register(self, action, callState);

    /// <summary>Stores the component method with the two-argument event; throws while the app is playing.</summary>
    public static void AddPersistentListener<T0, T1>(
        this SavedEvent<T0, T1> self, Action<T0, T1> action, CallState callState = CallState.RuntimeOnly) =>
        Register(self, action, callState);

    /// <summary>Stores the component method with the three-argument event; throws while the app is playing.</summary>
    public static void AddPersistentListener<T0, T1, T2>(
        this SavedEvent<T0, T1, T2> self, Action<T0, T1, T2> action, CallState callState = CallState.RuntimeOnly) =>
        Register(self, action, callState);

    /// <summary>Stores the component method with the four-argument event; throws while the app is playing.</summary>
    public static void AddPersistentListener<T0, T1, T2, T3>(
        this SavedEvent<T0, T1, T2, T3> self, Action<T0, T1, T2, T3> action, CallState callState = CallState.RuntimeOnly) =>
        Register(self, action, callState);

    private static void Register(SavedEventBase self, Delegate action, CallState callState)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(action);
        if (Application.IsPlaying)
        {
            throw new InvalidOperationException("Persistent listeners cannot be added at runtime.");
        }

        for (var type = self.GetType(); type is not null; type = type.BaseType)
        {
            var registration = type.GetMethod(
                "AddPersistentListener",
                BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                [action.GetType(), typeof(CallState)]);
            if (registration is not null)
            {
                registration.Invoke(self, [action, callState]);
                return;
            }
        }
    }
}
