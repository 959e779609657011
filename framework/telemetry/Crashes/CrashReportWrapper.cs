namespace Tolvo.Telemetry;

/// <summary>Collects what a crash report carries. Idle for now.</summary>
public static class CrashReportWrapper
{
    public static void SetAttributes(Dictionary<string, string> attributes)
    {
    }

    public static void SetAttributes(string name, string value)
    {
    }

    public static void LogBreadcrumb(string message, LogLevel logType, Dictionary<string, string>? attributes)
    {
    }
}
