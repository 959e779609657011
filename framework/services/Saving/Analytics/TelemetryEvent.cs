namespace Tolvo.Saving.Analytics;

/// <summary>A report about the save files that waits for the telemetry service.</summary>
public sealed record TelemetryEvent(string Name, Dictionary<string, string> Parameters, bool IsWhitelistIgnored);
