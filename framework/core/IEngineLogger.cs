namespace Tolvo.Core;

/// <summary>What stands between <see cref="Detolvo"/> and the engine's log.</summary>
public interface IEngineLogger
{
    bool LogEnabled { get; set; }

    /// <summary>The least serious level that is written.</summary>
    LogLevel LevelFilter { get; set; }

    bool IsLogTypeAllowed(LogLevel level);

    void Log(LogLevel level, string? tag, string? message, EngineObject? context = null);

    void LogException(Exception exception, EngineObject? context = null);
}
