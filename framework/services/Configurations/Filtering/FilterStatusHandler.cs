namespace Tolvo.Configurations.Filtering;

/// <summary>Lets a module have all filters run again after something that they look at has changed.</summary>
public static class FilterStatusHandler
{
    private static Action? s_callbacks;

    /// <summary>Calls the callback on every update; a callback is registered once.</summary>
    public static void RegisterCallback(Action? callback) => s_callbacks = s_callbacks - callback + callback;

    /// <summary>Stops calling the callback.</summary>
    public static void DeregisterCallback(Action? callback) => s_callbacks -= callback;

    /// <summary>Has every registered configuration run its filters again.</summary>
    public static void UpdateFilterStatuses() => s_callbacks?.Invoke();
}
