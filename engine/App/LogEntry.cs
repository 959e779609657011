namespace Tolvo.Engine;

/// <summary>One message of the log.</summary>
/// <param name="Context">The path of the object that it is about.</param>
public sealed record LogEntry(LogLevel Level, string Message, string? Context = null, Exception? Exception = null)
{
    /// <summary>"[Level] message (on context)", then the exception on the lines after, if any.</summary>
    public override string ToString() =>
        $"[{Level}] {Message}{(Context is null ? "" : $" (on {Context})")}{(Exception is null ? "" : $"\n{Exception}")}";
}
