/*
 * Turns exceptions into crash records on disk. Initialize stores the settings, opens the log and
 * subscribes to logged and unhandled exceptions; both handlers lead to Report, which can also be
 * called directly. Report checks the settings and the quota, gathers attributes and breadcrumbs
 * under the lock, then writes the record outside it. Attributes and breadcrumbs may be set before
 * Initialize and are kept, but Report does nothing until the log exists.
 */
using System.Globalization;

namespace Tolvo.Desktop.StandIns;

/// <summary>
/// The crash-report kit, kept on this machine: an exception that nothing handled becomes one line of "crashes/reports.jsonl" in
/// the data folder, with the client's attributes and latest breadcrumbs. Nothing is sent.
/// </summary>
[StandIn("com.tolvo.crashreport.CrashReportClient")]
public sealed class CrashReportClientStandIn
{
    private const long MaxLogBytes = 1024 * 1024;
    private const int MaxStackLength = 4096;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, string> _attributes = [];
    private readonly Queue<Dictionary<string, object?>> _breadcrumbs = [];
    private readonly List<Action<IDictionary<string, string>>> _providers = [];
    /// <summary>
    /// Times of the reports let through, oldest first, which lets TakeQuota drop expired ones from
    /// the front.
    /// </summary>
    private readonly Queue<double> _recentReports = [];
    private JsonLinesLog? _reports;
    private IDictionary<string, object?> _configuration = new Dictionary<string, object?>();

    public string? ClientName { get; private set; }

    public bool IsMetricsEnabled { get; private set; }

    internal static string Folder => Path.Combine(Application.PersistentDataPath, "crashes");

    private bool HasBreadcrumbs => Setting("EnableBreadcrumbsSupport", false);

    /// <summary>Creates the client; a second call leaves the first client as it is.</summary>
    public void Initialize(IDictionary<string, object> configuration, IDictionary<string, string>? attributes, string clientName)
    {
        lock (_lock)
        {
            // A second call returns from the whole method here, so the events below are not
            // subscribed twice and an exception is not reported twice.
            if (IsInitialized())
            {
                return;
            }

            (_configuration, ClientName) = (configuration.ToDictionary(pair => pair.Key, pair => (object?)pair.Value), clientName);
            // Set before the caller's attributes, so that the caller can replace either name.
            _attributes["hostname"] = _attributes["device.name"] = Environment.MachineName;
            foreach (var (name, value) in attributes ?? new Dictionary<string, string>())
            {
                _attributes[name] = value;
            }

            _reports = new JsonLinesLog(Path.Combine(Folder, "reports.jsonl"), MaxLogBytes);
        }

        Log.Written += OnLogWritten;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        Application.Quitting += Close;
    }

    public bool IsInitialized() => ClientName is not null;

    public bool HasBreadcrumbLog() => IsInitialized() && HasBreadcrumbs;

    public bool HasAttributeProvider() => IsInitialized();

    public void SetAttributes(IDictionary<string, string> attributes)
    {
        lock (_lock)
        {
            foreach (var (name, value) in attributes)
            {
                _attributes[name] = value;
            }
        }
    }

    public void SetAttribute(string key, string value) => SetAttributes(new Dictionary<string, string> { [key] = value });

    /// <summary>Keeps the newest breadcrumbs of the levels that the client was set up for.</summary>
    public void LogBreadcrumb(string message, LogLevel logType, IDictionary<string, string>? attributes)
    {
        // The default mask 31 contains each bit that LevelBit can return, so without the setting
        // no level is filtered out. A mask of 10, which is 2 + 8, keeps warnings and exceptions
        // only.
        if ((Setting("BreadcrumbsLogLevels", 31) & LevelBit(logType)) == 0)
        {
            return;
        }

        lock (_lock)
        {
            _breadcrumbs.Enqueue(new()
            {
                ["time"] = Stamp(),
                ["message"] = message,
                ["level"] = logType.ToString(),
                ["attributes"] = JsonLinesLog.Bound(attributes),
            });
            // With a limit of 100, the 101st breadcrumb pushes out the oldest. A negative limit
            // counts as 0, which empties the queue; without that floor, Dequeue would throw once
            // the queue ran empty.
            while (_breadcrumbs.Count > Math.Max(Setting("BreadcrumbsLimit", 100), 0))
            {
                _breadcrumbs.Dequeue();
            }
        }
    }

    public void AddDynamicAttributeProvider(Action<IDictionary<string, string>> provider)
    {
        lock (_lock)
        {
            _providers.Add(provider);
        }
    }

    public void EnableMetrics() => IsMetricsEnabled = true;

    /// <summary>Writes a report of the exception at once, unless the client has written its quota for the minute.</summary>
    public void Report(Exception exception, string? context)
    {
        Dictionary<string, object?> report;
        lock (_lock)
        {
            // The quota is checked last because the check itself uses up a place; a disabled
            // client must not spend any. Reports are off unless the configuration holds "Enabled"
            // as true.
            if (_reports is null || !Setting("Enabled", false) || !TakeQuota())
            {
                return;
            }

            // Providers write into a copy, so what they add or replace goes into this report alone
            // and the client's own attributes stay as they were. They run on the reporting thread
            // with the lock held, so a slow one holds up other threads that set attributes or log
            // breadcrumbs.
            var attributes = new Dictionary<string, string>(_attributes);
            foreach (var provider in _providers)
            {
                provider(attributes);
            }

            report = new()
            {
                ["time"] = Stamp(),
                ["client"] = ClientName,
                ["type"] = exception.GetType().FullName,
                ["message"] = exception.Message,
                ["context"] = context,
                ["stack"] = exception.ToString() is { Length: > MaxStackLength } stack ? stack[..MaxStackLength] : exception.ToString(),
                ["attributes"] = attributes,
                ["breadcrumbs"] = _breadcrumbs.ToList(),
            };
        }

        // The file is written after the lock is released, so disk work does not block other
        // callers. Add only queues the line; Flush writes it on this thread, since after an
        // unhandled exception the process may end before a worker gets its turn.
        _reports.Add(report);
        _reports.Flush();
    }

    private static int LevelBit(LogLevel level) => level switch
    {
        LogLevel.Warning => 2,
        LogLevel.Info => 4,
        LogLevel.Exception => 8,
        _ => 16,
    };

    private static string Stamp() => Time.UtcNow.ToString("O", CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives the fallback when the name is missing, and also when the value has another type:
    /// nothing is converted, so the text "true" or a long does not match a bool or an int setting.
    /// </summary>
    private T Setting<T>(string name, T fallback) => _configuration.TryGetValue(name, out var value) && value is T typed ? typed : fallback;

    /// <summary>
    /// Allows a number of reports in a sliding window of 60 seconds, and must be called with the
    /// lock held. With a limit of 50, a 51st report is refused until the oldest is 60 seconds old.
    /// A refused report is not queued, so repeated failures do not lengthen the wait.
    /// </summary>
    private bool TakeQuota()
    {
        var now = Time.RealPrecise;
        while (_recentReports.TryPeek(out var sent) && now - sent >= 60)
        {
            _recentReports.Dequeue();
        }

        var hasRoom = _recentReports.Count < Setting("ReportsPerMinute", 50);
        if (hasRoom)
        {
            _recentReports.Enqueue(now);
        }

        return hasRoom;
    }

    // The engine logs what a component throws and goes on: on a device that is where an unhandled error shows.
    private void OnLogWritten(LogEntry entry)
    {
        // An entry of this level that carries no exception object is passed over, as there would
        // be no type or stack to report.
        if (entry is { Level: LogLevel.Exception, Exception: { } exception })
        {
            Report(exception, entry.Context);
        }
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs arguments)
    {
        // The runtime hands this over as a plain object, because code in other languages can throw
        // things that are not an Exception.
        if (arguments.ExceptionObject is Exception exception)
        {
            Report(exception, null);
        }
    }

    /// <summary>
    /// Stops the automatic reports only; the client stays initialized, and a direct call to Report
    /// still writes.
    /// </summary>
    private void Close()
    {
        Log.Written -= OnLogWritten;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
    }
}
