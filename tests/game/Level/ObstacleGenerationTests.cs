/*
 * Covers how obstacles are chosen, what is read while a level loads, and how the controller places
 * and moves them. The selection tests feed hand-made records to the sequencer, the manager or the
 * controller. The loading tests write templates with a deliberate mistake, start a quest,
 * initialize a controller and expect each mistake to be reported once, before any obstacle is
 * generated. The placement tests generate obstacles and compare identity, position and count.
 * Throughout, the quest is started before a controller is initialized, since goal and group decide
 * which obstacles are dealt.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleGenerationTests : LevelTest
{
    /// <summary>
    /// With three goals below a minimum of 3, each of 0, 1 and 2 must be used. With two below 4,
    /// number 0 is left out, so the quest opens on an ordinary obstacle. With no goals the list
    /// stays empty.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { 0, 1, 2 })]
    [InlineData(4, 2, new[] { 1, 2, 3 })]
    [InlineData(3, 0, new int[0])]
    public void AFindQuestForcesItsGoalObstaclesAtDistinctNumbersBelowTheMinimum(int minimum, int goalCount, int[] allowed)
    {
        StartQuest(eQuestGoal.FIND, eCharacter.BARLEYTON, eCharacter.GLENSILK);
        // One sequence that happens to fit would not rule out another that does not, so the check
        // is repeated with a fresh sequencer each time.
        for (var run = 0; run < 20; run++)
        {
            var sequencer = new ObstacleSequencer();
            var ordinary = sequencer.CreateObstacleOrder([Record("Plain", eQuestGoal.NONE), Record("Find", eQuestGoal.FIND), Record("Boss", eQuestGoal.BOSS)]);
            sequencer.DetermineGoalSequence(minimum, goalCount);

            // The find obstacle is held back to be forced in later, and the boss obstacle does not
            // belong to this quest, so only the plain one stays in the ordinary order.
            Assert.Equal(["Plain"], ordinary.Select(record => record.ID));
            Assert.Equal(Math.Min(goalCount, minimum), sequencer.GoalInsertionIndex.Distinct().Count());
            Assert.All(sequencer.GoalInsertionIndex, number => Assert.Contains(number, allowed));
            // The count takes in the goal numbers below the given one: a limit above them all
            // yields the whole list, and 0 yields none.
            Assert.Equal(sequencer.GoalInsertionIndex.Count, sequencer.GetNumberGoalObstaclesCompleted(int.MaxValue));
            Assert.Equal(0, sequencer.GetNumberGoalObstaclesCompleted(0));
            // The final obstacle is the payoff marker even when no goal numbers were drawn, as in
            // the third row.
            Assert.Equal(ObstacleSequencer.PAYOFF_FINAL_OBSTACLE_ID, sequencer.ForceGoalObstacle(isFinal: true, 0)!.ID);
        }
    }

    [Fact]
    public void AFindQuestWithoutAPlayableFindObstacleRunsOnItsOrdinaryObstacles()
    {
        StartQuest(eQuestGoal.FIND, eCharacter.BARLEYTON, eCharacter.GLENSILK);
        var sequencer = new ObstacleSequencer();

        var ordinary = sequencer.CreateObstacleOrder([Record("Plain", eQuestGoal.NONE), Record("Rescue", eQuestGoal.RESCUE)]);

        // The rescue record stays in although its goal is not the quest's. The IDs are sorted
        // first, so the test does not depend on the order dealt.
        Assert.Equal(["Plain", "Rescue"], ordinary.Select(record => record.ID).Order());
        // With no find obstacle to force, null leaves the place to the ordinary order; the gap is
        // reported as a problem instead of stopping the quest.
        Assert.Null(sequencer.ForceGoalObstacle(isFinal: false, 0));
        Assert.Contains(Problems, problem => problem.Contains("find obstacle", StringComparison.Ordinal));
    }

    /// <summary>
    /// Rows two and three differ only in BARLEYTON, who makes KICK count as a fresh game. Row four
    /// is placeable although KICK does not count for its group: an obstacle is turned away when the
    /// games it offers this group were all just played, not when it offers them none.
    /// </summary>
    [Theory]
    [InlineData(new[] { "FLY", "DROP" }, new[] { "FLY", "DROP" }, new[] { eCharacter.ZUZI_DUDARAZ }, false)]
    [InlineData(new[] { "FLY", "DROP" }, new[] { "FLY", "KICK" }, new[] { eCharacter.ZUZI_DUDARAZ }, false)]
    [InlineData(new[] { "FLY", "DROP" }, new[] { "FLY", "KICK" }, new[] { eCharacter.ZUZI_DUDARAZ, eCharacter.BARLEYTON }, true)]
    [InlineData(new[] { "FLY", "DROP" }, new[] { "KICK" }, new[] { eCharacter.ZUZI_DUDARAZ }, true)]
    [InlineData(new[] { "KICK" }, new[] { "KICK" }, new[] { eCharacter.BARLEYTON }, false)]
    [InlineData(new string[0], new[] { "KICK" }, new[] { eCharacter.BARLEYTON }, true)]
    public void AnObstacleComesNextOnlyWhenItOffersAGameNotJustPlayed(string[] played, string[] offered, eCharacter[] group, bool placeable)
    {
        StartQuest(eQuestGoal.NONE, group);
        var controller = Spawn<ObstacleController>();
        // Selecting a microgame is what puts it in the controller's memory, so this stands in for
        // having played those games.
        foreach (var microgame in played)
        {
            controller.SelectMicrogame(Enum.Parse<eMicrogame>(microgame));
        }

        var record = new ObstacleData { ID = "Gate", Microgames = [.. offered.Select(Enum.Parse<eMicrogame>)] };
        Assert.Equal(placeable, controller.CanObstacleBePlacedNext(record));
    }

    /// <summary>
    /// POPPA_ROZI is refused at the boulder because the template is consulted, not the record's
    /// promise. The test adds no template for Nowhere, and that record is kept, so a template that
    /// cannot be consulted does not remove an obstacle.
    /// </summary>
    [Theory]
    [InlineData("Boulder", eCharacter.BARLEYTON, true)]
    [InlineData("Boulder", eCharacter.POPPA_ROZI, false)]
    [InlineData("Nowhere", eCharacter.POPPA_ROZI, true)]
    public void AnObstacleIsDealtOnlyWhenItsTemplateHoldsAGameOfTheGroup(string id, eCharacter friend, bool dealt)
    {
        StartQuest(eQuestGoal.NONE, friend);
        // The catalogue promises a dance, which the boulder's template does not hold.
        var record = new ObstacleData { ID = id, Microgames = [eMicrogame.KICK, eMicrogame.DANCE] };

        Assert.Equal(dealt, ObstacleManager.RemoveUnplayableObstacles([record]).Count == 1);
    }

    [Fact]
    public void ALevelReadsAsItLoadsTheFormOfEachMicrogameThatItsObstaclesPlay()
    {
        // Each obstacle plays a form of its microgame from a template beside the plain one, and two share a form. A mistake
        // in a form's template shows when the form is read: as the level loads, and once.
        (string Obstacle, string Microgame, string State, string Form)[] obstacles =
        [
            ("Lever", "TELEKINESIS", nameof(TelekinesisAnchorDragState), "Telekinesis/TelekinesisAnchor"),
            ("Crank", "TELEKINESIS", nameof(TelekinesisAnchorDragState), "Telekinesis/TelekinesisAnchor"),
            ("Queen", "FIND", nameof(BossFindMicrogameState), "Find/BossFind"),
        ];
        AddContent("Gameplay/ObstacleInfo.json", """
            {"Lever": {"Microgames": ["Telekinesis"], "Locations": ["Thistlemoor"]},
             "Crank": {"Microgames": ["Telekinesis"], "Locations": ["Thistlemoor"]},
             "Queen": {"Microgames": ["Find"], "QuestGoal": "Boss", "Locations": ["Thistlemoor"]}}
            """);
        // The plain templates are sound, so a reported mistake can come only from the forms.
        AddContent("Prefabs/Microgames/Telekinesis/Telekinesis.yaml", "name: Plain");
        AddContent("Prefabs/Microgames/Find/Find.yaml", "name: Plain");
        foreach (var (obstacle, microgame, state, form) in obstacles)
        {
            // In this string a single brace opens an interpolation, so the template is written in
            // indented block style rather than with inline braces.
            AddContent($"Prefabs/Obstacles/{obstacle}.yaml", $"""
                ObstacleContext:
                  states: [./Play]
                  microgameDictionary:
                    {microgame}: ./Play
                children:
                  Play:
                    {state}:
                      currentState: {microgame}_MICROGAME_STATE
                      nextState: ""
                """);
            // Lever and Crank write the same form file, the second time with identical text.
            AddContent($"Prefabs/Microgames/{form}.yaml", "NoSuchPart: {}");
        }

        // Distinct leaves two files for three obstacles, so the shared form must be reported once,
        // not once per obstacle. The Queen's form is expected as well, although her goal is BOSS
        // and the quest has none. The two friends are there so that both microgames have a player;
        // otherwise the obstacles would not be dealt.
        LoadLevelAndFindEachMistakeOnce(
            [.. obstacles.Select(entry => entry.Form).Distinct()], eQuestGoal.NONE, eCharacter.ORLA_VINTRESS, eCharacter.GLENSILK);
    }

    [Fact]
    public void ALevelReadsAsItLoadsWhatTheTemplatesPartsWouldFirstReadInPlay()
    {
        // The lever's winning pose waits switched off, to start its clip as it shows; its microgame's form copies dance notes
        // from a template of their own. A mistake in either file shows when it is read: as the level loads.
        AddContent("Gameplay/ObstacleInfo.json", """{"Lever": {"Microgames": ["Telekinesis"], "Locations": ["Thistlemoor"]}}""");
        AddContent("Prefabs/Obstacles/Lever.yaml", """
            ObstacleContext:
              states: [./Play]
              microgameDictionary:
                TELEKINESIS: ./Play
            children:
              Play:
                TelekinesisAnchorDragState:
                  currentState: TELEKINESIS_MICROGAME_STATE
                  nextState: ""
              Won:
                active: false
                ClipPlayer: {folders: [Animations/Lever], default: Cheer}
            """);
        AddContent("Prefabs/Microgames/Telekinesis/TelekinesisAnchor.yaml", "children: {Notes: {NoteController: {}}}");
        // A length has to be a number, so this word is a mistake that shows only when the clip
        // file itself is read.
        AddContent("Animations/Lever/Lever.clips.yaml", "Cheer: {length: soon}");
        AddContent($"{NoteController.DANCE_NOTE_TEMPLATE_PATH}.yaml", "NoSuchPart: {}");

        // The fragment is Lever.clips rather than Lever, so a problem that merely names the
        // obstacle's template does not count as a match.
        LoadLevelAndFindEachMistakeOnce(["Lever.clips", "DanceNote"], eQuestGoal.NONE, eCharacter.ORLA_VINTRESS);
    }

    [Fact]
    public void ALevelReadsAsItLoadsWhatTheScreensOfItsMicrogamesWouldFirstReadInPlay()
    {
        // The animal game's screen puts out a symbol, which lays out checkpoints from a template of their own, and the
        // puzzle deals strips of any of its pictures; its bands' hint makes a hand, and a lift by magic a crest's shimmer.
        // A mistake in any of those files shows when it is read: as the level loads.
        AddContent("Gameplay/ObstacleInfo.json", """
            {"Gate": {"Microgames": ["Animal", "Puzzle"], "Locations": ["Thistlemoor"]}}
            """);
        // Lift is listed among the states but is neither in the microgame dictionary nor reached
        // from another state. Its crest animation is still expected below, so loading has to go
        // through the states as well as the dictionary.
        AddContent("Prefabs/Obstacles/Gate.yaml", """
            ObstacleContext:
              states: [./Signs, ./Puzzle, ./Lift]
              microgameDictionary: {ANIMAL: ./Signs, PUZZLE: ./Puzzle}
            children:
              Signs: {SceneMicrogameState: {currentState: ANIMAL_MICROGAME_STATE, nextState: "", sceneGoToKey: GO_TO_ANIMAL_MICROGAME}}
              Lift: {TelekinesisDropIntroState: {currentState: TELEKINESIS_INTRO_STATE, nextState: ""}}
              Puzzle: {SceneMicrogameState: {currentState: SCENE_MICROGAME_BASE, nextState: "", sceneGoToKey: GO_TO_PUZZLE_MICROGAME}}
            """);
        AddContent("Prefabs/Microgames/Animal/Animal.yaml", """
            SymbolController: {symbolLoader: .}
            Loader: {assetPathList: [{key: Star, assetPath: Prefabs/Symbols/Star}]}
            """);
        AddContent("Prefabs/Symbols/Star.yaml", "children: {Line: {CheckPointNodeGenerator: {}}}");
        AddContent($"{CheckPointNodeGenerator.CHECK_POINT_TEMPLATE_PATH}.yaml", "NoSuchPart: {}");
        // The band is switched off, so its hint is found only if loading also looks into inactive
        // children.
        AddContent("Prefabs/Microgames/Puzzle/Puzzle.yaml", """
            PuzzleController: {pictureFolder: Art/Pictures}
            children: {Band: {active: false, children: {Hint: {FlickHandHint: {}}}}}
            """);
        // This names the last strip of the last picture, Item6_piece12 in the check below. Only
        // that file is faulty, so loading has to reach the end of both ranges to report it.
        var lastStrip = PuzzlePiece.StripName(
            PuzzleController.PUZZLE_ITEM_NAME, PuzzleController.ITEM_NB_VARIATIONS, PuzzlePiece.TOTAL_NB_PIECE_SPRITES);
        AddContent($"Art/Pictures/{lastStrip}.yaml", "NoSuchPart: {}");
        AddContent($"{HandHint.HINT_TEMPLATE_PATH}.yaml", "NoSuchPart: {}");
        AddContent($"{CrestMagic.CREST_ANIMATION_PATH}.yaml", "NoSuchPart: {}");

        LoadLevelAndFindEachMistakeOnce(
            ["CheckPointPrefab", "Item6_piece12", "HandHint", "CrestMagic"], eQuestGoal.NONE, eCharacter.MOSSWHISK, eCharacter.ORLA_VINTRESS);
    }

    [Fact]
    public void ALevelReadsAsItLoadsWhatItsObstaclesMakeInPlayWithTheAtlasesOfTheirPuppets()
    {
        // A cocoon makes the villager it hides, drawn at random, as it is placed, and the animal game's intro calls the
        // squirrel on stage; a copy of a puppet reads its atlas as it is made. A mistake in either atlas shows when it is
        // read: as the level loads.
        AddContent("Gameplay/ObstacleInfo.json", """{"Cocoon": {"Microgames": ["Animal"], "Locations": ["Thistlemoor"]}}""");
        AddContent("Prefabs/Obstacles/Cocoon.yaml", """
            ObstacleWithGoalContext:
              questGoal: RESCUE
              states: [./SquirrelIn]
              microgameDictionary: {ANIMAL: ./SquirrelIn}
            children:
              SquirrelIn: {AnimalObstacleIntroState: {currentState: ANIMAL_INTRO_STATE, nextState: "", animalLoadPath: Prefabs/Squirrel}}
            """);
        // Male is the only villager template added here, so its atlas must be read whichever
        // villager is drawn later.
        AddContent("Prefabs/QuestGoal/Rescue/Male.yaml", "PuppetRenderer: {atlas: Atlases/Villager}");
        AddContent("Prefabs/Squirrel.yaml", "PuppetRenderer: {atlas: Atlases/Squirrel}");
        foreach (var atlas in (string[])["Villager", "Squirrel"])
        {
            AddContent($"Atlases/{atlas}.yaml", "TolvoSpriteAtlasData: {sprites: []}");
        }

        // The fragment Squirrel.yaml would match the puppet's own template too, so the single
        // match also fails if a second problem names that file.
        LoadLevelAndFindEachMistakeOnce(["Villager.yaml", "Squirrel.yaml"], eQuestGoal.RESCUE, eCharacter.MOSSWHISK);
    }

    [Fact]
    public void OnlyTheLastTwoGamesAreRemembered()
    {
        var controller = Spawn<ObstacleController>();
        foreach (var microgame in (eMicrogame[])[eMicrogame.KICK, eMicrogame.FLY, eMicrogame.DROP])
        {
            controller.SelectMicrogame(microgame);
        }

        // The memory runs from oldest to newest: the third game pushes out KICK, and the next one
        // pushes out FLY.
        Assert.Equal([eMicrogame.FLY, eMicrogame.DROP], controller.PreviousMicrogames);
        controller.SelectMicrogame(eMicrogame.TELEKINESIS);
        Assert.Equal([eMicrogame.DROP, eMicrogame.TELEKINESIS], controller.PreviousMicrogames);
    }

    [Fact]
    public void EachObstacleComesOnceARoundAndTheOneThatEndsARoundDoesNotStartTheNext()
    {
        AddContent("Gameplay/ObstacleInfo.json", """
            {"Boulder": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]},
             "Log": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]},
             "Crate": {"Microgames": ["Kick"], "Locations": ["Thistlemoor"]}}
            """);
        foreach (var name in (string[])["Log", "Crate"])
        {
            // Naming KICK in the dictionary is enough for the template to count as holding a kick,
            // even with no state behind it. Without the key the obstacle would be removed as
            // unplayable and the round would be shorter than three.
            AddContent($"Prefabs/Obstacles/{name}.yaml", "ObstacleContext: {microgameDictionary: {KICK: null}}");
        }

        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var controller = Spawn<ObstacleController>();
        controller.Initialize(null);

        var firstRound = Enumerable.Range(0, 3).Select(_ => Generate(controller)).ToList();
        var secondRound = Enumerable.Range(0, 2).Select(_ => Generate(controller)).ToList();

        // Sorted, because the order within a round is free; only its membership is fixed.
        Assert.Equal(["Boulder", "Crate", "Log"], firstRound.Order());
        // If the first round ends on Log, the next two must be Boulder and Crate in either order.
        // The second round stops at two because Log is due again as its third.
        Assert.DoesNotContain(firstRound[^1], secondRound);
        Assert.Equal(2, secondRound.Distinct().Count());
        Assert.Equal(5, controller.Obstacles.Count);
    }

    [Fact]
    public void TheFirstMoveAfterAGenerationBringsTheNewObstacleOnScreenAndTheSequencersMarkerPlacesNothing()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var controller = Spawn<ObstacleController>();
        controller.Initialize(null);
        controller.GenerateNextObstacle(0, null, null, null, isFinal: false);
        var obstacle = controller.CurrentObstacle!;
        var placed = obstacle.Transform.Position.X;

        // A move that ignores the current obstacle leaves both its position and the flag alone, so
        // generating an obstacle does not by itself count as bringing it on screen.
        controller.MoveObstacles(100f, ignoreCurrentObstacle: true);
        Assert.False(controller.IsMovingCurrentObstacle);
        Assert.Equal(placed, obstacle.Transform.Position.X);
        controller.MoveObstacles(100f, ignoreCurrentObstacle: false);
        Assert.True(controller.IsMovingCurrentObstacle);
        Assert.Equal(placed - 100f, obstacle.Transform.Position.X);

        // The final obstacle is the sequencer's marker, for which there is nothing to place. The
        // current obstacle is cleared, while the earlier one stays in the list.
        controller.GenerateNextObstacle(1, null, null, null, isFinal: true);
        Assert.Null(controller.CurrentObstacle);
        Assert.Single(controller.Obstacles);
    }

    [Fact]
    public void APreparedObstacleWaitsOffScreenUntilTheNextGenerationTakesItUp()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var controller = Spawn<ObstacleController>();
        controller.Initialize(null);
        controller.GenerateNextObstacle(0, null, null, null, isFinal: false);
        var current = controller.CurrentObstacle!;

        controller.PrepareNextObstacle(1, null, null, null, isFinal: false);
        // A repeated call must not prepare another: the count below stays at two, the current
        // obstacle and the prepared one.
        controller.PrepareNextObstacle(1, null, null, null, isFinal: false);
        Assert.Same(current, controller.CurrentObstacle);
        Assert.Equal(2, controller.Obstacles.Count);
        var prepared = controller.Obstacles[^1];
        Assert.True(prepared.Transform.Position.X > RightEdgeOfCamera);

        // This sets the flag for the current obstacle. Without it, the later check that the flag
        // is false would pass even if generation never reset it.
        controller.MoveObstacles(100f, ignoreCurrentObstacle: false);
        controller.GenerateNextObstacle(1, null, null, null, isFinal: false);
        // The same object is taken up, not a new copy, so whatever was loaded to prepare it is not
        // spent twice.
        Assert.Same(prepared, controller.CurrentObstacle);
        Assert.False(controller.IsMovingCurrentObstacle);
        Assert.Equal(2, controller.Obstacles.Count);

        // The sequencer's marker is decided ahead as well, and places nothing.
        controller.PrepareNextObstacle(2, null, null, null, isFinal: true);
        controller.GenerateNextObstacle(2, null, null, null, isFinal: true);
        Assert.Null(controller.CurrentObstacle);
        Assert.Equal(2, controller.Obstacles.Count);
    }

    /// <summary>
    /// The game and location are the same for every record, so tests that use them differ only in
    /// ID and goal.
    /// </summary>
    private static ObstacleData Record(string id, eQuestGoal goal) =>
        new() { ID = id, QuestGoal = goal, Microgames = [eMicrogame.KICK], Locations = [eLocation.THISTLEMOOR] };

    /// <summary>
    /// The number is 0 on every call, so the rounds seen by the caller come from the controller's
    /// own order and not from this argument.
    /// </summary>
    private static string Generate(ObstacleController controller)
    {
        controller.GenerateNextObstacle(0, null, null, null, isFinal: false);
        return controller.CurrentObstacle!.Name;
    }

    /// <summary>Starts a quest of that goal and group, loads its level, and finds each file's mistake shown just once.</summary>
    private void LoadLevelAndFindEachMistakeOnce(string[] files, eQuestGoal goal, params eCharacter[] group)
    {
        // Content must be registered before this call and the quest started before the controller,
        // because goal and group decide which templates Initialize reads. No obstacle is generated
        // afterwards, so each problem found was raised without one being met in play.
        StartQuest(goal, group);
        Spawn<ObstacleController>().Initialize(null);
        // Assert.Single fails on no match as well as on two: none means the file was not read
        // during loading, two that its mistake was reported again.
        Assert.All(files, file => Assert.Single(Problems, problem => problem.Contains(file, StringComparison.Ordinal)));
    }
}
