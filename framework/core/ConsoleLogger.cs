namespace Tolvo.Core;

/// <summary>A logger that drops the messages of disabled tags and passes the rest to the default one. Tags ignore case.</summary>
public sealed class ConsoleLogger : ITagLogger, IEngineLogger
{
    private readonly HashSet<string> _tags;
    private readonly HashSet<string> _disabledTags;

    public ConsoleLogger(IEnumerable<string> tags, IEnumerable<string> disabledTags)
    {
        ArgumentNullException.ThrowIfNull(tags);
        ArgumentNullException.ThrowIfNull(disabledTags);
        _tags = new HashSet<string>(tags, StringComparer.OrdinalIgnoreCase);
        _disabledTags = new HashSet<string>(disabledTags, StringComparer.OrdinalIgnoreCase);
    }

    public event Action<ConsoleLogger, string>? TagAdded;

    public event Action<ConsoleLogger, string>? TagEnabled;

    public event Action<ConsoleLogger, string>? TagDisabled;

    public event Action<ConsoleLogger, string>? TagRemoved;

    /// <summary>Every tag seen so far.</summary>
    public IReadOnlySet<string> Tags => _tags;

    public bool LogEnabled
    {
        get => EngineLogger.Default.LogEnabled;
        set => EngineLogger.Default.LogEnabled = value;
    }

    public LogLevel LevelFilter
    {
        get => EngineLogger.Default.LevelFilter;
        set => EngineLogger.Default.LevelFilter = value;
    }

    public static IEngineLogger GetDefaultLogger() => EngineLogger.Default;

    public static void SetEngineLogger(IEngineLogger logger) =>
        EngineLogger.Current = logger ?? throw new ArgumentNullException(nameof(logger));

    public static void ResetEngineLogger() => SetEngineLogger(EngineLogger.Default);

    public bool IsTagEnabled(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        return !_disabledTags.Contains(tag);
    }

    public void SetTagEnabled(string tag, bool isEnabled)
    {
        ArgumentNullException.ThrowIfNull(tag);
        Register(tag);
        if (isEnabled ? _disabledTags.Remove(tag) : _disabledTags.Add(tag))
        {
            (isEnabled ? TagEnabled : TagDisabled)?.Invoke(this, tag);
        }
    }

    public void RemoveTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        _disabledTags.Remove(tag);
        if (_tags.Remove(tag))
        {
            TagRemoved?.Invoke(this, tag);
        }
    }

    public bool IsLogTypeAllowed(LogLevel level) => BuildInfo.IsDevelopmentBuild && EngineLogger.Default.IsLogTypeAllowed(level);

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
