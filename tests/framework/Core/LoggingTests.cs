/*
 * Checks tagged logging and the two on-screen debugging aids, the debug toggle button and the
 * frame rate counter. Log calls go through an engine-wide ConsoleLogger, which filters by tag, and
 * what passes is read back from Logs. The component tests spawn a component, advance frames with
 * Step, and then inspect preferences and the GUI commands of the last frame. Tests that need their
 * own tags install a logger, and Dispose puts the engine's own back.
 */
using Tolvo.Core;

namespace Tolvo.Tests.Core;

public sealed class LoggingTests : EngineTest
{
    /// <summary>
    /// Rebuilt from Logs on each read, so it reflects the entries written up to that moment.
    /// </summary>
    private string[] Written => [.. Logs.Select(entry => $"{entry.Level} {entry.Message}")];

    public override void Dispose()
    {
        // The engine logger outlives a test, so without this reset the tags one test disables
        // would silence messages in the next.
        ConsoleLogger.ResetEngineLogger();
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cultures.All), MemberType = typeof(Cultures))]
    public void MessagesCarryTheirTagAndAreFormattedAlikeInEveryCulture(string culture)
    {
        Cultures.Under(culture, () =>
        {
            Detolvo.Log("plain");
            // The number 1234.5 under N1 must give 1,234.5 even where the current culture swaps
            // comma and point.
            Detolvo.LogFormat("Net", "{0} of {1:N1}", 1.5, 1234.5);
            Detolvo.LogWarning("Net", "slow");
            Detolvo.LogErrorFormat("Net", null, "code {0}", -3);
        });

        Assert.Equal(["Info DEFAULT: plain", "Info Net: 1.5 of 1,234.5", "Warning Net: slow", "Error Net: code -3"], Written);
    }

    [Fact]
    public void ExceptionFormsWriteOnlyThroughAnEnabledTag()
    {
        // The default logger lets ordinary messages with an unknown tag through, but the exception
        // forms are dropped until their tag is enabled.
        Detolvo.LogException("Net", new InvalidOperationException("dropped"));
        Detolvo.LogException("also dropped");
        Assert.Empty(Logs);

        // The first list holds enabled tags and the second disabled ones. The calls below use
        // lower case to show that matching ignores case.
        var logger = new ConsoleLogger(["Net"], ["Audio"]);
        ConsoleLogger.SetEngineLogger(logger);
        Detolvo.LogException("net", new InvalidOperationException("kept"));
        Detolvo.LogExceptionFormat("audio", "dropped {0}", 1);

        Assert.Equal(["kept"], Logs.Select(entry => entry.Exception?.Message));
    }

    [Fact]
    public void ADisabledTagIsDroppedWhateverItsCaseAndStaysKnown()
    {
        var logger = new ConsoleLogger([], []);
        var events = new List<string>();
        logger.TagAdded += (_, tag) => events.Add($"added {tag}");
        logger.TagDisabled += (_, tag) => events.Add($"disabled {tag}");
        logger.TagEnabled += (_, tag) => events.Add($"enabled {tag}");
        logger.TagRemoved += (_, tag) => events.Add($"removed {tag}");
        ConsoleLogger.SetEngineLogger(logger);

        // A new tag raises added, followed by disabled if it starts off. Repeating the state as
        // NET raises nothing, and a new tag that starts enabled raises added alone.
        logger.SetTagEnabled("Net", false);
        logger.SetTagEnabled("NET", false);
        logger.SetTagEnabled("Audio", true);
        Detolvo.Log("net", "dropped");
        Detolvo.Log("Audio", "kept");
        logger.RemoveTag("audio");
        // Removing an unknown tag raises no event, while removing a known one reports the caller's
        // spelling, here audio for Audio.
        logger.RemoveTag("Nothing");

        Assert.Equal(["Info Audio: kept"], Written);
        Assert.Equal(["added Net", "disabled Net", "added Audio", "removed audio"], events);
        Assert.Contains("Net", logger.Tags);
        Assert.False(logger.IsTagEnabled("nEt"));
        Assert.Equal("tags", Assert.Throws<ArgumentNullException>(() => new ConsoleLogger(null!, [])).ParamName);
        Assert.Equal("tag", Assert.Throws<ArgumentNullException>(() => logger.IsTagEnabled(null!)).ParamName);
        Assert.Equal("logger", Assert.Throws<ArgumentNullException>(() => ConsoleLogger.SetEngineLogger(null!)).ParamName);
    }

    [Fact]
    public void TagListsAreStoredAsText()
    {
        // Entries are trimmed, empty ones are dropped, and each one kept is followed by a comma,
        // including the last. Reading accepts both comma and semicolon.
        Assert.Equal("a,b,", Detolvo.Serialize(["a", " b ", ""]));
        Assert.Equal("", Detolvo.Serialize([]));
        Assert.Equal(["a", "b", "c"], Detolvo.Deserialize("a, b;;c"));
        Assert.Empty(Detolvo.Deserialize(" ,; ;,"));
    }

    [Fact]
    public void TheDebugToggleFlipsItsPreferenceOnlyInDevelopmentBuilds()
    {
        var toggle = Spawn<DisplayDebugButtons>();
        Assert.True(DisplayDebugButtons.DisplayDebugButton);

        toggle.Press();

        // The fallback 1 shows that a press outside a development build has not stored 0.
        Assert.Equal(BuildInfo.IsDevelopmentBuild ? 0 : 1, Preferences.GetInt("ShowDebug", 1));
        Assert.Equal(BuildInfo.IsDevelopmentBuild, toggle.ButtonRect is not null);
        // Setting the property directly works in either kind of build, unlike the press.
        DisplayDebugButtons.DisplayDebugButton = false;
        Assert.Equal(("Debug Buttons: OFF", 0), (toggle.Caption, Preferences.GetInt("ShowDebug")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDebugButtonIsDrawnAtItsCornerAndTappedThroughTheGuiOnlyInDevelopmentBuilds(bool isDevelopment)
    {
        AppSettings.Set("App.DevelopmentBuild", isDevelopment);
        Spawn<DisplayDebugButtons>();

        // Screen y grows upwards while GUI y grows downwards, so this tap lands 20 pixels below
        // the top edge, inside the rectangle expected below.
        Host.Tap(new Vector2(Screen.Width * 0.8f, Screen.Height - 20f));
        Step();

        Assert.Equal(isDevelopment ? 0 : 1, Preferences.GetInt("ShowDebug", 1));
        Assert.Equal(
            isDevelopment ? ["Debug Buttons: OFF"] : [],
            Gui.Commands.Where(command => command.Text is not null).Select(command => command.Text));
        Assert.Equal(
            isDevelopment ? [new Rect(Screen.Width * 0.75f, 0f, Screen.Width * 0.25f, Screen.Height * 0.1f)] : [],
            Gui.Commands.Select(command => command.Rect).Distinct());
        Assert.All(Gui.Commands.Where(command => command.Style is not null), command => Assert.Equal((int)(0.02f * Screen.Width), command.Style!.FontSize));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void DeveloperButtonsStayOnlyInDevelopmentBuildsWithTheToggleOn(bool isDevelopment, bool toggledOn, bool kept)
    {
        AppSettings.Set("App.DevelopmentBuild", isDevelopment);
        DisplayDebugButtons.DisplayDebugButton = toggledOn;

        var button = Spawn<ShownWithDebugButtons>().SceneObject;
        Step();

        Assert.Equal(kept, button.IsActiveSelf);
    }

    [Fact]
    public void IdleDebuggingComponentsCostASteadyFrameNothing()
    {
        var debugging = Spawn<DisplayDebugButtons>().SceneObject;
        debugging.AddComponent<ShowFPS>();
        // Forty frames take the counter past its first half-second measurement, so that one-time
        // work does not distort the comparison.
        Step(40);
        long Allocated()
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            Step();
            return GC.GetAllocatedBytesForCurrentThread() - start;
        }

        // The tuple is evaluated from left to right, so the commands are counted after the
        // measured frame.
        var (live, commands) = (Allocated(), Gui.Commands.Count);
        debugging.SetActive(false);
        Step();

        // The expected side measures another frame with the components inactive; equal byte counts
        // mean that the active ones added no allocation.
        Assert.Equal((Allocated(), 0), (live, commands));
    }

    [Fact]
    public void TheFrameRateIsShownInABoxOnlyWhenAskedAndOnceMeasured()
    {
        var counter = Spawn<ShowFPS>();
        counter.IsShown = true;
        // At 60 frames a second, 29 frames fall short of the half second and 31 pass it, so the
        // text appears between the two checks.
        Step(29);
        Assert.Empty(Gui.Commands);
        Step(2);
        Assert.Equal("60.00 fps 60.00 avg fps", Gui.Commands[1].Text);
        Assert.Equal((GuiStyle.Box.Background, null), (Gui.Commands[0].Color, Gui.Commands[0].Text));

        counter.IsShown = false;
        Step();
        Assert.Empty(Gui.Commands);
    }

    [Fact]
    public void TheFrameRateIsMeasuredEveryHalfSecond()
    {
        var counter = Spawn<ShowFPS>();
        // IsShown is left alone here: measuring goes on whether or not the result is drawn.
        Step(29);
        Assert.Equal("", counter.Text);

        Step(2);

        Assert.Equal("60.00 fps 60.00 avg fps", counter.Text);
    }
}
