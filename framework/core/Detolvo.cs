using System.Globalization;

namespace Tolvo.Core;

/// <summary>The framework's tagged log. The exception forms write only while a tag logger is installed.</summary>
public static class Detolvo
{
    /// <summary>The tag of a message written without one.</summary>
    public const string DefaultTag = "DEFAULT";
    /// <summary>The key under which the list of every tag would be stored; nothing stores it yet.</summary>
    public const string AllTagsKey = "DETOLVO_ALL_TAGS";
    /// <summary>The key under which the list of the tags switched off would be stored; nothing stores it yet.</summary>
    public const string DisabledTagsKey = "DETOLVO_DISABLED_TAGS";

    /// <summary>The tags known to the log.</summary>
    public static List<string> AllTags { get; set; } = [];

    /// <summary>The tags whose messages are not written.</summary>
    public static List<string> DisabledTags { get; set; } = [];

    /// <summary>Where <see cref="LogNative"/> writes: the platform's own log, when there is one.</summary>
    public static INativeLogger? NativeLogger { get; set; }

    /// <summary>Writes an information message under the default tag.</summary>
    public static void Log(string? message, EngineObject? context = null) => Log(DefaultTag, message, context);

    /// <summary>Writes an information message under the tag, naming the object it concerns.</summary>
    public static void Log(string tag, string? message, EngineObject? context = null) =>
        EngineLogger.Current.Log(LogLevel.Info, tag, message, context);

    /// <summary>Writes an information message formatted in the invariant culture.</summary>
    public static void LogFormat(string tag, string format, params object?[] parameters) => Log(tag, Format(format, parameters));

    /// <inheritdoc cref="LogFormat(string, string, object?[])"/>
    public static void LogFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        Log(tag, Format(format, parameters), context);

    /// <summary>Writes a warning under the default tag.</summary>
    public static void LogWarning(string? message, EngineObject? context = null) => LogWarning(DefaultTag, message, context);

    /// <summary>Writes a warning under the tag, naming the object it concerns.</summary>
    public static void LogWarning(string tag, string? message, EngineObject? context = null) =>
        EngineLogger.Current.Log(LogLevel.Warning, tag, message, context);

    /// <summary>Writes a warning formatted in the invariant culture.</summary>
    public static void LogWarningFormat(string tag, string format, params object?[] parameters) =>
        LogWarning(tag, Format(format, parameters));

    /// <inheritdoc cref="LogWarningFormat(string, string, object?[])"/>
    public static void LogWarningFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        LogWarning(tag, Format(format, parameters), context);

    /// <summary>Writes an error under the default tag.</summary>
    public static void LogError(string? message, EngineObject? context = null) => LogError(DefaultTag, message, context);

    /// <summary>Writes an error under the tag, naming the object it concerns.</summary>
    public static void LogError(string tag, string? message, EngineObject? context = null) =>
        EngineLogger.Current.Log(LogLevel.Error, tag, message, context);

    /// <summary>Writes an error formatted in the invariant culture.</summary>
    public static void LogErrorFormat(string tag, string format, params object?[] parameters) =>
        LogError(tag, Format(format, parameters));

    /// <inheritdoc cref="LogErrorFormat(string, string, object?[])"/>
    public static void LogErrorFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        LogError(tag, Format(format, parameters), context);

    /// <summary>Writes the message as an exception under the default tag, while a tag logger is installed.</summary>
    public static void LogException(string message, EngineObject? context = null) => LogException(DefaultTag, message, context);

    /// <summary>Writes the message as an exception under the tag, while a tag logger is installed and the tag is on.</summary>
    public static void LogException(string tag, string message, EngineObject? context = null) =>
        LogException(tag, new Exception(message), context);

    /// <summary>Writes the exception under the default tag, while a tag logger is installed.</summary>
    public static void LogException(Exception exception, EngineObject? context = null) =>
        LogException(DefaultTag, exception, context);

    /// <summary>Writes the exception under the tag, while a tag logger is installed and the tag is on.</summary>
    public static void LogException(string tag, Exception exception, EngineObject? context = null)
    {
        if (EngineLogger.Current is ITagLogger filter && filter.IsTagEnabled(tag))
        {
            EngineLogger.Current.LogException(exception, context);
        }
    }

    /// <summary>Writes an exception of the message formatted in the invariant culture.</summary>
    public static void LogExceptionFormat(string tag, string format, params object?[] parameters) =>
        LogException(tag, Format(format, parameters));

    /// <inheritdoc cref="LogExceptionFormat(string, string, object?[])"/>
    public static void LogExceptionFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        LogException(tag, Format(format, parameters), context);

    /// <summary>Writes to the platform's own log, where there is one.</summary>
    public static void LogNative(string tag, string message) => NativeLogger?.Log(tag, message);

    /// <summary>Sets attributes that crash reports carry from now on.</summary>
    public static void SetCrashReportAttributes(Dictionary<string, string>? attributes) =>
        TolvoCrashReportWrapper.SetAttributes(attributes);

    /// <summary>Sets one attribute that crash reports carry from now on.</summary>
    public static void SetCrashReportAttributes(string attributeName, string attributeValue) =>
        TolvoCrashReportWrapper.SetAttributes(attributeName, attributeValue);

    /// <summary>Leaves a breadcrumb for the next crash report, with its level and attributes.</summary>
    public static void LogCrashReportBreadcrumb(
        string message, LogLevel logType = LogLevel.Info, Dictionary<string, string>? attributes = null) =>
        TolvoCrashReportWrapper.LogBreadcrumb(message, logType, attributes);

    internal static string Serialize(IEnumerable<string> tags) =>
        string.Concat(tags.Where(tag => !string.IsNullOrWhiteSpace(tag)).Select(tag => tag.Trim() + ","));

    internal static List<string> Deserialize(string tags) =>
        [.. tags.Split([' ', ',', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    private static string Format(string format, object?[] parameters) =>
        string.Format(CultureInfo.InvariantCulture, format, parameters);
}
