namespace Tolvo.Engine;

/// <summary>How serious a log entry is, from least to most.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Assert,
    Error,
    Exception,
}
