namespace Tolvo.Core;

/// <summary>Calls delegates that may be null.</summary>
public static class ActionExtensions
{
    /// <summary>Calls the action if there is one.</summary>
    public static void SafeInvoke(this Action? self) => self?.Invoke();

    /// <summary>Calls the action with its argument if there is one.</summary>
    public static void SafeInvoke<T>(this Action<T>? self, T argument) => self?.Invoke(argument);

    /// <summary>Calls the action with its two arguments if there is one.</summary>
    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? self, T1 first, T2 second) => self?.Invoke(first, second);
}
