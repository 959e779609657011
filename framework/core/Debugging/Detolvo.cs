/*
 * Gives static entry points for tagged logging and hands every message to the logger held in
 * EngineLogger.Current at the moment of the call. The short overloads fill in the default tag, the
 * format overloads build their text first, and both end in the one overload per level that reaches
 * the logger. Messages carry their tag along, so filtering them is left to that logger, while
 * exceptions are filtered here. Native messages and crash report data take separate routes that
 * skip the current logger and its tags.
 */
using System.Globalization;

namespace Tolvo.Core;

/// <summary>The framework's tagged log. The exception forms write only while a tag logger is installed.</summary>
public static class Detolvo
{
    public const string DefaultTag = "DEFAULT";
    public const string AllTagsKey = "DETOLVO_ALL_TAGS";
    public const string DisabledTagsKey = "DETOLVO_DISABLED_TAGS";

    public static List<string> AllTags { get; set; } = [];

    public static List<string> DisabledTags { get; set; } = [];

    public static INativeLogger? NativeLogger { get; set; }

    public static void Log(string? message, EngineObject? context = null) => Log(DefaultTag, message, context);

    public static void Log(string tag, string? message, EngineObject? context = null) =>
        EngineLogger.Current.Log(LogLevel.Info, tag, message, context);

    /// <summary>
    /// The text is built before any tag or level is checked, so a format that doesn't match its
    /// parameters throws even when the message would be dropped.
    /// </summary>
    public static void LogFormat(string tag, string format, params object?[] parameters) => Log(tag, Format(format, parameters));

    public static void LogFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        Log(tag, Format(format, parameters), context);

    public static void LogWarning(string? message, EngineObject? context = null) => LogWarning(DefaultTag, message, context);

    public static void LogWarning(string tag, string? message, EngineObject? context = null) =>
        EngineLogger.Current.Log(LogLevel.Warning, tag, message, context);

    public static void LogWarningFormat(string tag, string format, params object?[] parameters) =>
        LogWarning(tag, Format(format, parameters));

    public static void LogWarningFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        LogWarning(tag, Format(format, parameters), context);

    public static void LogError(string? message, EngineObject? context = null) => LogError(DefaultTag, message, context);

    public static void LogError(string tag, string? message, EngineObject? context = null) =>
        EngineLogger.Current.Log(LogLevel.Error, tag, message, context);

    public static void LogErrorFormat(string tag, string format, params object?[] parameters) =>
        LogError(tag, Format(format, parameters));

    public static void LogErrorFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        LogError(tag, Format(format, parameters), context);

    public static void LogException(string message, EngineObject? context = null) => LogException(DefaultTag, message, context);

    /// <summary>
    /// The exception is created but not thrown, so it carries no stack trace.
    /// </summary>
    public static void LogException(string tag, string message, EngineObject? context = null) =>
        LogException(tag, new Exception(message), context);

    public static void LogException(Exception exception, EngineObject? context = null) =>
        LogException(DefaultTag, exception, context);

    public static void LogException(string tag, Exception exception, EngineObject? context = null)
    {
        // The tag is checked here because IEngineLogger.LogException takes none.
        // EngineLogger.Default is no ITagLogger, so with it nothing is written; a ConsoleLogger
        // passes the test.
        if (EngineLogger.Current is ITagLogger filter && filter.IsTagEnabled(tag))
        {
            EngineLogger.Current.LogException(exception, context);
        }
    }

    public static void LogExceptionFormat(string tag, string format, params object?[] parameters) =>
        LogException(tag, Format(format, parameters));

    public static void LogExceptionFormat(string tag, EngineObject? context, string format, params object?[] parameters) =>
        LogException(tag, Format(format, parameters), context);

    /// <summary>
    /// Does nothing while NativeLogger is null.
    /// </summary>
    public static void LogNative(string tag, string message) => NativeLogger?.Log(tag, message);

    public static void SetCrashReportAttributes(Dictionary<string, string>? attributes) =>
        TolvoCrashReportWrapper.SetAttributes(attributes);

    public static void SetCrashReportAttributes(string attributeName, string attributeValue) =>
        TolvoCrashReportWrapper.SetAttributes(attributeName, attributeValue);

    public static void LogCrashReportBreadcrumb(
        string message, LogLevel logType = LogLevel.Info, Dictionary<string, string>? attributes = null) =>
        TolvoCrashReportWrapper.LogBreadcrumb(message, logType, attributes);

    /// <summary>
    /// Skips blank tags, trims the others and ends each with a comma, the last included: "Net", " "
    /// and " UI " give "Net,UI,".
    /// </summary>
    internal static string Serialize(IEnumerable<string> tags) =>
        string.Concat(tags.Where(tag => !string.IsNullOrWhiteSpace(tag)).Select(tag => tag.Trim() + ","));

    /// <summary>
    /// Empty pieces are dropped, so the trailing comma from Serialize adds no tag. Spaces and
    /// semicolons split too, so a tag survives the round trip only without them: "My Tag," comes
    /// back as "My" and "Tag".
    /// </summary>
    internal static List<string> Deserialize(string tags) =>
        [.. tags.Split([' ', ',', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// The invariant culture keeps numbers alike on every device, so 1.5 is written with a point.
    /// </summary>
    private static string Format(string format, object?[] parameters) =>
        string.Format(CultureInfo.InvariantCulture, format, parameters);
}
