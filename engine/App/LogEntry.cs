namespace Tolvo.Engine;

/// <summary>One message of the log.</summary>
/// <param name="Context">The path of the object that it is about.</param>
public sealed record LogEntry(LogLevel Level, string Message, string? Context = null, Exception? Exception = null)
{
    public override string ToString() =>
        $"[{Level}] {Message}{(Context is null ? "" : $" (on {Context})")}{(Exception is null ? "" : $"\n{Exception}")}";
}
