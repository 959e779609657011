using System.Diagnostics;

namespace Tolvo.Debugging.Dashboard.Console;

/// <summary>The console of the app's log: everything logged, errors in red and warnings in yellow, traces on request.</summary>
public sealed class EngineConsoleTab : ConsoleTab<EngineConsoleTabEvent, EngineConsoleTabLayout>
{
    /// <summary>The tab's name, as the tab list and the remote tab list give it.</summary>
    public const string Name = "Console";

    private static bool s_isHandleMessageRegistered;
    private static bool s_isStackTraceActive;
    private static int s_mainThread;

    /// <summary>Shown as <see cref="Name"/>.</summary>
    public override string ContentName => Name;

    /// <summary>Whether each message is followed by where it was written from.</summary>
    public static bool IsStackTraceActive => s_isStackTraceActive;

    /// <summary>Starts capture and subscribes to the log once, noting the main thread.</summary>
    public override void ActivateConsoleListening()
    {
        base.ActivateConsoleListening();
        if (!s_isHandleMessageRegistered)
        {
            s_mainThread = Environment.CurrentManagedThreadId;
            Log.Written += OnLogWritten;
            s_isHandleMessageRegistered = true;
        }
    }

    /// <summary>Stops capture and unsubscribes from the log.</summary>
    public override void DeactivateConsoleListening()
    {
        base.DeactivateConsoleListening();
        if (s_isHandleMessageRegistered)
        {
            Log.Written -= OnLogWritten;
            s_isHandleMessageRegistered = false;
        }
    }

    /// <summary>Adds one message of the log, coloured by severity and, with traces on, followed by its trace.</summary>
    public static void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        var coloured = type switch
        {
            LogLevel.Error or LogLevel.Exception => "<color=red>" + logString + "</color>",
            LogLevel.Warning => "<color=yellow>" + logString + "</color>",
            _ => logString,
        };
        Append(new EngineConsoleTabEvent(Compose(coloured, stackTrace, s_isStackTraceActive), coloured, type, stackTrace));
    }

    /// <summary>Makes the log console's layout, with its trace switch.</summary>
    protected override TabLayout CreateContent() => new EngineConsoleTabLayout();

    /// <summary>Also wires the trace switch.</summary>
    protected override void ConsoleSetup(TabLayout content)
    {
        base.ConsoleSetup(content);
        if (ConsoleLayout is { } layout)
        {
            layout.StackTraceToggle.Changed = OnStackTraceToggle;
        }
    }

    /// <summary>Rebuilds every message from its coloured text, with or without its trace.</summary>
    private static void OnStackTraceToggle(bool value)
    {
        s_isStackTraceActive = value;
        foreach (var each in ConsoleEvents)
        {
            each.Message = Compose(each.LogString, each.StackTrace, value);
        }
    }

    private static string Compose(string coloured, string stackTrace, bool withTrace) => withTrace ? coloured + "\n" + stackTrace : coloured;

    /// <summary>The log may be written on any thread; the console only changes on the main one.</summary>
    private static void OnLogWritten(LogEntry entry)
    {
        var trace = entry.Exception?.StackTrace ?? new StackTrace(2, fNeedFileInfo: false).ToString();
        var text = entry.Context is null ? entry.Message : $"{entry.Message} (on {entry.Context})";
        if (Environment.CurrentManagedThreadId == s_mainThread)
        {
            HandleLog(text, trace, entry.Level);
        }
        else
        {
            MainThread.Post(() => HandleLog(text, trace, entry.Level));
        }
    }
}
