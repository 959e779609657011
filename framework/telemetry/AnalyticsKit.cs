namespace Tolvo.Telemetry;

/// <summary>The analytics kit, one for the process. Each call returns at once, and the kit copies the maps that it is given.</summary>
public static class AnalyticsKit
{
    /// <summary>The device-side class that the calls go to.</summary>
    public const string ClassName = "com.tolvo.tally.Tally";

    private static DeviceObject Kit => DeviceBridge.Class(ClassName);

    /// <summary>Starts the kit with the project's key, and with the player's private identifier when one is given.</summary>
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

    /// <summary>Sets which device details the kit leaves out; each option is on to leave its detail out.</summary>
    public static void SetTrackingOptions(IReadOnlyDictionary<string, bool> options) =>
        Kit.Call("setTrackingOptions", options.ToDictionary(option => option.Key, option => option.Value));

    /// <summary>Turns on the controls for apps whose users are children.</summary>
    public static void EnableCoppaControl() => Kit.Call("enableCoppaControl");

    /// <summary>Whether the kit sends its own events for the start and end of a session.</summary>
    public static void SetTrackingSessionEvents(bool enabled) => Kit.Call("setTrackingSessionEvents", enabled);

    /// <summary>Sends to that endpoint instead of the kit's own.</summary>
    public static void SetServerUrl(string url) => Kit.Call("setServerUrl", url);

    /// <summary>Turns the kit's own logging on or off.</summary>
    public static void SetDebugLogging(bool enabled) => Kit.Call("setDebugLogging", enabled);

    /// <summary>Sets the property only if it has no value yet.</summary>
    public static void SetOnceUserProperty(string key, string value) => Kit.Call("setOnceUserProperty", key, value);

    /// <summary>Adds the amount to a numeric user property.</summary>
    public static void AddToUserProperty(string key, double amount) => Kit.Call("addToUserProperty", key, amount);

    /// <summary>Adds the values to a user property that holds a set.</summary>
    public static void AddUserProperty(string key, Dictionary<string, object> values) => Kit.Call("addUserProperty", key, values);

    /// <summary>Appends the values to a user property that holds a list.</summary>
    public static void AppendUserProperty(string key, Dictionary<string, object> values) => Kit.Call("appendUserProperty", key, values);

    /// <summary>Sets every user property in the map at once.</summary>
    public static void SetUserProperties(Dictionary<string, object> properties) => Kit.Call("setUserProperties", properties);

    /// <summary>Sends an event without properties.</summary>
    public static void LogEvent(string eventName) => Kit.Call("logEvent", eventName);

    /// <summary>Sends an event with its properties.</summary>
    public static void LogEvent(string eventName, Dictionary<string, object> properties) => Kit.Call("logEvent", eventName, properties);
}
