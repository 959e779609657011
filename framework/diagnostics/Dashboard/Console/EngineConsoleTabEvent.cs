namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>A message of the app's log: its text coloured by severity, the severity and where it was written from.</summary>
public sealed class EngineConsoleTabEvent(string message, string logString, LogLevel logType, string stackTrace)
    : ConsoleTabEvent(message, null)
{
    public string LogString { get; } = logString;

    public LogLevel LogType { get; } = logType;

    public string StackTrace { get; } = stackTrace;
}
