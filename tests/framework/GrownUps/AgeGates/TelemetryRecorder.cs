/*
 * Collects telemetry events in the order they arrive, for tests to check afterwards.
 */
using Tolvo.Telemetry;

namespace Tolvo.Tests.GrownUps.AgeGates;

/// <summary>Writes down every telemetry event with its parameters.</summary>
internal sealed class TelemetryRecorder : IEventHandler
{
    public List<(string Name, Dictionary<string, string> Parameters)> Logged { get; } = [];

    public IEnumerable<string> Names => Logged.Select(entry => entry.Name);

    /// <summary>
    /// Missing parameters become an empty dictionary, so tests can search entries without a null
    /// check.
    /// </summary>
    public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        Logged.Add((eventName, parameters ?? []));
}
