/*
 * Checks the on-screen telemetry console: the entries it keeps, the lines it makes from them, the
 * window it draws and the mails it composes. The constructor creates the console and switches it
 * on, so events logged through TolvoTelemetry reach it. Lines gives the text after a Step, while
 * window tests look up drawn commands in Engine.Gui and tap them through Host. Display choices are
 * read from Preferences, which a test sets beforehand.
 */
using Tolvo.Analytics.Debugging;
using Tolvo.Email;
using Tolvo.Telemetry;

namespace Tolvo.Tests.Telemetry;

public sealed class TelemetryConsoleTests : EngineTest
{
    private readonly TelemetryConsole _console;

    public TelemetryConsoleTests()
    {
        _console = TelemetryConsole.Create();
        TolvoTelemetry.Configuration.IsConsoleEnabled = true;
    }

    private static string[] Lines => [.. TelemetryConsole.Lines().Select(line => line.Text)];

    [Fact]
    public void EntriesKeepTheParametersTheyArrivedWithThoughTheSenderReusesItsMap()
    {
        Preferences.SetInt(TelemetryConsole.ShowParametersKey, 1);
        var reused = new Dictionary<string, string> { ["level"] = "1" };
        TolvoTelemetry.LogEvent("LEVEL_START", reused, ignoreWhitelist: true);
        // The sender's map is emptied and refilled after logging. The first entry must still show
        // level=1, so the console cannot share the map with the sender.
        reused.Clear();
        reused["level"] = "2";
        TolvoTelemetry.LogEvent("LEVEL_START", reused, ignoreWhitelist: true);
        reused.Clear();
        // An empty map adds no parameter line, so "MENU" stands alone at the end.
        TolvoTelemetry.LogEvent("MENU", reused, ignoreWhitelist: true);
        Step();

        Assert.Equal(["LEVEL_START", "   level=1", "LEVEL_START", "   level=2", "MENU"], Lines);
        // "LEVEL_START" was logged twice but is listed once. The names are sorted so that the
        // check does not depend on the collection's own order.
        Assert.Equal(["LEVEL_START", "MENU"], _console.EventsThisSession.Order());
    }

    [Fact]
    public void UserPropertiesShowTheirValuesAndHideWhileSwitchedOffButTheirParametersStay()
    {
        Preferences.SetInt(TelemetryConsole.ShowParametersKey, 1);
        _console.OnUserPropertyUpdated("COUNTRY", "NZ");
        _console.OnUserPropertyUpdated("GROUPS", new Dictionary<string, string> { ["music"] = "B" });
        // A loaded event gets a line but does not count for this session, which is why
        // EventsThisSession stays empty.
        _console.OnEventLoaded("SAVED", null, isWhitelisted: false);
        Step();
        Assert.Equal(["COUNTRY=NZ", "GROUPS", "   music=B", "SAVED"], Lines);
        Assert.Empty(_console.EventsThisSession);

        Preferences.SetInt(TelemetryConsole.ShowUserPropertiesKey, 0);
        Step();
        // Hiding removes the lines of both properties but not the parameter line "   music=B",
        // which follows its own preference.
        Assert.Equal(["   music=B", "SAVED"], Lines);
        // The last line is "SAVED", drawn in red because it arrived as not whitelisted.
        Assert.Equal(new Color(1f, 0f, 0f), TelemetryConsole.Lines()[^1].Color);
    }

    [Fact]
    public void TheWindowDrawsOnlyWhileTheConsoleIsSwitchedOnAndCollapsesBackToItsHeight()
    {
        // While switched off, the console still records the event but draws nothing, so the entry
        // is there as soon as it is switched on.
        TolvoTelemetry.Configuration.IsConsoleEnabled = false;
        TolvoTelemetry.LogEvent("MENU", null, ignoreWhitelist: true);
        Step();
        Assert.Empty(Engine.Gui.Commands);
        Assert.Single(TelemetryConsole.Contents);

        TolvoTelemetry.Configuration.IsConsoleEnabled = true;
        Step();
        Assert.Contains(Engine.Gui.Commands, command => command.Text == _console.Title);
        Assert.Contains(Engine.Gui.Commands, command => command.Text == "MENU");
        Assert.EndsWith("Event count for Current Session: 1", _console.Title, StringComparison.Ordinal);

        var collapse = Engine.Gui.Commands.First(command => command.Text == "Collapse").Rect.Center;
        // Drawn rectangles measure y from the top and taps measure it from the bottom, hence the
        // subtraction: on a screen 1000 high, a button at 40 is tapped at 960.
        Host.Tap(new Vector2(collapse.X, Screen.Height - collapse.Y));
        Assert.Equal(120f, TelemetryConsole.WindowRect.Height);
        Step();
        // The button is looked up again after a new frame, because the window has changed its
        // height and the old position may no longer hold.
        collapse = Engine.Gui.Commands.First(command => command.Text == "Collapse").Rect.Center;
        Host.Tap(new Vector2(collapse.X, Screen.Height - collapse.Y));
        Assert.Equal(TelemetryConsole.ConsoleWindowH, TelemetryConsole.WindowRect.Height);
    }

    [Fact]
    public void TheQaMailListsEachRecordedNameWithItsWhitelistFlag()
    {
        TolvoTelemetry.Configuration.IsEventNameCollectionEnabled = true;
        TolvoTelemetry.LogEvent("GO_TO_MAIN_MENU", null, ignoreWhitelist: true);

        var (_, subject, body) = TelemetryConsole.ComposeEmail(isQaEmail: true);

        Assert.Equal(("Telemetry Event Names -  - GooglePlay", "GO_TO_MAIN_MENU(1)\n"), (subject, body));
        // The ordinary mail lists the bare names; the QA mail adds the whitelist flag in brackets,
        // here (1).
        Assert.Equal("GO_TO_MAIN_MENU\n", TelemetryConsole.ComposeEmail(isQaEmail: false).Body);

        var composer = new Composer();
        // The device's composer has to be replaced before sending, so that the mail ends in the
        // test's own object.
        DeviceBridge.Replace(EmailManager.JavaClassName, composer);
        TelemetryConsole.SendEmail(isQaEmail: true);
        Assert.Equal(("Telemetry Event Names -  - GooglePlay", "GO_TO_MAIN_MENU(1)\n", false), composer.Sent);
    }

    [Fact]
    public void TheTestPanelPushesContextsAndEventsThatTheConsoleLists()
    {
        Preferences.SetInt(TelemetryConsole.ShowParametersKey, 1);
        var panel = new SceneObject("Panel").AddComponent<GuiTelemetryTest>();
        panel.StartTestContext();
        panel.IsTelemetryEnabled = false;
        panel.StartTestContext();
        panel.StartSample(0);
        // The frame has to be drawn before the button can be found among the commands and tapped.
        Step();
        var uiButton = Engine.Gui.Commands.First(command => command.Text == "UI Button").Rect.Center;
        Host.Tap(new Vector2(uiButton.X, Screen.Height - uiButton.Y));

        // Contents can hold other kinds of entries, so the list is narrowed to those that carry an
        // event name.
        var named = TelemetryConsole.Contents.OfType<TelemetryConsole.TelemetryEvent>().Select(entry => entry.EventName).ToArray();
        Assert.Equal(3, named.Length);
        Assert.StartsWith(GuiTelemetryTest.TestContextName, named[0], StringComparison.Ordinal);
        Assert.Equal("GO_TO_MAIN_MENU", named[^1]);
        Assert.Equal(TolvoTelemetry.GetFullContext(), TelemetryConsole.Contents[^1].Parameters!["Full Context"]);
        // Three dots separate four nested contexts, and the newest entry carries that same full
        // path.
        Assert.Equal(3, TolvoTelemetry.GetFullContext().Count(character => character == '.'));
    }

    /// <summary>The device's mail composer, keeping what it was handed.</summary>
    private sealed class Composer
    {
        /// <summary>
        /// Holds the last mail alone; receivers and attachment details are not kept.
        /// </summary>
        public (string? Subject, string? Body, bool IsHtml) Sent { get; private set; }

        public void SendEmail(string? receivers, string? subject, string? body, bool hasAttachment, string? attachmentPath,
            string? attachmentName, string? attachmentMimeType, bool isHtml) => Sent = (subject, body, isHtml);
    }
}
