using SundrelQuest.Tools.Autoplay;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>
/// The real scenes' touch targets, watched by the robot while it takes pictures: from a map with a quest at every place,
/// through a level of repairs, to the stained-glass room, at the widest and the narrowest shape of screen.
/// </summary>
public sealed class TargetOverlapTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void NoTwoTargetsLieOnOneAnotherNorAMicrogamesUnderTheRunButtonsPlace(int width)
    {
        // Repairs alone: their pieces and mended things stand where the run button is, or was a moment before.
        AddContent("Gameplay/ObstacleInfo.json", """
            {"StoneArch": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]},
             "BasicChariot": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]}}
            """);
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        Restart();

        // The developer's quest maker fills the map before its picture is taken.
        AppSettings.Set("App.DevelopmentBuild", true);
        try
        {
            var hands = new HeadlessHands();
            var settings = new AutoplaySettings(
                1, 1, DataFolder, false, null, 0, false, AutoplaySettings.DefaultGroup, LooksAtRewards: true, Place: GameEnums.eLocation.THISTLEMOOR);
            var robot = new Robot(settings, hands, new Shots(Path.Combine(DataFolder, "shots"), () => new Texture(2, 2)));
            robot.Attach();
            hands.Run();

            var report = robot.Report;
            Assert.True(report is { Ended: "completed", QuestsCompleted: 1 }, $"{report.Ended}: {string.Join('\n', report.Stalls)}");
            Assert.Equal(["BasicChariot/REPAIR", "StoneArch/REPAIR"], report.Played["THISTLEMOOR"].Keys);
            Assert.True(report.Overlaps.Count == 0, string.Join('\n', report.Overlaps));
        }
        finally
        {
            AppSettings.Set("App.DevelopmentBuild", false);
        }
    }
}
