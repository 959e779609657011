using System.Collections.ObjectModel;

namespace Tolvo.Telemetry;

/// <summary>Sets crash-report attributes and logs breadcrumbs, keeping both until the client exists.</summary>
public static class CrashReportWrapper
{
    /// <summary>With reporting off the client never comes, so only the newest breadcrumbs are kept.</summary>
    public const int MaxQueuedBreadcrumbs = 300;

    private static Dictionary<string, string>? s_queuedAttributes;
    private static Queue<BreadcrumbData>? s_queuedBreadcrumbs;

    /// <summary>The attributes set before the client existed; null when there were none.</summary>
    public static IReadOnlyDictionary<string, string>? QueuedAttributes => s_queuedAttributes is null ? null : new ReadOnlyDictionary<string, string>(s_queuedAttributes);

    /// <summary>The breadcrumbs waiting for the client's log, oldest first; null when none was ever queued.</summary>
    public static Queue<BreadcrumbData>? QueuedBreadcrumbs => s_queuedBreadcrumbs;

    /// <summary>Adds the attributes to the client's reports, or keeps them (the newest value of each name) until it exists; null does nothing.</summary>
    public static void SetAttributes(Dictionary<string, string>? attributes)
    {
        if (attributes is null)
        {
            return;
        }

        if (CrashReportKit.IsInitialized)
        {
            s_queuedAttributes = null;
            CrashReportKit.SetAttributes(attributes);
            return;
        }

        s_queuedAttributes ??= [];
        foreach (var (name, value) in attributes)
        {
            s_queuedAttributes[name] = value;
        }
    }

    /// <summary>Sets one attribute, as the map form does.</summary>
    public static void SetAttributes(string attributeName, string attributeValue) =>
        SetAttributes(new Dictionary<string, string> { [attributeName] = attributeValue });

    /// <summary>Logs the breadcrumb to the client, or queues it, dropping the oldest past the limit, until the client keeps a log.</summary>
    public static void LogBreadcrumb(string message, LogLevel logType, Dictionary<string, string>? attributes)
    {
        if (CrashReportKit.IsInitialized && CrashReportKit.HasBreadcrumbLog)
        {
            CrashReportKit.LogBreadcrumb(message, logType, attributes);
            return;
        }

        s_queuedBreadcrumbs ??= new Queue<BreadcrumbData>();
        if (s_queuedBreadcrumbs.Count == MaxQueuedBreadcrumbs)
        {
            s_queuedBreadcrumbs.Dequeue();
        }

        s_queuedBreadcrumbs.Enqueue(new BreadcrumbData(message, logType, attributes));
    }

    /// <summary>Gives the waiting breadcrumbs to the client's log, in order, if it has one.</summary>
    internal static void HandOverBreadcrumbs()
    {
        if (!CrashReportKit.HasBreadcrumbLog)
        {
            return;
        }

        while (s_queuedBreadcrumbs?.TryDequeue(out var breadcrumb) == true)
        {
            CrashReportKit.LogBreadcrumb(breadcrumb.Message, breadcrumb.LogType, breadcrumb.Attributes);
        }
    }
}
