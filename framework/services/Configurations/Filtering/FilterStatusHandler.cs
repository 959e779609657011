namespace Tolvo.Configurations.Filtering;

/// <summary>Lets a module have all filters run again after something that they look at has changed.</summary>
public static class FilterStatusHandler
{
    private static Action? _callbacks;

    public static void RegisterCallback(Action? callback) => _callbacks = _callbacks - callback + callback;

    public static void DeregisterCallback(Action? callback) => _callbacks -= callback;

    public static void UpdateFilterStatuses() => _callbacks?.Invoke();
}
