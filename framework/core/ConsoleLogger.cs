namespace Tolvo.Core;

/// <summary>A logger that drops the messages of disabled tags and passes the rest to the default one. Tags ignore case.</summary>
public sealed class ConsoleLogger : ITagLogger, IEngineLogger
{
    private readonly HashSet<string> _tags;
    private readonly HashSet<string> _disabledTags;

    /// <summary>A logger that knows these tags and starts with those disabled.</summary>
    public ConsoleLogger(IEnumerable<string> tags, IEnumerable<string> disabledTags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        ArgumentNullException.ThrowIfNull(disabledTags);
        _tags = new HashSet<string>(tags, StringComparer.OrdinalIgnoreCase);
        _disabledTags = new HashSet<string>(disabledTags, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Raised with a tag the first time it is seen, in a message or in a setting.</summary>
    public event Action<ConsoleLogger, string>? TagAdded;

    /// <summary>Raised when a disabled tag is enabled again.</summary>
    public event Action<ConsoleLogger, string>? TagEnabled;

    /// <summary>Raised when a tag that was enabled is disabled.</summary>
    public event Action<ConsoleLogger, string>? TagDisabled;

    /// <summary>Raised when a known tag is forgotten.</summary>
    public event Action<ConsoleLogger, string>? TagRemoved;

    /// <summary>Every tag seen so far.</summary>
    public IReadOnlySet<string> Tags => _tags;

    /// <summary>Whether anything is logged at all; shared with the default logger.</summary>
    public bool LogEnabled
    {
        get => EngineLogger.Default.LogEnabled;
        set => EngineLogger.Default.LogEnabled = value;
    }

    /// <summary>The lowest level that is logged; shared with the default logger.</summary>
    public LogLevel LevelFilter
    {
        get => EngineLogger.Default.LevelFilter;
        set => EngineLogger.Default.LevelFilter = value;
    }

    /// <summary>The logger that writes to the engine's log.</summary>
    public static IEngineLogger GetDefaultLogger() => EngineLogger.Default;

    /// <summary>Makes the logger the one that tagged messages go to.</summary>
    public static void SetEngineLogger(IEngineLogger logger) =>
        EngineLogger.Current = logger ?? throw new ArgumentNullException(nameof(logger));

    /// <summary>Sends tagged messages to the default logger again.</summary>
    public static void ResetEngineLogger() => SetEngineLogger(EngineLogger.Default);

    /// <summary>Whether messages with the tag are passed on; an unknown tag counts as enabled.</summary>
    public bool IsTagEnabled(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return !_disabledTags.Contains(tag);
    }

    /// <summary>Enables or disables the tag, learning it if new, and raises the matching event on a change.</summary>
    public void SetTagEnabled(string tag, bool isEnabled)
    {
        ArgumentNullException.ThrowIfNull(tag);
        Register(tag);
        if (isEnabled ? _disabledTags.Remove(tag) : _disabledTags.Add(tag))
        {
            (isEnabled ? TagEnabled : TagDisabled)?.Invoke(this, tag);
        }
    }

    /// <summary>Forgets the tag and its setting, so it counts as enabled when seen again.</summary>
    public void RemoveTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        _disabledTags.Remove(tag);
        if (_tags.Remove(tag))
        {
            TagRemoved?.Invoke(this, tag);
        }
    }

    /// <summary>Whether a message of the level is written; only development builds log.</summary>
    public bool IsLogTypeAllowed(LogLevel level) => BuildInfo.IsDevelopmentBuild && EngineLogger.Default.IsLogTypeAllowed(level);

    /// <summary>Learns the tag and passes the message on unless its tag is disabled; untagged messages always pass.</summary>
    public void Log(LogLevel level, string? tag, string? message, EngineObject? context = null)
    {
        if (tag is not null)
        {
            Register(tag);
        }

        if (tag is null || IsTagEnabled(tag))
        {
            EngineLogger.Default.Log(level, tag, message, context);
        }
    }

    /// <summary>Passes the exception to the default logger, whatever the tags.</summary>
    public void LogException(Exception exception, EngineObject? context = null) =>
        EngineLogger.Default.LogException(exception, context);

    private void Register(string tag)
    {
        if (_tags.Add(tag))
        {
            TagAdded?.Invoke(this, tag);
        }
    }
}
