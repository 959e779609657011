/*
 * Checks the debug window over downloads: when its button may show, how it takes input from the
 * game's screens, how removals are confirmed, and what its texts and bars say. The window is a
 * single static instance, so tests prewarm it first and then show it or press its entries. Time
 * moves just when a test steps the engine, which is how the hand-over of input and the end of a
 * pending removal are reached. The download tests fill the static local manifest before asking the
 * window about it.
 */
using Tolvo.Downloads;
using Tolvo.Downloads.Debug;
using Tolvo.UI;

namespace Tolvo.Tests.Downloads;

public sealed class DebugWindowTests : EngineTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the setting is on before each one starts.
    /// </summary>
    public DebugWindowTests() => AppSettings.Set("App.DevelopmentBuild", true);

    public override void Dispose()
    {
        // The setting is static and would otherwise stay on for whichever test runs next.
        AppSettings.Set("App.DevelopmentBuild", false);
        base.Dispose();
    }

    [Fact]
    public void APredicateHidesTheButtonButAnOpenWindowStaysOpen()
    {
        Assert.True(DebugWindow.IsButtonAllowed());
        Func<bool> hide = () => false;
        DebugWindow.ShouldShowDebugButton += hide;
        // The same predicate is added twice but one removal below brings the button back, so a
        // repeated subscription must count once. An ordinary event would still hold the second
        // copy.
        DebugWindow.ShouldShowDebugButton += hide;
        Assert.False(DebugWindow.IsButtonAllowed());
        DebugWindow.ShouldShowDebugButton -= hide;
        Assert.True(DebugWindow.IsButtonAllowed());

        DebugWindow.ShouldShowDebugButton += hide;
        DebugWindow.PrewarmInstance();
        DebugWindow.Instance!.Show();
        // The window's header is looked for among the commands of a drawn frame, so a step has to
        // pass after Show.
        Step();
        Assert.True(DebugWindow.IsShowing);
        Assert.Contains(Engine.Gui.Commands, command => command.Text == DebugWindow.Labels.WindowHeader);
    }

    [Fact]
    public void OpenTheWindowKeepsTapsFromTheGamesScreensAndClosedHandsThemBack()
    {
        var game = new SceneObject("MenuEventSystem");
        var events = game.AddComponent<TUIEventSystem>();
        game.AddComponent<TUIEventSystemController>().EventSystem = events;
        DebugWindow.PrewarmInstance();
        Step();
        Assert.Same(events, EventSystem.Current);

        DebugWindow.Instance!.Show();
        Step();
        Assert.NotSame(events, EventSystem.Current);
        DebugWindow.SetWindowVisibility(false);
        // The game's event system is compared after a step, which gives the change of visibility
        // time to take effect.
        Step();
        Assert.Same(events, EventSystem.Current);
    }

    [Fact]
    public void ARemovalNeedsASecondTapWithinThreeSeconds()
    {
        DebugWindow.PrewarmInstance();
        var window = DebugWindow.Instance!;
        window.OnRemovePressed("bundles/a");
        Assert.Equal(["bundles/a"], DebugWindow.PendingDelete);
        // 3.1 seconds is just past the limit of three, so the mark lapses without a removal.
        StepSeconds(3.1f);
        Assert.Empty(DebugWindow.PendingDelete);

        window.OnRemovePressed("bundles/a");
        StepSeconds(1f);
        window.OnRemovePressed("bundles/a");
        // One second is too short for the mark to lapse, so here it is the second tap that emptied
        // the list.
        Assert.Empty(DebugWindow.PendingDelete);
    }

    [Fact]
    public void ClearingDeletesTheDownloadsAloneAndKeepsTheSaves()
    {
        // This has to come before the manifest is set up and given an entry, since that is what
        // turns the answer to true.
        Assert.False(DebugWindow.CanClearDownloads);
        ManifestManager.InitializeManifest();
        var content = Files.PersistentAssets.Path;
        Directory.CreateDirectory(Path.Combine(content, "Bundles"));
        File.WriteAllText(Path.Combine(content, "Bundles/a.bundle"), "a");
        ManifestManager.LocalManifest!.Add("Bundles/a.bundle", new LocalManifestData(), saveImmediate: false);
        var save = Path.Combine(Application.PersistentDataPath, "kept.txt");
        File.WriteAllText(save, "progress");

        Assert.True(DebugWindow.CanClearDownloads);
        DebugWindow.ClearAllDownloadedAssets();
        Assert.False(Directory.Exists(content));
        Assert.Empty(ManifestManager.LocalManifest.Keys);
        Assert.True(File.Exists(save));
    }

    [Fact]
    public void AFileOfAKindThatNothingDownloadsIsNeverShownOnItsWay()
    {
        ManifestManager.InitializeManifest();
        ManifestManager.LocalManifest!.Add("Notes/readme.md", new LocalManifestData(), saveImmediate: false);
        ManifestManager.UpdateFile("Notes/readme.md", null);
        // The steps let the queued update reach the point where the extension is refused and the
        // problem is logged.
        Step(6);

        var entry = ManifestManager.LocalManifest["Notes/readme.md"]!;
        Assert.NotEqual(DebugWindow.Labels.StatusDownloading, DebugWindow.StatusOf("Notes/readme.md", entry));
        Assert.Empty(ManifestManager.GetActiveDownloads());
        Assert.Contains(Problems, problem => problem.Contains("Unsupported extension '.md'", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number shown is the file in progress: 10 in total less 3 still active is 7 done, so file
    /// 8 is on its way. With none active there is no next file and the text is Complete.
    /// </summary>
    [Theory]
    [InlineData(10f, 3f, "Downloading file 8 of 10")]
    [InlineData(10f, 0f, "Complete")]
    public void TheOverviewCountsTheFileOnItsWay(float total, float active, string text) =>
        Assert.Equal(text, DebugWindow.OverviewText(total, active));

    [Fact]
    public void AFileNeitherActiveNorQueuedIsDoneAndAFullBarSpansNearlyTheScreen()
    {
        Assert.Null(ManifestManager.BulkRequest);
        Assert.Equal("100%", DebugWindow.Percent(DebugWindow.FileRatio("bundles/a")));
        Assert.Equal("50%", DebugWindow.Percent(0.505f - 0.005f));
        // On a width of 1024 a full bar is 992, which leaves 32 free. Ratios outside 0 to 1 are
        // held to the ends: -2 gives 0 and 3 gives 992.
        Assert.Equal((992f, 0f, 992f), (ProgressBar.FillWidth(1f, 1024f), ProgressBar.FillWidth(-2f, 1024f), ProgressBar.FillWidth(3f, 1024f)));
    }
}
