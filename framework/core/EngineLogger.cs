namespace Tolvo.Core;

/// <summary>The default logger: it writes "tag: message" to the engine's log.</summary>
public sealed class EngineLogger : IEngineLogger
{
    public static EngineLogger Default { get; } = new();

    /// <summary>The logger that tagged messages go to.</summary>
    public static IEngineLogger Current { get; internal set; } = Default;

    public bool LogEnabled { get; set; } = true;

    public LogLevel LevelFilter { get; set; }

    public bool IsLogTypeAllowed(LogLevel level) => LogEnabled && level >= LevelFilter;

    public void Log(LogLevel level, string? tag, string? message, EngineObject? context = null)
    {
        if (IsLogTypeAllowed(level))
        {
            Engine.Log.Write(level, tag is null ? message ?? "" : $"{tag}: {message}", context);
        }
    }

    public void LogException(Exception exception, EngineObject? context = null)
    {
        if (LogEnabled)
        {
            Engine.Log.Exception(exception, context);
        }
    }
}
