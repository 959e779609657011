namespace Tolvo.Core;

/// <summary>What stands between <see cref="Detolvo"/> and the engine's log.</summary>
public interface IEngineLogger
{
    /// <summary>Whether anything is written at all.</summary>
    bool LogEnabled { get; set; }

    /// <summary>The least serious level that is written.</summary>
    LogLevel LevelFilter { get; set; }

    /// <summary>Whether a message of the level would be written now.</summary>
    bool IsLogTypeAllowed(LogLevel level);

    /// <summary>Writes a message under a tag, which may be null, with the object it concerns.</summary>
    void Log(LogLevel level, string? tag, string? message, EngineObject? context = null);

    /// <summary>Writes an exception, with the object it concerns.</summary>
    void LogException(Exception exception, EngineObject? context = null);
}
