/*
 * Sends events to the voiceover handlers and checks which line each one speaks. Send adds bare
 * line definitions, notifies the handler with the Started and Heard callbacks, and steps time on
 * so that the callbacks have run when it returns; the tests then compare the names gathered in
 * _started and _heard. Two tests notify the handler directly instead, to check the shipped lines
 * and their recordings through AssertRecorded. First-time flags in the save and static handler
 * state affect which line is chosen, so the order of events within a test matters.
 */
using Tolvo.Audio.Voiceovers.Assets;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Foundation.Voiceovers;

public sealed class VoiceoverHandlerTests : GameTest
{
    /// <summary>
    /// Names in the order in which the end callbacks came. No entry at all means that the handler
    /// did not call back, which differs from an empty name.
    /// </summary>
    private readonly List<string> _heard = [];
    private readonly List<string> _started = [];

    /// <summary>
    /// Reset is static, and so is what it clears; xUnit builds a new instance for each test, so no
    /// test starts with what an earlier one left behind.
    /// </summary>
    public VoiceoverHandlerTests() => GameSceneVoiceoverEventHandler.Reset();

    [Fact]
    public void ALocationSpeaksOnlyAtItsFirstEntryButAlwaysCallsBack()
    {
        var handler = Spawn<GameSceneVoiceoverEventHandler>();

        Send(handler, "LOCATION_ENTER", eLocation.NIMBUSTON);
        Send(handler, "LOCATION_ENTER", eLocation.NIMBUSTON);
        Send(handler, "LOCATION_ENTER", "Nimbuston");

        // Three events give two ends: one with the line and one with an empty name. The string
        // sent in place of an eLocation is reported as a problem.
        Assert.Equal(["NIMBUSTON_FOREST_ENTER_RANDOM", ""], _heard);
        Assert.Contains(Problems, problem => problem.Contains("EVENT_LOCATION_ENTER requires", StringComparison.Ordinal));
        // Calling back without a line must not be mistaken for playing a line with an empty name.
        Assert.DoesNotContain(Problems, problem => problem.Contains("\"\" has no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void ALineThatIsNotWrittenYetIsReportedByItsKeyAndStillCallsBack()
    {
        // Played straight through the manager, without Send, since no content is added for this
        // key. The resource still carries the key as its name, which is how the report and the
        // callback can give it.
        Tolvo.Audio.Voiceovers.VoiceoverManager.Instance.Play(VoiceoverEventHandler.GetVoiceoverResource("NOT_WRITTEN_YET"), Started, Heard);
        StepSeconds(0.1f);

        Assert.Equal(["NOT_WRITTEN_YET"], _heard);
        Assert.Contains(Problems, problem => problem.Contains("\"NOT_WRITTEN_YET\" has no clip", StringComparison.Ordinal));
    }

    /// <summary>
    /// The boss row has success set to false and still expects the success line, so the BOSS goal
    /// outweighs the flag; without that goal the flag decides. In the last row the end is called
    /// back although a single start is not.
    /// </summary>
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
        // The boss's introduction must leave the flag set, so that the first ordinary obstacle can
        // still use it.
        Assert.True(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.KICK));
        Send(handler, "MICROGAME_INTRO", Spawn<ObstacleContext>("BreakingObject"));
        Send(handler, "MICROGAME_INTRO", null);
        for (var hint = 0; hint < 4; hint++)
        {
            Send(handler, "MICROGAME_HINT", null);
        }

        Assert.False(CustomSaveManager.Instance.IsFirstTimeMicrogame(eMicrogame.KICK));
        // Seven events give three lines: one introduction from three tries, and two hints from
        // four.
        Assert.Equal(["BT__KICKING_FTUX_INTRO", "BT__KICKING_FTUX_KEEP_KICKING", "BT__KICKING_FTUX_KEEP_KICKING"], _heard);
    }

    /// <summary>The microgames that play speak their first-time introduction and their hint from the shipped lines.</summary>
    [Theory]
    [InlineData(eMicrogame.KICK)]
    [InlineData(eMicrogame.CATAPULT)]
    [InlineData(eMicrogame.DROP)]
    [InlineData(eMicrogame.FIND)]
    [InlineData(eMicrogame.REPAIR)]
    [InlineData(eMicrogame.SENSE)]
    public void EachMicrogameIsIntroducedAndHintedAloud(eMicrogame microgame)
    {
        var handler = Spawn<MicrogameVoiceoverEventHandler>();
        handler.m_MicrogameType = microgame;
        // The flag is set by hand so that the introduction takes its first-time branch whatever
        // the save holds.
        CustomSaveManager.Instance.SetFirstTimeMicrogame(microgame, true);

        foreach (var key in (string[])["MICROGAME_INTRO", "MICROGAME_HINT"])
        {
            // Send is avoided here because it would add bare definitions under some of the same
            // keys, and the shipped lines are what is being checked.
            handler.OnNotify(handler, VoiceoverEventHandler.BuildParameters(key, null, Started, Heard));
            StepSeconds(1f);
        }

        Assert.Equal(2, _heard.Count);
        Assert.All(_heard, AssertRecorded);
    }

    [Theory]
    [InlineData("CocoonCeiling")]
    [InlineData("CocoonFloor")]
    [InlineData("TrapObject")]
    [InlineData("DrawBridgePressure")]
    [InlineData("DrawBridgeLever")]
    public void AnObstacleOfTheMicrogamesThatPlayIsAnnouncedAloud(string name)
    {
        var handler = Spawn<GameSceneVoiceoverEventHandler>();

        // Notified directly for the same reason: the line must come from the shipped content.
        handler.OnNotify(handler, VoiceoverEventHandler.BuildParameters("OBSTACLE_INTRO", Spawn<ObstacleContext>(name), Started, Heard));
        StepSeconds(1f);

        AssertRecorded(Assert.Single(_heard));
    }

    [Fact]
    public void NewQuestsAreAnnouncedByTheirKind()
    {
        var handler = Spawn<MainMenuVoiceoverEventHandler>();
        var offered = QuestManager.Instance.GetQuestsToDisplay();

        Send(handler, "EVENT_NEW_QUESTS", offered);
        // The number of quests decides the line: a new save offers one, and this copy with the
        // same quest added again holds two.
        Send(handler, "EVENT_NEW_QUESTS", new List<QuestDefinition>(offered) { offered[0] });
        Send(handler, "EVENT_NEW_QUESTS", "quests");

        // The wrong payload gets no line, but the menu still hears the end it waits for.
        Assert.Equal(["NEW_QUEST_APPEARS_RANDOM", "NEW_QUESTS_APPEAR", ""], _heard);
    }

    [Fact]
    public void ThePanelsOfTwoMicrogamesAskForOneOwnerOrTheOther()
    {
        var handler = Spawn<CharacterSelectionVoiceoverEventHandler>();

        Send(handler, "CHARACTER_PANELS_SHOWN", new List<eMicrogame> { eMicrogame.KICK });
        Assert.Contains(Problems, problem => problem.Contains("of size >= 2!", StringComparison.Ordinal));
        // A list that is too short is reported and gets no end callback, not even an empty one.
        Assert.Empty(_heard);

        Send(handler, "CHARACTER_PANELS_SHOWN", new List<eMicrogame> { eMicrogame.FLY, eMicrogame.DANCE });
        Send(handler, "CHARACTER_PANELS_SHOWN", new List<eMicrogame> { eMicrogame.FLY, eMicrogame.DANCE });

        // The same event is sent twice: the first uses up IsFirstCharacterSelection, so the second
        // gets the ordinary line.
        Assert.Equal(["PICK_CHARACTER_FTUX", "PICK_CHARACTER_RANDOM"], _started);
        Assert.False(CustomSaveManager.Instance.IsFirstCharacterSelection);
    }

    [Fact]
    public void AFindQuestAnnouncesItsItemsAndTheirEnd()
    {
        var handler = Spawn<GoalItemVoiceoverEventHandler>();
        var quest = QuestManager.Instance.GetQuestsToDisplay()[0];
        QuestDefinition.InitializeCurrentQuest(quest);
        // The event carries only a bool, so the handler has to take the item from the current
        // quest. A new quest has no goal, hence the item is set by hand, after the quest is made
        // current.
        quest.GoalItem = QuestGoalData.Instance.CreateFindItem(quest, QuestGoalData.eFindItem.EASTER_EGG, false);

        Send(handler, "ITEM_RECEIVED", true);
        Send(handler, "ITEM_RECEIVED", false);

        Assert.Equal(["FIND_PIPWICK_EASTER_EGGS_INTRO", "FIND_PIPWICK_EASTER_EGGS_OUTRO"], _heard);
    }

    /// <summary>
    /// A null key means that the handler stays silent and does not call back either. The payload
    /// can decide: PLAYER_IDLE gives one line for true, another for false and none for a string.
    /// </summary>
    [Theory]
    [InlineData(typeof(ChaseVoiceoverEventHandler), "GAINING_GROUND", null, "CHASE_GAINING_GROUND_RANDOM")]
    [InlineData(typeof(ChaseVoiceoverEventHandler), "PLAYER_IDLE", true, "CHASING_MIMKIN_RANDOM")]
    [InlineData(typeof(ChaseVoiceoverEventHandler), "PLAYER_IDLE", false, "MOVING_ZIBBETS")]
    [InlineData(typeof(ChaseVoiceoverEventHandler), "PLAYER_IDLE", "yes", null)]
    [InlineData(typeof(ObstacleVoiceoverEventHandler), "PAN_STARTED", null, "OBSTACLE_APPEARS_RANDOM")]
    [InlineData(typeof(CollectionQuestPayoffVoiceoverEventHandler), "EVENT_STAINED_GLASS_REVEALED", null, "PAYOFF_GIFT_RANDOM")]
    [InlineData(typeof(CollectionQuestPayoffVoiceoverEventHandler), "EVENT_ELEMENT_REVEALED", 1, null)]
    [InlineData(typeof(CollectionQuestPayoffVoiceoverEventHandler), "TACKLE_BEGIN", null, "MIMKIN_CATCHUP_RANDOM")]
    [InlineData(typeof(CollectionQuestPayoffVoiceoverEventHandler), "TACKLE_END", null, null)]
    [InlineData(typeof(StainedGlassRoomVoiceoverEventHandler), "ALL_STICKERS_PLACED", null, "STAINED_GLASSED_COMPLETED")]
    [InlineData(typeof(StainedGlassRoomVoiceoverEventHandler), "OPEN_STAINED_GLASS_ROOM", false, "STAINED_GLASSED_ROOM_PLACING_BACK_PIECE3")]
    [InlineData(typeof(MainMenuVoiceoverEventHandler), "EVENT_WELCOME", null, "WELCOME_WORLD")]
    [InlineData(typeof(MainMenuVoiceoverEventHandler), "CHARACTER_SELECTED", GameEnums.eCharacter.POPPA_ROZI, "PICK_CHARACTER_POPPA_ROZI")]
    [InlineData(typeof(MainMenuVoiceoverEventHandler), "FORCED_CHARACTER_UNSELECTED", GameEnums.eCharacter.MOSSWHISK, "MOSSWHISK_QUEST")]
    [InlineData(typeof(MainMenuVoiceoverEventHandler), "SundrelGem", GameEnums.eCharacter.GLENSILK, "FIRST_HALF_GLENSILK_GEM")]
    [InlineData(typeof(MainMenuVoiceoverEventHandler), "QUEST_LAUNCH", null, "QUEST_LAUNCH_RANDOM")]
    public void EachEventSpeaksItsOwnLine(Type handlerType, string eventKey, object? eventObject, string? key)
    {
        // The handler's type is known only at run time, so the component is added by its Type and
        // not through the generic Spawn.
        var handler = (VoiceoverEventHandler)new SceneObject(handlerType.Name).AddComponent(handlerType);
        if (key is not null)
        {
            // Most of these keys are not in the list that Send adds, so each row brings its own
            // definition.
            AddContent($"Voiceovers/{key}.yaml", "type: Voiceover");
        }

        Send(handler, eventKey, eventObject);

        Assert.Equal(key is null ? [] : [key], _heard);
    }

    /// <summary>Notifies the handler as a subject would, and lets the voiceover run out.</summary>
    /// <summary>The menu goes on only when a line ends: an event that gets no line this time must call back all the same.</summary>
    [Theory]
    [InlineData("EVENT_ZOOM_OUT", null)]
    [InlineData("EVENT_WELCOME", "unexpected")]
    [InlineData("END_GAME_OUTRO", null)]
    [InlineData("NO_SUCH_EVENT", null)]
    public void AMenuEventWithoutALineStillCallsBack(string eventKey, object? eventObject)
    {
        // With the outro marked as heard, END_GAME_OUTRO has no line left to speak and joins the
        // other cases here.
        CustomSaveManager.Instance.HasHeardOutroVO = true;
        var handler = Spawn<MainMenuVoiceoverEventHandler>();

        Send(handler, eventKey, eventObject);

        // Exactly one end with an empty name is expected, and one start as well, so a handler that
        // calls back twice fails too.
        Assert.Equal([""], _heard);
        Assert.Single(_started);
    }

    private void Send(VoiceoverEventHandler handler, string key, object? eventObject)
    {
        // The definitions must be there before the handler looks its line up.
        AddVoiceovers();
        handler.OnNotify(handler, VoiceoverEventHandler.BuildParameters(key, eventObject, Started, Heard));
        StepSeconds(0.1f);
    }

    /// <summary>The key names a shipped line, or lines to pick from, each with its recording.</summary>
    private static void AssertRecorded(string key)
    {
        // A key may name a single line or a collection; the single line is tried first, and its
        // absence leads on to the collection.
        var resource = Resources.Load<VoiceoverResource>(VoiceoverEventHandler.PATH_SINGLE_VOICEOVER + key)
            ?? VoiceoverEventHandler.GetVoiceoverResourceCollection(key);
        Assert.NotNull(resource);
        // A single line is wrapped in an array so that both cases go through the same check for a
        // recording.
        VoiceoverResource?[] lines = resource is VoiceoverResourceCollection collection ? [.. collection.Voiceovers] : [resource];
        Assert.All(lines, line => Assert.NotNull(Resources.Load<AudioClip>($"Audio/VO/en/{line?.Name}")));
    }

    /// <summary>
    /// A callback without a voiceover is recorded as an empty name, so that it can still be
    /// counted.
    /// </summary>
    private void Started(VoiceoverResource? voiceover) => _started.Add(voiceover?.Name ?? "");

    private void Heard(VoiceoverResource? voiceover) => _heard.Add(voiceover?.Name ?? "");

    private void AddVoiceovers()
    {
        // A test that expects another key through Send must add it here or by itself, as
        // EachEventSpeaksItsOwnLine does.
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
