using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Foundation.Voiceovers;

public sealed class VoiceoverHandlerTests : GameTest
{
    private readonly List<string> _heard = [];
    private readonly List<string> _started = [];

    public VoiceoverHandlerTests() => GameSceneVoiceoverEventHandler.Reset();

    [Fact]
    public void ALocationSpeaksOnlyAtItsFirstEntryButAlwaysCallsBack()
    {
        var handler = Spawn<GameSceneVoiceoverEventHandler>();

        Send(handler, "LOCATION_ENTER", eLocation.NIMBUSTON);
        Send(handler, "LOCATION_ENTER", eLocation.NIMBUSTON);
        Send(handler, "LOCATION_ENTER", "Nimbuston");

        Assert.Equal(["NIMBUSTON_FOREST_ENTER_RANDOM", ""], _heard);
        Assert.Contains(Problems, problem => problem.Contains("EVENT_LOCATION_ENTER requires", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Krag", QuestManager.eQuestGoal.BOSS, false, "BOSS_FIGHT_KRAG_SUCCESS", true)]
    [InlineData("Bird", QuestManager.eQuestGoal.NONE, true, "PAYOFF_OBSTACLE_OVERCOME_RANDOM", true)]
    [InlineData("Bird", QuestManager.eQuestGoal.NONE, false, "CHASE_LOSING_GROUND_RANDOM", false)]
    public void AnOvercomeObstacleIsCheeredByHowItWent(string name, QuestManager.eQuestGoal goal, bool success, string key, bool started)
    {
        var handler = Spawn<GameSceneVoiceoverEventHandler>();
        var obstacle = Spawn<ObstacleContext>(name);
        (obstacle.QuestGoal, obstacle.IsSuccessfulCompletion) = (goal, success);

        Send(handler, "OBSTACLE_OVERCOME", obstacle);

        Assert.Equal([key], _heard);
        Assert.Equal(started, _started.Count == 1);
    }

    [Fact]
    public void OnlyEveryOtherHintSpeaksAndABossKeepsTheFirstTimeIntroduction()
    {
        var handler = Spawn<MicrogameVoiceoverEventHandler>();
        handler.m_MicrogameType = eMicrogame.KICK;

        Send(handler, "MICROGAME_INTRO", Spawn<ObstacleContext>("Krag"));
        Assert.True(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.KICK));
        Send(handler, "MICROGAME_INTRO", Spawn<ObstacleContext>("BreakingObject"));
        Send(handler, "MICROGAME_INTRO", null);
        for (var hint = 0; hint < 4; hint++)
        {
            Send(handler, "MICROGAME_HINT", null);
        }

        Assert.False(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.KICK));
        Assert.Equal(["BT__KICKING_FTUX_INTRO", "BT__KICKING_FTUX_KEEP_KICKING", "BT__KICKING_FTUX_KEEP_KICKING"], _heard);
    }

    [Fact]
    public void NewQuestsAreAnnouncedByTheirKind()
    {
        var handler = Spawn<MainMenuVoiceoverEventHandler>();
        var offered = QuestManager.Instance.GetQuestsToDisplay();

        Send(handler, "EVENT_NEW_QUESTS", offered);
        Send(handler, "EVENT_NEW_QUESTS", new List<QuestDefinition>(offered) { offered[0] });
        Send(handler, "EVENT_NEW_QUESTS", "quests");

        Assert.Equal(["NEW_QUEST_APPEARS_RANDOM", "NEW_QUESTS_APPEAR"], _heard);
    }

    [Fact]
    public void ThePanelsOfTwoMicrogamesAskForOneOwnerOrTheOther()
    {
        var handler = Spawn<CharacterSelectionVoiceoverEventHandler>();

        Send(handler, "CHARACTER_PANELS_SHOWN", new List<eMicrogame> { eMicrogame.KICK });
        Assert.Contains(Problems, problem => problem.Contains("of size >= 2!", StringComparison.Ordinal));
        Assert.Empty(_heard);

        Send(handler, "CHARACTER_PANELS_SHOWN", new List<eMicrogame> { eMicrogame.FLY, eMicrogame.DANCE });
        Send(handler, "CHARACTER_PANELS_SHOWN", new List<eMicrogame> { eMicrogame.FLY, eMicrogame.DANCE });

        Assert.Equal(["PICK_CHARACTER_FTUX", "PICK_CHARACTER_RANDOM"], _started);
        Assert.False(CustomSaveManager.Instance.IsFirstCharacterSelection);
    }

    [Fact]
    public void AFindQuestAnnouncesItsItemsAndTheirEnd()
    {
        var handler = Spawn<GoalItemVoiceoverEventHandler>();
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);
        quest.GoalItem = QuestGoalData.Instance.CreateFindItem(quest, QuestGoalData.eFindItem.EASTER_EGG, false);

        Send(handler, "ITEM_RECEIVED", true);
        Send(handler, "ITEM_RECEIVED", false);

        Assert.Equal(["FIND_PIPWICK_EASTER_EGGS_INTRO", "FIND_PIPWICK_EASTER_EGGS_OUTRO"], _heard);
    }

    /// <summary>Notifies the handler as a subject would, and lets the voiceover run out.</summary>
    private void Send(VoiceoverEventHandler handler, string key, object? eventObject)
    {
        AddVoiceovers();
        handler.OnNotify(handler, VoiceoverEventHandler.BuildParameters(key, eventObject, Started, Heard));
        StepSeconds(0.1f);
    }

    private void Started(VoiceoverResource? voiceover) => _started.Add(voiceover?.Name ?? "");

    private void Heard(VoiceoverResource? voiceover) => _heard.Add(voiceover?.Name ?? "");

    private void AddVoiceovers()
    {
        string[] keys =
        [
            "NIMBUSTON_FOREST_ENTER_RANDOM", "BOSS_FIGHT_KRAG_SUCCESS", "PAYOFF_OBSTACLE_OVERCOME_RANDOM", "CHASE_LOSING_GROUND_RANDOM",
            "BT__KICKING_FTUX_INTRO", "BT__KICKING_FTUX_KEEP_KICKING", "NEW_QUEST_APPEARS_RANDOM", "NEW_QUESTS_APPEAR",
            "PICK_CHARACTER_FTUX", "PICK_CHARACTER_RANDOM", "FIND_PIPWICK_EASTER_EGGS_INTRO", "FIND_PIPWICK_EASTER_EGGS_OUTRO",
        ];
        foreach (var key in keys)
        {
            AddContent($"Voiceovers/{key}.yaml", "type: Voiceover");
        }
    }
}
