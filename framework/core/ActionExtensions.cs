namespace Tolvo.Core;

/// <summary>Calls delegates that may be null.</summary>
public static class ActionExtensions
{
    public static void SafeInvoke(this Action? self) => self?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? self, T argument) => self?.Invoke(argument);

    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? self, T1 first, T2 second) => self?.Invoke(first, second);
}
