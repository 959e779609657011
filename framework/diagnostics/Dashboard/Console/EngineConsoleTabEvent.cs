namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>A message of the app's log: its text coloured by severity, the severity and where it was written from.</summary>
public sealed class EngineConsoleTabEvent(string message, string logString, LogLevel logType, string stackTrace)
    : ConsoleTabEvent(message, null)
{
    /// <summary>The message as logged, coloured by severity, without its trace.</summary>
    public string LogString { get; } = logString;

    /// <summary>The severity it was logged at.</summary>
    public LogLevel LogType { get; } = logType;

    /// <summary>Where it was written from, or the exception's trace.</summary>
    public string StackTrace { get; } = stackTrace;
}
