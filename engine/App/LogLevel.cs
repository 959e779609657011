namespace Tolvo.Engine;

/// <summary>How serious a log entry is, from least to most.</summary>
public enum LogLevel
{
    /// <summary>What happened, for whoever follows along.</summary>
    Info,
    /// <summary>Something may be wrong.</summary>
    Warning,
    /// <summary>A check the code made did not hold.</summary>
    Assert,
    /// <summary>Something went wrong.</summary>
    Error,
    /// <summary>An exception was caught, and the entry holds it.</summary>
    Exception,
}
