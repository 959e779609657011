namespace Tolvo.Telemetry;

/// <summary>A breadcrumb that waits for the crash-report client.</summary>
public sealed class BreadcrumbData(string message, LogLevel logType = LogLevel.Info, Dictionary<string, string>? attributes = null)
{
    public string Message { get; } = message;

    public LogLevel LogType { get; } = logType;

    public Dictionary<string, string>? Attributes { get; } = attributes;
}
