/*
 * Provides two test doubles that turn telemetry traffic into text and maps a test can compare.
 * RecordingTelemetryService takes the place of a back-end behind TelemetryServiceManager: it has
 * to be added there and then started. RecordingHandler listens on the facade's side, and its
 * Install method registers one instance for four kinds of notification. Both write parameters with
 * UserProperties.ToString, so their texts share one format.
 */
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

/// <summary>A back-end that keeps what it is given, and starts when told to.</summary>
internal sealed class RecordingTelemetryService : TelemetryService
{
    /// <summary>
    /// Accepts every event name until a test puts in its own rule, which CanLogEvent then asks.
    /// </summary>
    public Func<string, bool> Allows { get; set; } = _ => true;

    public List<string> Logged { get; } = [];

    public Dictionary<string, string> Properties { get; } = [];

    public override string Name => "Recording";

    /// <summary>
    /// Exposes the inherited LogInitEvents, so the test decides when the back-end starts and can
    /// log events before that.
    /// </summary>
    public void Start() => LogInitEvents();

    /// <summary>
    /// Queueing is possible for as long as the inherited queue exists.
    /// </summary>
    public override bool CanQueueEvents() => QueuedEvents is not null;

    public override bool CanLogEvent(string eventName) => Allows(eventName);

    /// <summary>
    /// Null and empty parameters both give the bare event name; otherwise the text reads like Play
    /// Level: '2'.
    /// </summary>
    public override void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        Logged.Add(parameters is not { Count: > 0 } ? eventName : $"{eventName} {UserProperties.ToString(parameters)}");

    /// <summary>
    /// A repeated key overwrites the earlier value, so the map holds the current state and not a
    /// history.
    /// </summary>
    public override void SetUserProperty(string key, string value) => Properties[key] = value;

    public override void RemoveUserProperty(string key) => Properties.Remove(key);

    /// <summary>
    /// Does nothing, like the other empty overrides below: such calls leave no trace in Logged or
    /// Properties, so a test cannot check them here.
    /// </summary>
    public override void AddUserProperty(string key, Dictionary<string, string>? parameters)
    {
    }

    public override void AppendUserProperty(string key, Dictionary<string, string>? parameters)
    {
    }

    public override void StartTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    public override void EndTimedEvent(string eventName, Dictionary<string, string>? parameters)
    {
    }

    public override void UpdateUserProperties()
    {
    }
}

/// <summary>Hears what the facade passes to its local handlers.</summary>
internal sealed class RecordingHandler : IEventHandler, ISavedEventHandler, ITimedEventHandler, IUserPropertyHandler
{
    /// <summary>
    /// All notifications share this list, so it also shows the order between events, timers and
    /// properties.
    /// </summary>
    public List<string> Heard { get; } = [];

    public static RecordingHandler Install()
    {
        var handler = new RecordingHandler();
        TolvoTelemetry.AddEventHandler(handler);
        TolvoTelemetry.AddSavedEventHandler(handler);
        TolvoTelemetry.AddTimedEventHandler(handler);
        TolvoTelemetry.AddUserPropertyHandler(handler);
        return handler;
    }

    public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        Heard.Add(Describe("logged", eventName, parameters, isWhitelisted));

    public void OnEventLoaded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        Heard.Add(Describe("loaded", eventName, parameters, isWhitelisted));

    public void OnTimedEventStarted(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        Heard.Add(Describe("started", eventName, parameters, isWhitelisted));

    public void OnTimedEventEnded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        Heard.Add(Describe("ended", eventName, parameters, isWhitelisted));

    /// <summary>
    /// A null value gives nothing after the equals sign, as in "property COUNTRY=".
    /// </summary>
    public void OnUserPropertyUpdated(string key, string? value) => Heard.Add($"property {key}={value}");

    /// <summary>
    /// Properties with parameters carry no whitelist flag, so true is passed to keep the "(not
    /// whitelisted)" ending away.
    /// </summary>
    public void OnUserPropertyUpdated(string key, Dictionary<string, string>? parameters) =>
        Heard.Add(Describe("property", key, parameters, true));

    /// <summary>
    /// Null parameters add nothing, while an empty map still adds the separating space. An ended
    /// "Play" without parameters that is off the whitelist reads "ended Play (not whitelisted)".
    /// </summary>
    private static string Describe(string what, string name, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        $"{what} {name}{(parameters is null ? "" : " " + UserProperties.ToString(parameters))}{(isWhitelisted ? "" : " (not whitelisted)")}";
}
