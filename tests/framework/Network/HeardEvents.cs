/*
 * Install hooks a new recorder into the static telemetry, OnEventLogged appends to its list in
 * order of arrival, and Named filters that list lazily, so a query sees what has been logged by
 * the time it is read.
 */
using Tolvo.Telemetry;

namespace Tolvo.Tests.Network;

/// <summary>Keeps a copy of every event that telemetry logs, with its parameters.</summary>
internal sealed class HeardEvents : IEventHandler
{
    public List<(string Name, Dictionary<string, string> Parameters)> Events { get; } = [];

    public static HeardEvents Install()
    {
        var heard = new HeardEvents();
        TolvoTelemetry.AddEventHandler(heard);
        return heard;
    }

    public IEnumerable<Dictionary<string, string>> Named(string name) =>
        Events.Where(entry => entry.Name == name).Select(entry => entry.Parameters);

    /// <summary>
    /// Copies the parameters, so later changes by the sender don't reach the record; null becomes
    /// an empty dictionary.
    /// </summary>
    public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        Events.Add((eventName, new Dictionary<string, string>(parameters ?? [])));
}
