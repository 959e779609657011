/*
 * Exercises the placement console through its static interface: recording, filter rows, the row
 * limit and the window drawn over the game. Open sets the two switches that recording needs, loads
 * the console and returns its scene object. Messages land in Contents at once, and RefreshConsole
 * gives them their rows, so tests refresh before they look at rows. The console's state is static
 * and outlives a test, which is why it is cleared both before and after each one.
 */
using Tolvo.Advertising.Debugging;
using Tolvo.TouchInput;
using Tolvo.UI;

namespace Tolvo.Tests.Network.Placements;

/// <summary>The placement layer's developer console: what it records, its filtered rows, and its window over the game.</summary>
public sealed class AdvertisementConsoleTests : EngineTest
{
    public AdvertisementConsoleTests()
    {
        AdvertisementConsole.ClearConsole();
        AdvertisementConsole.ShowGUIConsole = false;
    }

    public override void Dispose()
    {
        // IsEnabled is static too; left on, it would let later tests record messages they do not
        // expect.
        AdvertisementConsole.IsEnabled = false;
        AdvertisementConsole.ClearConsole();
        AdvertisementConsole.ShowGUIConsole = false;
        base.Dispose();
    }

    [Fact]
    public void AReleaseBuildHasNoConsoleAndRecordsNothing()
    {
        // The switch alone is not enough: the development build setting is left unset here, so
        // Load creates no instance.
        AdvertisementConsole.IsEnabled = true;

        AdvertisementConsole.Load();
        AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.ERROR, "lost");

        Assert.Null(AdvertisementConsole.Instance);
        Assert.Empty(AdvertisementConsole.Contents);
        Assert.Empty(Problems);
    }

    [Fact]
    public void SwitchedOffItCostsNothingEvenInADevelopmentBuild()
    {
        // The opposite half of the condition: a development build, but IsEnabled is not turned on.
        AppSettings.Set("App.DevelopmentBuild", true);

        for (var i = 0; i < 1000; i++)
        {
            AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.INFO, "line");
        }

        Assert.Empty(AdvertisementConsole.Contents);
    }

    [Fact]
    public void EachFilterShowsOnlyItsLevelAndTurningOneOffHidesEveryRow()
    {
        var console = Open();
        AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.WARNING, "slow");
        AdvertisementConsole.LogServiceResponse(AdvertisementConsole.eLevel.SUCCESS, "ready");
        // An entry's logObject is filled in by this refresh; reading the rows before it would meet
        // null.
        AdvertisementConsole.RefreshConsole();

        Assert.Equal(["slow", "|-> SDK response: ready"], AdvertisementConsole.Contents.Select(entry => entry.log));
        var rows = AdvertisementConsole.Contents.Select(entry => entry.logObject!).ToList();
        Assert.Equal(AdvertisementConsole.LevelColour(AdvertisementConsole.eLevel.WARNING), rows[0].GetComponent<TUIText>()!.Color);

        // Choosing a level hides the rows of the others, here the SUCCESS row.
        Filter(console, "WARNING").IsOn = true;
        Assert.Equal([true, false], rows.Select(row => row.IsActiveSelf));
        // Turning the filter off does not bring back the full list; nothing shows until another
        // filter is chosen.
        Filter(console, "WARNING").IsOn = false;
        Assert.Equal([false, false], rows.Select(row => row.IsActiveSelf));
        // Set off first so that setting it on is a real change, whatever state the toggle was in.
        Filter(console, "All").IsOn = false;
        Filter(console, "All").IsOn = true;
        Assert.Equal([true, true], rows.Select(row => row.IsActiveSelf));
    }

    [Fact]
    public void ARefreshThatFindsTooManyRowsStartsTheConsoleAfresh()
    {
        Open();
        // 200 is the most rows a refresh keeps. With 200 entries each gets its row; with the 201st
        // the next refresh empties the whole list instead of dropping the oldest.
        for (var i = 0; i < 200; i++)
        {
            AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.INFO, "line");
        }

        AdvertisementConsole.RefreshConsole();
        Assert.Equal(200, AdvertisementConsole.Contents.Count(entry => entry.logObject is not null));
        AdvertisementConsole.LogMessage(AdvertisementConsole.eLevel.INFO, "one too many");
        AdvertisementConsole.RefreshConsole();

        Assert.Empty(AdvertisementConsole.Contents);
    }

    [Fact]
    public void TheWindowTakesTheGamesTouchesOnlyWhileThePointerRestsOnIt()
    {
        Open();
        var touches = TouchManager.Instance;
        AdvertisementConsole.ShowGUIConsole = true;
        var window = GUIWindow.m_ConsoleWindowRect;

        // The window's rectangle counts y downwards from the top, the pointer upwards from the
        // bottom, so y is taken from the screen height.
        InputFeed.MouseMoved(new Vector2(window.Center.X, Screen.Height - window.Center.Y));
        Step();
        Assert.False(touches.IsHandlingTouches);

        // A point 20 below the window's lower edge, where the game must get its touches back.
        InputFeed.MouseMoved(new Vector2(window.Center.X, Screen.Height - window.Max.Y - 20f));
        Step();
        Assert.True(touches.IsHandlingTouches);
    }

    [Fact]
    public void TheFloatingButtonShowsOnlyWhenAskedAndFlipsTheWindow()
    {
        var console = Open();
        var button = console.Transform.Find("ToggleButton")!.SceneObject;
        Assert.False(button.IsActiveSelf);

        AdvertisementConsole.SetToggleButtonVisibility(true);
        Assert.Equal("Show Ad\nConsole", ToggleAdvertisementConsoleButton.Caption);
        var rect = ToggleAdvertisementConsoleButton.ButtonRect;
        // The button's rectangle has the same downward y as the window, so the tap is flipped as
        // well.
        Host.Tap(new Vector2(rect.Center.X, Screen.Height - rect.Center.Y));
        Step(2);

        Assert.True(button.IsActiveSelf);
        Assert.True(AdvertisementConsole.ShowGUIConsole);
        Assert.Equal("Hide Ad\nConsole", ToggleAdvertisementConsoleButton.Caption);
    }

    /// <summary>
    /// Both switches must be set before Load, otherwise Instance stays null and the return fails.
    /// </summary>
    private static SceneObject Open()
    {
        AppSettings.Set("App.DevelopmentBuild", true);
        AdvertisementConsole.IsEnabled = true;
        AdvertisementConsole.Load();
        return AdvertisementConsole.Instance!.SceneObject;
    }

    /// <summary>
    /// The path follows the console's object tree, so renaming a bar or toggle there breaks these
    /// tests.
    /// </summary>
    private static TUIToggle Filter(SceneObject console, string name) =>
        console.Transform.Find($"Canvas/Panel/Bar/{name}")!.SceneObject.GetComponent<TUIToggle>()!;
}
