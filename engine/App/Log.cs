namespace Tolvo.Engine;

/// <summary>The app's log. Hosts, tests and diagnostics listen to it.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Written;

    /// <summary>Writes a message of no concern.</summary>
    public static void Info(string message, EngineObject? context = null) => Write(LogLevel.Info, message, context);

    /// <summary>Writes a message of something that may be wrong.</summary>
    public static void Warning(string message, EngineObject? context = null) => Write(LogLevel.Warning, message, context);

    /// <summary>Writes a message of something that went wrong.</summary>
    public static void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Writes a caught exception with its type's name and message, keeping the exception for its trace.</summary>
    public static void Exception(Exception exception, EngineObject? context = null) => Written?.Invoke(
        new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", context?.ToString(), exception));

    /// <summary>Writes a message at that level, about the object if one is given.</summary>
    public static void Write(LogLevel level, string message, EngineObject? context = null) =>
        Written?.Invoke(new LogEntry(level, message, context?.ToString()));
}
