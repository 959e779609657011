namespace Tolvo.Engine;

/// <summary>The app's log. Hosts, tests and diagnostics listen to it.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception exception, EngineObject? context = null) => Written?.Invoke(
        new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", context?.ToString(), exception));

    public static void Write(LogLevel level, string message, EngineObject? context = null) =>
        Written?.Invoke(new LogEntry(level, message, context?.ToString()));
}
