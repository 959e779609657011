using System.Collections;
using System.Globalization;
using System.Text;
using Tolvo.Core;
using Tolvo.Email;
using Tolvo.TouchInput;
using Tolvo.Telemetry;

namespace Tolvo.Analytics.Debugging;

/// <summary>
/// A developer window over the game that lists, live, every event, timed event and user property that passes through
/// telemetry, and mails the names recorded. It draws only while the telemetry configuration's console switch is on.
/// </summary>
public sealed class TelemetryConsole : GuiBehaviour, IEventHandler, ISavedEventHandler, ITimedEventHandler, IUserPropertyHandler
{
    /// <summary>The width of the window in the virtual screen.</summary>
    public const float ConsoleWindowW = 900f;
    /// <summary>The height of the open window in the virtual screen.</summary>
    public const float ConsoleWindowH = 600f;
    /// <summary>The preference that remembers, as 1 or 0, whether parameters are listed.</summary>
    public const string ShowParametersKey = "TelemetryConsole.ShowParameters";
    /// <summary>The preference that remembers, as 1 or 0, whether user properties are listed (on until set).</summary>
    public const string ShowUserPropertiesKey = "TelemetryConsole.ShowUserProperties";

    private const float VirtualWidth = 1024f;
    private const float VirtualHeight = 768f;
    private const float CollapsedHeight = 120f;
    private const float ButtonColumnWidth = 100f;
    private const string StoreName = "GooglePlay";

    private static readonly List<BaseEvent> s_consoleContents = [];
    private static readonly Color Whitelisted = Color.White;
    private static readonly Color NotWhitelisted = new(1f, 0f, 0f);
    private static readonly Color UserProperty = new(0f, 1f, 1f);
    private static readonly GuiStyle ButtonStyle = GuiStyle.Button with { FontSize = 14f, WordWrap = true, Padding = 3f };

    private static Rect s_consoleWindowRect = new(62f, 84f, ConsoleWindowW, ConsoleWindowH);
    private static bool s_isConsoleCollapsed;
    private static bool s_logParameters;
    private static bool s_logUserProperties = true;
    private static Vector2 s_scrollPosition;

    private readonly HashSet<string> _telemetryEventCurrentSession = [];

    /// <summary>Every entry received in this run, oldest first.</summary>
    public static IReadOnlyList<BaseEvent> Contents => s_consoleContents;

    /// <summary>Where the window lies, in the virtual screen of 1024 by 768.</summary>
    public static Rect WindowRect => s_consoleWindowRect;

    /// <summary>Stretches the virtual screen over the real one.</summary>
    public static Vector2 GuiScale { get; private set; } = Vector2.One;

    /// <summary>The distinct names of the events and timed events logged since this console was made.</summary>
    public IReadOnlyCollection<string> EventsThisSession => _telemetryEventCurrentSession;

    /// <summary>"Telemetry EventsTotal No Events: N Event count for Current Session: M".</summary>
    public string Title => string.Create(CultureInfo.InvariantCulture,
        $"Telemetry EventsTotal No Events: {TolvoTelemetry.GetTotalEventCounts()} Event count for Current Session: {_telemetryEventCurrentSession.Count}");

    /// <summary>Makes the console, kept across scenes, and has telemetry hand it everything.</summary>
    public static TelemetryConsole Create()
    {
        var holder = new SceneObject(nameof(TelemetryConsole));
        holder.KeepAcrossScenes();
        var console = holder.AddComponent<TelemetryConsole>();
        TolvoTelemetry.AddEventHandler(console);
        TolvoTelemetry.AddSavedEventHandler(console);
        TolvoTelemetry.AddTimedEventHandler(console);
        TolvoTelemetry.AddUserPropertyHandler(console);
        return console;
    }

    /// <summary>Appends an event entry and has the list show its end at the next draw.</summary>
    public static void LogEvent(string name, Dictionary<string, string>? parameters, bool whitelisted) =>
        Append(new TelemetryEvent(name, whitelisted, Copy(parameters)));

    /// <summary>Appends a user-property entry and has the list show its end at the next draw.</summary>
    public static void LogUserProperty(string userPropertyName, string? userPropertyValue, Dictionary<string, string>? parameters) =>
        Append(new UserPropertyEvent(userPropertyName, userPropertyValue ?? "", Copy(parameters)));

    /// <summary>The mail of recorded event names: to whom, about what, and one line a name (with its flag for QA).</summary>
    public static (string? Recipient, string Subject, string Body) ComposeEmail(bool isQaEmail)
    {
        var appName = TolvoTelemetry.AppName ?? "";
        var body = new StringBuilder();
        foreach (DictionaryEntry entry in TolvoTelemetry.TelemetryEventNames)
        {
            body.Append(entry.Key);
            if (isQaEmail)
            {
                body.Append('(').Append(Convert.ToString(entry.Value, CultureInfo.InvariantCulture)).Append(')');
            }

            body.Append('\n');
        }

        var subject = string.Format(CultureInfo.InvariantCulture, "Telemetry Event Names - {0} - {1}", appName, StoreName);
        return (TolvoTelemetry.EmailRecipient, subject, body.ToString());
    }

    /// <summary>Hands the recorded event names to the device's mail composer, or in the editor only says so in the log.</summary>
    public static void SendEmail(bool isQaEmail)
    {
        var mail = ComposeEmail(isQaEmail);
        if (Application.IsEditor)
        {
            Detolvo.Log(nameof(TelemetryConsole), string.Format(
                CultureInfo.InvariantCulture, "Sending Telemetry Event Names e-mail to {0} for app: {1}", mail.Recipient, TolvoTelemetry.AppName));
            return;
        }

        EmailManager.SendEmail(mail.Recipient, mail.Subject, mail.Body, false, null, null, null, false);
    }

    /// <summary>Lists the event and counts its name for this run.</summary>
    public void OnEventLogged(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted)
    {
        LogEvent(eventName, parameters, isWhitelisted);
        _telemetryEventCurrentSession.Add(eventName);
    }

    /// <summary>Lists an event saved by an earlier run, without counting it for this one.</summary>
    public void OnEventLoaded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        LogEvent(eventName, parameters, isWhitelisted);

    /// <summary>Lists the start of a timed event and counts its name.</summary>
    public void OnTimedEventStarted(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        OnEventLogged(eventName, parameters, isWhitelisted);

    /// <summary>Lists the end of a timed event and counts its name.</summary>
    public void OnTimedEventEnded(string eventName, Dictionary<string, string>? parameters, bool isWhitelisted) =>
        OnEventLogged(eventName, parameters, isWhitelisted);

    /// <summary>Lists the user property with its value.</summary>
    public void OnUserPropertyUpdated(string key, string? value) => LogUserProperty(key, value, null);

    /// <summary>Lists the user property with its parameters.</summary>
    public void OnUserPropertyUpdated(string key, Dictionary<string, string>? parameters) => LogUserProperty(key, "", parameters);

    /// <summary>Fits the virtual screen to the real one and puts the window back, open, at its place.</summary>
    protected override void OnCreate()
    {
        GuiScale = new Vector2(Screen.Width / VirtualWidth, Screen.Height / VirtualHeight);
        s_consoleWindowRect = new Rect(62f, 84f, ConsoleWindowW, ConsoleWindowH);
        (s_isConsoleCollapsed, s_scrollPosition) = (false, Vector2.Zero);
    }

    /// <summary>Draws the window while the console switch is on.</summary>
    protected override void OnGui()
    {
        if (!TolvoTelemetry.IsConsoleEnabled)
        {
            return;
        }

        Gui.Scale = GuiScale;
        // The window moves it; "Collapse", inside, changes its height.
        var moved = Gui.Window(s_consoleWindowRect, Title, DrawContent);
        s_consoleWindowRect = moved with { Height = s_consoleWindowRect.Height };
        Gui.Scale = Vector2.One;
    }

    /// <summary>
    /// Senders empty and reuse their maps once the call returns, so an entry keeps a copy of what it was handed.
    /// </summary>
    private static Dictionary<string, string>? Copy(Dictionary<string, string>? parameters) =>
        parameters is null ? null : new Dictionary<string, string>(parameters);

    private static void Append(BaseEvent entry)
    {
        s_consoleContents.Add(entry);
        s_scrollPosition.Y = float.PositiveInfinity;
    }

    private static void DrawContent()
    {
        var height = s_consoleWindowRect.Height - GuiStyle.Box.Measure("Ag").Y - GuiStyle.Box.Padding;
        GuiLayout.BeginHorizontal();
        DrawList(GuiLayout.GetRect(new Vector2(s_consoleWindowRect.Width - ButtonColumnWidth - 2f * GuiStyle.Box.Padding - GuiLayout.Spacing, height)));
        GuiLayout.BeginVertical();
        DrawButtons(height);
        GuiLayout.EndVertical();
        GuiLayout.EndHorizontal();
    }

    private static void DrawList(Rect area)
    {
        var lines = Lines();
        var lineHeight = GuiStyle.Label.Measure("Ag").Y;
        Gui.Box(area);
        s_scrollPosition = Gui.BeginScrollView(area, s_scrollPosition, new Rect(0f, 0f, area.Width, lines.Count * lineHeight));
        var first = (int)(s_scrollPosition.Y / lineHeight);
        var last = Math.Min(lines.Count, first + (int)(area.Height / lineHeight) + 2);
        for (var i = first; i < last; i++)
        {
            Gui.ContentColor = lines[i].Color;
            Gui.Label(new Rect(4f, i * lineHeight, area.Width - 8f, lineHeight), lines[i].Text);
        }

        Gui.ContentColor = Color.White;
        Gui.EndScrollView();
    }

    /// <summary>The list as drawn: each entry's line, then its parameters in the entry's colour.</summary>
    internal static List<(string Text, Color Color)> Lines()
    {
        var lines = new List<(string, Color)>();
        var colour = Color.White;
        foreach (var entry in s_consoleContents)
        {
            switch (entry)
            {
                case TelemetryEvent named:
                    colour = named.IsWhitelisted ? Whitelisted : NotWhitelisted;
                    lines.Add((named.EventName, colour));
                    break;
                case UserPropertyEvent property when s_logUserProperties:
                    colour = UserProperty;
                    lines.Add((property.PropertyValue.Length == 0 ? property.PropertyName : $"{property.PropertyName}={property.PropertyValue}", colour));
                    break;
            }

            if (s_logParameters && entry.Parameters is { } parameters)
            {
                lines.AddRange(parameters.Select(parameter => ($"   {parameter.Key}={parameter.Value}", colour)));
            }
        }

        return lines;
    }

    private static void DrawButtons(float height)
    {
        var each = (height - 4f * GuiLayout.Spacing) / 5f;
        bool Button(string text) => Gui.Button(GuiLayout.GetRect(new Vector2(ButtonColumnWidth, each)), text, ButtonStyle);

        if (Button("Collapse"))
        {
            CancelTouches();
            s_isConsoleCollapsed = !s_isConsoleCollapsed;
            s_consoleWindowRect.Height = s_isConsoleCollapsed ? CollapsedHeight : ConsoleWindowH;
        }

        if (Button("E-Mail"))
        {
            CancelTouches();
            SendEmail(false);
        }

        s_logParameters = Preferences.GetInt(ShowParametersKey) == 1;
        if (Button("Parameters: " + (s_logParameters ? "True" : "False")))
        {
            CancelTouches();
            s_logParameters = !s_logParameters;
            Preferences.SetInt(ShowParametersKey, s_logParameters ? 1 : 0);
        }

        s_logUserProperties = Preferences.GetInt(ShowUserPropertiesKey, 1) == 1;
        if (Button("User Properties: " + (s_logUserProperties ? "True" : "False")))
        {
            CancelTouches();
            s_logUserProperties = !s_logUserProperties;
            Preferences.SetInt(ShowUserPropertiesKey, s_logUserProperties ? 1 : 0);
        }

        if (Button("E-Mail QA"))
        {
            SendEmail(true);
        }
    }

    private static void CancelTouches()
    {
        if (!TouchManager.IsInstanceNull)
        {
            TouchManager.Instance.CancelAllTouches();
        }
    }

    /// <summary>One line of the list, with the parameters it arrived with.</summary>
    public abstract record BaseEvent(Dictionary<string, string>? Parameters);

    /// <summary>A line for an event.</summary>
    /// <param name="EventName">The event's name, the text of the line.</param>
    /// <param name="IsWhitelisted">Whether the event may be sent, which draws the line white rather than red.</param>
    /// <param name="Parameters">The parameters the event arrived with, or null.</param>
    public sealed record TelemetryEvent(string EventName, bool IsWhitelisted, Dictionary<string, string>? Parameters) : BaseEvent(Parameters);

    /// <summary>A line for a user property, drawn in cyan.</summary>
    /// <param name="PropertyName">The property's name.</param>
    /// <param name="PropertyValue">Its value, or empty for a property set through parameters.</param>
    /// <param name="Parameters">The parameters the property arrived with, or null.</param>
    public sealed record UserPropertyEvent(string PropertyName, string PropertyValue, Dictionary<string, string>? Parameters)
        : BaseEvent(Parameters);
}
