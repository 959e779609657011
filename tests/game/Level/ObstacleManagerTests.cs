/*
 * Checks how the obstacle catalogue is filtered by location, quest goal and character, and how
 * completion counts survive a restart. The first test supplies its own small catalogue through
 * AddContent, while the second walks the shipped one. All go through ObstacleManager.Instance, so
 * a fixture or a saved value has to be in place before the instance loads it.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleManagerTests : GameTest
{
    /// <summary>
    /// The first two rows hold the same microgames in opposite order and differ in result, so
    /// position matters: with these two characters the obstacle stays when Fly comes last and goes
    /// when Kick does.
    /// </summary>
    [Theory]
    [InlineData("""["Fly", "Kick"]""", false)]
    [InlineData("""["Kick", "Fly"]""", true)]
    [InlineData("""["Dance", "Sense"]""", false)]
    public void TheLastPlayableMicrogameDecidesWhetherAnObstacleStays(string microgames, bool stays)
    {
        // Only Gate is a usable entry. Typo names an unknown microgame, so it is missing from
        // Thistlemoor even with trimming off, and a problem is reported under its name.
        AddContent("Gameplay/ObstacleInfo.json", $$$"""
            {"Gate": {"Microgames": {{{microgames}}}, "ComboMicrogames": {"Kick": ["Dance"], "kick": []}, "Locations": ["GloamwoodForest"]},
             "Nowhere": {"Microgames": ["Kick"]}, "Broken": 3, "Typo": {"Microgames": ["Kik"], "Locations": ["Thistlemoor"]}}
            """);
        QuestDefinition.SetQuestZibbets([eCharacter.ZUZI_DUDARAZ, eCharacter.BARLEYTON], false, null);

        var obstacles = ObstacleManager.Instance.GetObstaclesForLocation(eLocation.GLOAMWOOD_FOREST, trimUnplayable: true)!;

        Assert.Equal(stays, obstacles.Count == 1);
        Assert.Empty(ObstacleManager.Instance.GetObstaclesForLocation(eLocation.THISTLEMOOR, trimUnplayable: false)!);
        Assert.Contains(Problems, problem => problem.Contains("Typo", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedCatalogueGivesEveryCharacterOrdinaryAndFindObstaclesEverywhere()
    {
        var obstacles = ObstacleManager.Instance;
        obstacles.InitializeObstacleCountDictionary();
        foreach (var location in GameConstants.LOCATIONS)
        {
            // A boss quest needs exactly one obstacle per location, whereas FIND and NONE need at
            // least one that shares a microgame with the character.
            Assert.Single(obstacles.GetObstaclesForLocation(location, QuestManager.eQuestGoal.BOSS)!);
            foreach (var character in GameConstants.CHARACTERS)
            {
                var own = GetMicrogamesForCharacter(character);
                Assert.True(obstacles.GetObstacleCountInLocationForCharacter(location, character) > 0);
                Assert.Contains(obstacles.GetObstaclesForLocation(location, QuestManager.eQuestGoal.FIND)!, find => find.Microgames.Exists(own.Contains));
                Assert.Contains(obstacles.GetObstaclesForLocation(location, QuestManager.eQuestGoal.NONE)!, plain => plain.Microgames.Exists(own.Contains));
            }
        }

        Assert.Equal([eCharacter.BARLEYTON], ObstacleManager.GetPlayableCharactersForObstacle(eLocation.THISTLEMOOR, "BreakingObject"));
    }

    [Fact]
    public void CompletionCountsAreSavedAsTextAndReadBack()
    {
        var obstacles = ObstacleManager.Instance;
        obstacles.IncreaseObstacleCompletion("Bird");
        obstacles.IncreaseObstacleCompletion("Bird");
        obstacles.SaveObstacleCompletion();
        Assert.Equal("""{"Bird":"2"}""", SaveManager.Instance.Load(ObstacleManager.OBSTACLE_COMPLETION_KEY, ""));

        // Counts are written as text, but a plain number is read too, and text that is no number
        // counts as 0. After Restart the test asks for Instance again, because the local variable
        // still holds the manager from before.
        SaveManager.Instance.Save(ObstacleManager.OBSTACLE_COMPLETION_KEY, """{"Bird": 3, "Taxi": "lots"}""");
        Restart();
        Assert.Equal((3, 0), (ObstacleManager.Instance.GetNumberOfTimesCompleted("Bird"), ObstacleManager.Instance.GetNumberOfTimesCompleted("Taxi")));

        ObstacleManager.Instance.ResetObstacleCompletion();
        Assert.Equal(0, ObstacleManager.Instance.GetNumberOfTimesCompleted("Bird"));
    }
}
