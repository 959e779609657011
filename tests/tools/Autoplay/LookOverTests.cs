using SundrelQuest.Tools.Autoplay;
using Tolvo.Core;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>
/// The real scenes, watched by the robot while it takes pictures at the widest and the narrowest shape of screen: their
/// touch targets, and the order in which a screen and the one opened over it are drawn.
/// </summary>
public sealed class LookOverTests()
    : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void NoTwoTargetsLieOnOneAnotherNorAMicrogamesUnderTheRunButtonsPlace(int width)
    {
        // Repairs alone: their pieces and mended things lie near where the run button is, or was a moment before.
        var report = Play(width, GameEnums.eLocation.THISTLEMOOR, """
            {"StoneArch": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]},
             "BasicChariot": {"Microgames": ["Repair"], "Locations": ["Thistlemoor"]}}
            """);

        Assert.Equal(["BasicChariot/REPAIR", "StoneArch/REPAIR"], report.Played["THISTLEMOOR"].Keys);
        Assert.True(report.Overlaps.Count == 0, string.Join('\n', report.Overlaps));
    }

    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void NoDangerHiddenInTheMeadowLiesUnderTheRunButtonsPlace(int width)
    {
        // Poppa Rozi's lens finds them; one lies beside the run button's place at 16:9.
        var report = Play(width, GameEnums.eLocation.THISTLEMOOR, """
            {"TrapObject": {"Microgames": ["Sense"], "Locations": ["Thistlemoor"]}}
            """, [GameEnums.eCharacter.ORLA_VINTRESS, GameEnums.eCharacter.POPPA_ROZI]);

        Assert.Equal(["TrapObject/SENSE"], report.Played["THISTLEMOOR"].Keys);
        Assert.True(report.Overlaps.Count == 0, string.Join('\n', report.Overlaps));
    }

    [Theory]
    [InlineData(1366, "Thistlemoor", "MovingObject")]
    [InlineData(1024, "Thistlemoor", "MovingObject")]
    [InlineData(1366, "Spireshold", "MovingObject")]
    [InlineData(1024, "Spireshold", "MovingObject")]
    [InlineData(1366, "GloamwoodForest", "MovingObject")]
    [InlineData(1024, "GloamwoodForest", "MovingObject")]
    [InlineData(1366, "Prismreach", "MovingObject")]
    [InlineData(1024, "Prismreach", "MovingObject")]
    [InlineData(1366, "Nimbuston", "BridgeCloud")]
    [InlineData(1024, "Nimbuston", "BridgeCloud")]
    [InlineData(1366, "Brickhaven", "ManholeLid")]
    [InlineData(1024, "Brickhaven", "ManholeLid")]
    public void NoKickedThingLiesUnderTheRunButtonsPlace(int width, string name, string other)
    {
        // Each place's heap, and its thing moved on at each round of kicks, stood where the run button had been.
        var place = Enum.Parse<GameEnums.eLocation>(name.ToConstantCaseInvariant());
        var report = Play(width, place, $$$"""
            {"BreakingObject": {"Microgames": ["Kick"], "Locations": ["{{{name}}}"]},
             "{{{other}}}": {"Microgames": ["Kick"], "Locations": ["{{{name}}}"]}}
            """);

        Assert.Equal(["BreakingObject/KICK", $"{other}/KICK"], report.Played[place.ToString()].Keys.Order());
        Assert.True(report.Overlaps.Count == 0, string.Join('\n', report.Overlaps));
    }

    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void TheFriendsBannersAreDrawnOverEverythingOfTheLevelUnderThem(int width)
    {
        // Barleyton's kick and Glensilk's search to choose between, among the level's foreground and its buttons.
        var report = Play(width, GameEnums.eLocation.SPIRESHOLD, """
            {"FindItemFloor": {"Microgames": ["Kick", "Find"], "Locations": ["Spireshold"]}}
            """);

        Assert.Contains(report.Played["SPIRESHOLD"].Keys, pair => pair.StartsWith("FindItemFloor/", StringComparison.Ordinal));
        Assert.True(report.Layers.Count == 0, string.Join('\n', report.Layers));
    }

    /// <summary>One quest at the place, from a map with a quest at every place to the reward room, taking pictures.</summary>
    private RunReport Play(int width, GameEnums.eLocation place, string catalogue, IReadOnlyList<GameEnums.eCharacter>? group = null)
    {
        AddContent("Gameplay/ObstacleInfo.json", catalogue);
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        Restart();

        // The developer's quest maker fills the map before its picture is taken.
        AppSettings.Set("App.DevelopmentBuild", true);
        try
        {
            var hands = new HeadlessHands();
            var settings = new AutoplaySettings(
                1, 1, DataFolder, false, null, 0, false, group ?? AutoplaySettings.DefaultGroup, LooksAtRewards: true, Place: place);
            var robot = new Robot(settings, hands, new Shots(Path.Combine(DataFolder, "shots"), () => new Texture(2, 2)));
            robot.Attach();
            hands.Run();

            var report = robot.Report;
            Assert.True(report is { Ended: "completed", QuestsCompleted: 1 }, $"{report.Ended}: {string.Join('\n', report.Stalls)}");
            return report;
        }
        finally
        {
            AppSettings.Set("App.DevelopmentBuild", false);
        }
    }
}
