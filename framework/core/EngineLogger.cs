namespace Tolvo.Core;

/// <summary>The default logger: it writes "tag: message" to the engine's log.</summary>
public sealed class EngineLogger : IEngineLogger
{
    /// <summary>The one instance, which tagged messages go to unless another logger is set.</summary>
    public static EngineLogger Default { get; } = new();

    /// <summary>The logger that tagged messages go to.</summary>
    public static IEngineLogger Current { get; internal set; } = Default;

    /// <summary>Whether anything is logged at all.</summary>
    public bool LogEnabled { get; set; } = true;

    /// <summary>The lowest level that is logged.</summary>
    public LogLevel LevelFilter { get; set; }

    /// <summary>Whether logging is on and the level is at least <see cref="LevelFilter"/>.</summary>
    public bool IsLogTypeAllowed(LogLevel level) => LogEnabled && level >= LevelFilter;

    /// <summary>Writes the message, after its tag when there is one, if the level is allowed.</summary>
    public void Log(LogLevel level, string? tag, string? message, EngineObject? context = null)
    {
        if (IsLogTypeAllowed(level))
        {
            Engine.Log.Write(level, tag is null ? message ?? "" : $"{tag}: {message}", context);
        }
    }

    /// <summary>Writes the exception to the engine's log while logging is on, whatever the level.</summary>
    public void LogException(Exception exception, EngineObject? context = null)
    {
        if (LogEnabled)
        {
            Engine.Log.Exception(exception, context);
        }
    }
}
