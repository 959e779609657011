/*
 * Runs the quest rules through their managers, from single offers and damaged saves to whole games
 * played to the end. QuestManager makes the offers, QuestDefinition holds the current quest and
 * its group, and the achievement manager counts what is won. They share the save, so a test that
 * spoils a record or changes a setting does so before it asks for the result, after a Restart
 * where the old state must go. Play wins one quest and clears it, which lets the play-through loop
 * ask for the next offer.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Foundation;

public sealed class QuestRulesTests : GameTest
{
    private static CustomAchievementManager Achievements => CustomAchievementManager.Instance;

    /// <summary>
    /// Odd seeds draw the group size at random, even ones take the smallest group a quest allows,
    /// where a quest that cannot be played is likeliest to show.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void EveryPlayThroughFromANewSaveReachesTheEnd(int seed, bool smallestGroups)
    {
        Rng.Seed(seed);
        var played = 0;
        // The bound turns an offer that never runs dry into a failed count of 48 instead of an
        // endless loop.
        for (var guard = 0; guard < 200; guard++)
        {
            var offered = QuestManager.Instance.GetQuestsToDisplay();
            if (offered.Count == 0)
            {
                break;
            }

            var quest = offered[Rng.Range(0, offered.Count)];
            Play(quest, smallestGroups);
            played++;
        }

        Assert.Equal(48, played);
        Assert.True(Achievements.AreAllAchievementsEarned());
        Assert.Equal(48, Achievements.GetNbQuestsCompleted());
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheFirstLaunchOffersOneCollectionQuestInThistlemoorForTwo()
    {
        var quest = Assert.Single(QuestManager.Instance.GetQuestsToDisplay());

        Assert.Equal((eLocation.THISTLEMOOR, eQuestReward.COLLECTION, eQuestGoal.NONE, 2),
            (quest.Location, quest.Reward, quest.Goal, quest.RequiredZibbetCount));
        Assert.Equal("Thistlemoor_Collection_1", quest.Achievement?.Name);
    }

    [Fact]
    public void OfferedQuestsSurviveARestartAndABadElementIsLeftOut()
    {
        var offered = QuestManager.Instance.GetQuestsToDisplay();
        var saved = (System.Collections.Hashtable)TolvoJson.JSONDecode(SaveManager.Instance.Load("QuestManagerCurrentQuests", ""))!;
        var quests = (System.Collections.IList)saved["CurrentQuests"]!;
        // Two kinds of bad element go in front of the good ones: an object whose location names no
        // place, and a null. Reading must pass over both and still reach the rest.
        quests.Insert(0, new System.Collections.Hashtable { ["QuestDefinitionLocation"] = "ATLANTIS" });
        quests.Insert(1, null);
        var broken = TolvoJson.JSONEncode(saved);

        Restart();
        StartConfigurations();
        // The spoilt record is written after the restart and before the first request for quests,
        // so it is what the offer is read back from.
        SaveManager.Instance.Save("QuestManagerCurrentQuests", broken);

        Assert.Equal(offered, QuestManager.Instance.GetQuestsToDisplay());
    }

    /// <summary>A save spoilt in a number or an escape is no JSON: what it held starts afresh instead of failing every launch.</summary>
    [Fact]
    public void SavedRecordsThatAreNoLongerJsonStartAfresh()
    {
        foreach (var key in (string[])["QuestManagerCurrentQuests", "NoRewardQuests", "QuestDataRecentlyUsed", "OBSTACLE_COMPLETION", ZibbetController.ZIBBET_FREQUENCY_KEY])
        {
            SaveManager.Instance.Save(key, """{"CurrentQuests": [{"QuestDefinitionLocation": "\uZZZZ""");
        }

        Assert.Equal(eLocation.THISTLEMOOR, Assert.Single(QuestManager.Instance.GetQuestsToDisplay()).Location);
        Assert.Equal(0, QuestGoalData.Instance.GetNbFoundItems(eLocation.THISTLEMOOR));
        Assert.Equal(0, ObstacleManager.Instance.GetNumberOfTimesCompleted("Bird"));
        Spawn<ZibbetController>().LoadFrequency();
        Assert.Empty(ZibbetController.MicrogameFrequencies);
    }

    [Fact]
    public void AQuestBecomesAFindQuestWhenTwoOfItsGroupCanPlayTheFindObstacles()
    {
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);

        // The quest starts with no goal; choosing the group is what turns it into a find quest and
        // gives it a goal item.
        QuestDefinition.SetQuestZibbets([eCharacter.BARLEYTON, eCharacter.GLENSILK], false, null);

        Assert.Equal(eQuestGoal.FIND, quest.Goal);
        Assert.Equal(2, quest.GoalItem.m_Count);
        // The item is not fixed, so any of these eleven names will do.
        Assert.Contains(quest.GoalItem.m_Name, (string[])["Carrot", "Coin", "Cupcake", "EasterEgg", "Feather", "Flower", "Diamond", "Bell", "Mushroom", "Pear", "Encyclopedia"]);

        // Clearing takes the goal back to NONE but leaves the chosen group of two in place.
        QuestDefinition.ClearCurrentQuest(false);
        Assert.Equal(eQuestGoal.NONE, quest.Goal);
        Assert.Equal(2, QuestDefinition.QuestZibbets.Count);
    }

    [Fact]
    public void DebugQuestsAreShownOnceAndThenTheOrdinaryOfferReturns()
    {
        QuestManager.Instance.GenerateDebugQuest([eLocation.SPIRESHOLD, eLocation.BRICKHAVEN]);

        var shown = QuestManager.Instance.GetQuestsToDisplay();
        QuestManager.Instance.RemoveForcedQuests();

        // The list is read only after RemoveForcedQuests, so it must keep its two quests when the
        // manager drops them.
        Assert.Equal([(eLocation.SPIRESHOLD, true), (eLocation.BRICKHAVEN, true)], shown.Select(quest => (quest.Location, quest.IsForced)));
        Assert.Equal(eLocation.THISTLEMOOR, Assert.Single(QuestManager.Instance.GetQuestsToDisplay()).Location);
    }

    [Fact]
    public void AFirstLocationThatNamesNoPlaceIsReportedAndTheOfferGoesOn()
    {
        AddContent("Configs/Configurations.json", """{"ForcedFirstLocation": "Atlantis"}""");
        // The constructor has already applied the shipped settings, so the engine is restarted to
        // take up the changed one.
        Restart();
        StartConfigurations();

        var offered = QuestManager.Instance.GetQuestsToDisplay();

        // Without a usable first location the offer has its default size, with a different
        // location for each quest, not the single quest of a first launch.
        Assert.Equal(DEFAULT_NUMBER_OF_AVAILABLE_QUESTS, offered.Select(quest => quest.Location).Distinct().Count());
        Assert.Contains(Problems, problem => problem.Contains("Atlantis", StringComparison.Ordinal));
    }

    [Fact]
    public void TimeLimitsTightenWithProgress()
    {
        AddContent("Configs/ObstacleMicrogameTimes.json", """
            {":hash": "x", "Bird": {"FLY": {"MIN": 10, "MAX": 30}, "KICK": {"MIN": 5}},
             "DefaultMicrogameTimes": {"2": {"MIN": 8, "MAX": 20}}}
            """);
        var limits = ObstacleTimerConfig.Instance;
        // With nothing completed yet the limit is the entry's MAX.
        Assert.Equal(30f, limits.GetCompletionTime("Bird", GameSceneView.eMicrogame.FLY));

        for (var i = 0; i < 12; i++)
        {
            // These wins carry no achievement, so they are counted by location in NoRewardQuests,
            // where all twelve land in one of the six places.
            Achievements.CompleteAchievement(null, eLocation.BRICKHAVEN);
        }

        // Twelve wins are a quarter of the 48 quests, and 25 lies a quarter of the way from MAX 30
        // down to MIN 10. KICK has no MAX of its own; its 17 lies a quarter of the way from 20 to
        // 8, the default pair. An obstacle and microgame without any entry get 40.
        Assert.Equal(25f, limits.GetCompletionTime("Bird", GameSceneView.eMicrogame.FLY));
        Assert.Equal(17f, limits.GetCompletionTime("Bird", GameSceneView.eMicrogame.KICK));
        Assert.Equal(40f, limits.GetCompletionTime("Nowhere", GameSceneView.eMicrogame.DANCE));
        Assert.Equal("_Difficulty2", Achievements.GetTelemetryDifficultyString());
        Assert.Equal("[0, 0, 0, 0, 12, 0]", SaveManager.Instance.Load("NoRewardQuests", ""));
    }

    [Fact]
    public void AnEmptyTimeEntryIsPassedOverWhateverItsName()
    {
        AddContent("Configs/ObstacleMicrogameTimes.json", """
            {"Bird": {"SPARROW": {}, "FLY": {"MIN": 10, "MAX": 30}}}
            """);

        Assert.Equal(30f, ObstacleTimerConfig.Instance.GetCompletionTime("Bird", GameSceneView.eMicrogame.FLY));
        Assert.Empty(Problems);
    }

    /// <summary>Picks a group as the character selection allows, checks that the group can play what it meets, and wins.</summary>
    /// <remarks>Only a story quest needs the home character; a collection quest's group may leave it out.</remarks>
    private static void Play(QuestDefinition quest, bool smallestGroup)
    {
        QuestDefinition.InitializeCurrentQuest(quest);
        var home = GameConstants.LOCATION_TO_CHARACTER[quest.Location];
        // A story quest takes the home character without a draw; otherwise it is an even chance.
        var withHome = quest.Reward == eQuestReward.STORY || Rng.Range(0, 2) == 0;
        List<eCharacter> others = [.. GameConstants.CHARACTERS.Where(character => character != home)];
        Rng.Shuffle(others);
        // The upper bound is exclusive, so the draw gives 2 to 6 and is raised to what the quest
        // requires: a draw of 2 for a quest that needs 4 gives 4.
        var size = smallestGroup ? quest.RequiredZibbetCount : Math.Max(quest.RequiredZibbetCount, Rng.Range(2, 7));
        // There are only five others, so a group of six must include the home character; taking
        // six from the others would come up one short.
        List<eCharacter> group = withHome || size == others.Count + 1 ? [home, .. others.Take(size - 1)] : [.. others.Take(size)];
        QuestDefinition.SetQuestZibbets(group, false, null);

        // The goal is read after the group is set, because setting the group can change it to
        // FIND. Trimming drops what this group cannot play, and an obstacle for the goal must
        // remain.
        if (quest.Goal is eQuestGoal.BOSS or eQuestGoal.FIND)
        {
            var obstacles = ObstacleManager.Instance.GetObstaclesForLocation(quest.Location, trimUnplayable: true)!;
            Assert.Contains(obstacles, obstacle => obstacle.QuestGoal == quest.Goal);
        }

        // A boss asks for other characters' games only when the quest brings all six.
        if (quest.Goal == eQuestGoal.BOSS && quest.RequiredZibbetCount < GameConstants.CHARACTERS.Count)
        {
            var boss = Assert.Single(ObstacleManager.Instance.GetObstaclesForLocation(quest.Location, eQuestGoal.BOSS)!);
            // Games that a combo depends on count as well, so a boss cannot bring in another
            // character's game through its combos.
            var games = boss.Microgames.Concat(boss.ComboMicrogameDependencies.Values.SelectMany(combo => combo));
            Assert.All(games, game => Assert.Equal(home, GameSceneView.MICROGAME_TO_CHARACTER[game]));
        }

        Assert.Contains(ObstacleManager.Instance.GetObstaclesForLocation(quest.Location, trimUnplayable: true)!,
            obstacle => obstacle.QuestGoal == eQuestGoal.NONE);
        Achievements.CompleteAchievement(quest.Achievement, quest.Location);
        QuestManager.Instance.QuestIsComplete(quest);
        QuestDefinition.ClearCurrentQuest(false);
    }
}
