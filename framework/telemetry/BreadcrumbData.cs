namespace Tolvo.Telemetry;

/// <summary>A breadcrumb that waits for the crash-report client.</summary>
public sealed class BreadcrumbData(string message, LogLevel logType = LogLevel.Info, Dictionary<string, string>? attributes = null)
{
    /// <summary>What the breadcrumb says.</summary>
    public string Message { get; } = message;

    /// <summary>The level it is logged at.</summary>
    public LogLevel LogType { get; } = logType;

    /// <summary>More details to log with it, or null.</summary>
    public Dictionary<string, string>? Attributes { get; } = attributes;
}
