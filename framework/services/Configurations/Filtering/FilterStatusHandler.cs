namespace Tolvo.Configurations.Filtering;

/// <summary>Lets a module have all filters run again after something that they look at has changed.</summary>
public static class FilterStatusHandler
{
    private static Action? s_callbacks;

    public static void RegisterCallback(Action? callback) => s_callbacks = s_callbacks - callback + callback;

    public static void DeregisterCallback(Action? callback) => s_callbacks -= callback;

    public static void UpdateFilterStatuses() => s_callbacks?.Invoke();
}
