namespace Tolvo.Telemetry;

/// <summary>The analytics kit, one for the process. Each call returns at once, and the kit copies the maps that it is given.</summary>
public static class AnalyticsKit
{
    public const string ClassName = "com.tolvo.tally.Tally";

    private static DeviceObject Kit => DeviceBridge.Class(ClassName);

    public static void Start(string apiKey, string? userId = null)
    {
        if (userId is null)
        {
            Kit.Call("start", apiKey);
        }
        else
        {
            Kit.Call("start", apiKey, userId);
        }
    }

    public static void SetTrackingOptions(IReadOnlyDictionary<string, bool> options) =>
        Kit.Call("setTrackingOptions", options.ToDictionary(option => option.Key, option => option.Value));

    /// <summary>Turns on the controls for apps whose users are children.</summary>
    public static void EnableCoppaControl() => Kit.Call("enableCoppaControl");

    public static void SetTrackingSessionEvents(bool enabled) => Kit.Call("setTrackingSessionEvents", enabled);

    public static void SetServerUrl(string url) => Kit.Call("setServerUrl", url);

    public static void SetDebugLogging(bool enabled) => Kit.Call("setDebugLogging", enabled);

    /// <summary>Sets the property only if it has no value yet.</summary>
    public static void SetOnceUserProperty(string key, string value) => Kit.Call("setOnceUserProperty", key, value);

    public static void AddToUserProperty(string key, double amount) => Kit.Call("addToUserProperty", key, amount);

    public static void AddUserProperty(string key, Dictionary<string, object> values) => Kit.Call("addUserProperty", key, values);

    public static void AppendUserProperty(string key, Dictionary<string, object> values) => Kit.Call("appendUserProperty", key, values);

    public static void SetUserProperties(Dictionary<string, object> properties) => Kit.Call("setUserProperties", properties);

    public static void LogEvent(string eventName) => Kit.Call("logEvent", eventName);

    public static void LogEvent(string eventName, Dictionary<string, object> properties) => Kit.Call("logEvent", eventName, properties);
}
