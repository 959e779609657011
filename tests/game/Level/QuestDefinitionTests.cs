/*
 * Tests how a quest takes its obstacle counts from tuning, how it is restored from a saved table,
 * and who owns its list of characters. The obstacle test goes through UseTuning, which must run
 * before the quest is initialised. The chosen characters are static state on QuestDefinition, so
 * the list test reads them back from there after each call.
 */
using System.Collections;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class QuestDefinitionTests : GameTest
{
    /// <summary>Remote tuning may lack a group size or hold a broken pair: the level still gets obstacle counts.</summary>
    [Theory]
    [InlineData("""{"2": [2, 4], "3": [3, 4, 5], "5": [4, 5]}""", 3, 2, 4)]
    [InlineData("""{"2": [2, 4], "3": [3, 4, 5], "5": [4, 5]}""", 4, 4, 5)]
    [InlineData("""{"2": [2, 4], "3": [3, 4, 5], "5": [4, 5]}""", 5, 4, 5)]
    [InlineData("""{"4": ["many", 6]}""", 4, 2, 4)]
    [InlineData("""{}""", 6, 2, 4)]
    public void ObstacleCountsFallBackToTheNearestEntryOrABuiltInPair(string counts, int zibbets, int min, int max)
    {
        // The "3" entry holds three numbers and is passed over, so size 3 takes the pair of size
        // 2, one step away, and size 4 takes that of size 5.
        UseTuning($$"""{"NumberOfObstaclesPerZibbetCount": {{counts}}}""");
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.BRICKHAVEN, eQuestReward.COLLECTION, eQuestGoal.NONE, zibbets, isForced: false);

        Assert.Equal((min, max), (QuestDefinition.GetMinObstacles(quest), QuestDefinition.GetMaxObstacles(quest)));
    }

    [Fact]
    public void ARestoredRecordTakesDefaultsForWhatIsMissingAndRefusesWrongKinds()
    {
        var quest = QuestManager.LoadQuest(new Hashtable { ["QuestDefinitionGoalItem"] = new Hashtable { ["GoalItemName"] = "Pear" } });
        Assert.Equal((eLocation.THISTLEMOOR, eQuestReward.STORY, eQuestGoal.NONE, 2, true, "Pear", 2),
            (quest.Location, quest.Reward, quest.Goal, quest.RequiredZibbetCount, quest.IsNew, quest.GoalItem.m_Name, quest.GoalItem.m_Count));
        // The default count of 2 applies only when a goal item table is present; without one the
        // count is 0.
        Assert.Equal(0, QuestManager.LoadQuest([]).GoalItem.m_Count);

        Assert.Throws<FormatException>(() => QuestManager.LoadQuest(new Hashtable { ["QuestDefinitionReward"] = "story" }));
        Assert.Throws<FormatException>(() => QuestManager.LoadQuest(new Hashtable { ["QuestDefinitionRequiredZibbets"] = 3.0 }));
        Assert.Throws<FormatException>(() => QuestManager.LoadQuest(new Hashtable { ["QuestDefinitionGoalItem"] = "Pear" }));
    }

    /// <summary>The record holds the caller's own list: a new list empties the old one, the same list handed again stays whole.</summary>
    [Fact]
    public void TheChosenCharactersAreTheCallersListAndSurviveBeingHandedAgain()
    {
        List<eCharacter> first = [eCharacter.GLENSILK, eCharacter.MOSSWHISK];
        QuestDefinition.SetQuestZibbets(first, isDebug: true, null);
        // Here the old and new lists are one object, so clearing the old one without comparing
        // them would lose the characters.
        QuestDefinition.SetQuestZibbets(QuestDefinition.QuestZibbets, isDebug: true, null);
        Assert.Equal([eCharacter.GLENSILK, eCharacter.MOSSWHISK], QuestDefinition.QuestZibbets);

        QuestDefinition.SetQuestZibbets([eCharacter.BARLEYTON], isDebug: true, null);
        Assert.Empty(first);
        Assert.Equal([eCharacter.BARLEYTON], QuestDefinition.QuestZibbets);
    }

    private void UseTuning(string configurations)
    {
        // The content goes in before the restart, so that the configurations started afterwards
        // read it.
        AddContent("Configs/Configurations.json", configurations);
        Restart();
        StartConfigurations();
    }
}
