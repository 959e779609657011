using Tolvo.Telemetry;

namespace Tolvo.Core;

/// <summary>Passes the core's attributes and breadcrumbs on to the crash reports.</summary>
public static class TolvoCrashReportWrapper
{
    /// <summary>Adds the attributes to every later crash report; null adds nothing.</summary>
    public static void SetAttributes(Dictionary<string, string>? attributes)
    {
        if (attributes is not null)
        {
            CrashReportWrapper.SetAttributes(attributes);
        }
    }

    /// <summary>Adds one attribute to every later crash report.</summary>
    public static void SetAttributes(string attributeName, string attributeValue) =>
        CrashReportWrapper.SetAttributes(attributeName, attributeValue);

    /// <summary>Records a step of what the app did, to be sent with a later crash report.</summary>
    public static void LogBreadcrumb(string message, LogLevel logType, Dictionary<string, string>? attributes) =>
        CrashReportWrapper.LogBreadcrumb(message, logType, attributes);
}
