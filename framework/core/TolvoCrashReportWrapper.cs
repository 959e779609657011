using Tolvo.Telemetry;

namespace Tolvo.Core;

/// <summary>Passes the core's attributes and breadcrumbs on to the crash reports.</summary>
public static class TolvoCrashReportWrapper
{
    public static void SetAttributes(Dictionary<string, string>? attributes)
    {
        if (attributes is not null)
        {
            CrashReportWrapper.SetAttributes(attributes);
        }
    }

    public static void SetAttributes(string attributeName, string attributeValue) =>
        CrashReportWrapper.SetAttributes(attributeName, attributeValue);

    public static void LogBreadcrumb(string message, LogLevel logType, Dictionary<string, string>? attributes) =>
        CrashReportWrapper.LogBreadcrumb(message, logType, attributes);
}
