/*
 * Plays shipped obstacles with a Robot that touches through HeadlessHands, and checks how each
 * play ends. Stage sets up the camera and touches; Finish then builds an obstacle, picks its
 * microgame, attaches the robot, starts the game and steps the engine until the outro. The forced
 * stall, the puzzle screen and Borlo's two games do their own set-up instead. The animal game also
 * needs OpenLevel, whose Level view hands play back to the obstacle. Random numbers are shared
 * state, so a flight's seed must be set just before its obstacle is made.
 */
using SundrelQuest.Tools.Autoplay;
using Tolvo.Cameras;
using Tolvo.Configurations;
using Tolvo.Flow;
using Tolvo.Initialization;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tools.Tests.Autoplay;

/// <summary>The robot's way of playing each microgame, tried on the shipped obstacles with the real touch path.</summary>
public sealed class StrategyTests : EngineTest
{
    /// <summary>The level under the shipped screen of the animal game, which opens over it and hands play back.</summary>
    private const string Flow = """
        <flow>
          <action key="LEAVE_MICROGAME"/>
          <action key="GO_TO_ANIMAL_MICROGAME" view="ANIMAL_MICROGAME" popup="true" overlay="false"/>
          <view key="LEVEL" name="Level" contextName="Level"/>
          <view key="ANIMAL_MICROGAME" name="AnimalScene" contextName="AnimalScene"/>
        </flow>
        """;

    public StrategyTests() => Stage();

    /// <summary>The camera and touches every play here needs, made again after a restart.</summary>
    private void Stage()
    {
        // Built before the touches and handed to the CameraManager by hand, since no game scene is
        // loaded here to do it.
        var camera = Build("{position: [0, 0, -1000], Camera: {isMain: true, orthographicSize: 384}}").GetComponent<Camera>()!;
        CameraManager.Instance.MainCamera = camera;
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
    }

    [Fact]
    public void EveryMicrogameWithATemplateHasAStrategyAndTheMostDerivedClassIsPlayedFirst()
    {
        var strategies = MicrogameStrategy.All;

        Assert.Contains(strategies, strategy => strategy.Plays == typeof(KickMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(FindMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(CatapultMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(RepairMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(DropMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(LullabyMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(AnimalMicrogame));
        Assert.Contains(strategies, strategy => strategy.Plays == typeof(FlyMicrogame));
        // The lookup goes by the instance given, so a shake microgame must get its own strategy
        // and not one written for a class it derives from.
        Assert.Equal(
            typeof(TelekinesisShakeStrategy), MicrogameStrategy.For(Spawn<TelekinesisShakeMicrogame>())?.GetType());
        // Depths must never rise along the list, which puts a strategy for a derived class ahead
        // of one for its base. Equal depths may stand in either order: 7, 7, 6 passes, while 6, 7
        // fails because sorting would turn it round.
        var depths = strategies.Select(strategy => Depth(strategy.Plays)).ToList();
        Assert.Equal(depths.OrderDescending(), depths);
    }

    /// <summary>
    /// Each row names the obstacle's prefab, the game to choose on it, the Zibbet who plays and
    /// whether the robot is sloppy. A new row needs a prefab that offers that game, because Finish
    /// looks the game up in the obstacle's own dictionary. Finish makes all the checks; the robot's
    /// notes are not looked at here, unlike in the hint test.
    /// </summary>
    [Theory]
    [InlineData("BreakingObject", eMicrogame.KICK, "Barleyton", false)]
    [InlineData("BreakingObject", eMicrogame.KICK, "Barleyton", true)]
    [InlineData("MovingObject", eMicrogame.KICK, "Barleyton", false)]
    [InlineData("MovingObject", eMicrogame.KICK, "Barleyton", true)]
    [InlineData("KeyDoorPile", eMicrogame.FIND, "Glensilk", false)]
    [InlineData("KeyDoorPile", eMicrogame.FIND, "Glensilk", true)]
    [InlineData("FindItemFloor", eMicrogame.FIND, "Glensilk", false)]
    [InlineData("FindItemFloor", eMicrogame.FIND, "Glensilk", true)]
    [InlineData("FindItemFloor", eMicrogame.KICK, "Barleyton", true)]
    [InlineData("FindItemTop", eMicrogame.CATAPULT, "Barleyton", false)]
    [InlineData("FindItemTop", eMicrogame.CATAPULT, "Barleyton", true)]
    [InlineData("KeyDoor", eMicrogame.CATAPULT, "Barleyton", false)]
    [InlineData("KeyDoor", eMicrogame.CATAPULT, "Barleyton", true)]
    [InlineData("CocoonCeiling", eMicrogame.CATAPULT, "Barleyton", true)]
    [InlineData("Mimkin", eMicrogame.CATAPULT, "Barleyton", true)]
    [InlineData("CocoonFloor", eMicrogame.KICK, "Barleyton", true)]
    [InlineData("Bird", eMicrogame.TELEKINESIS, "OrlaVintress", false)]
    [InlineData("Bird", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("KeyDoorPile", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("MovingObject", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("FindItemFloor", eMicrogame.TELEKINESIS, "OrlaVintress", false)]
    [InlineData("FindItemFloor", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("DrawBridge", eMicrogame.TELEKINESIS, "OrlaVintress", false)]
    [InlineData("DrawBridge", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("DrawBridge", eMicrogame.CATAPULT, "Barleyton", true)]
    [InlineData("DrawBridge", eMicrogame.DROP, "ZuziDudaraz", false)]
    [InlineData("DrawBridge", eMicrogame.DROP, "ZuziDudaraz", true)]
    [InlineData("CocoonCeiling", eMicrogame.DROP, "ZuziDudaraz", false)]
    [InlineData("CocoonCeiling", eMicrogame.DROP, "ZuziDudaraz", true)]
    [InlineData("Mimkin", eMicrogame.DROP, "ZuziDudaraz", false)]
    [InlineData("Mimkin", eMicrogame.DROP, "ZuziDudaraz", true)]
    [InlineData("ObjectOnFire", eMicrogame.DROP, "ZuziDudaraz", false)]
    [InlineData("ObjectOnFire", eMicrogame.DROP, "ZuziDudaraz", true)]
    [InlineData("Bird", eMicrogame.FLY, "ZuziDudaraz", false)]
    [InlineData("Bird", eMicrogame.FLY, "ZuziDudaraz", true)]
    [InlineData("KeyDoor", eMicrogame.FLY, "ZuziDudaraz", false)]
    [InlineData("KeyDoor", eMicrogame.FLY, "ZuziDudaraz", true)]
    [InlineData("FindItemTop", eMicrogame.FLY, "ZuziDudaraz", false)]
    [InlineData("FindItemTop", eMicrogame.FLY, "ZuziDudaraz", true)]
    [InlineData("BasicChariot", eMicrogame.REPAIR, "Glensilk", false)]
    [InlineData("BasicChariot", eMicrogame.REPAIR, "Glensilk", true)]
    [InlineData("StoneArch", eMicrogame.REPAIR, "Glensilk", false)]
    [InlineData("StoneArch", eMicrogame.REPAIR, "Glensilk", true)]
    [InlineData("TrapObject", eMicrogame.SENSE, "PoppaRozi", false)]
    [InlineData("TrapObject", eMicrogame.SENSE, "PoppaRozi", true)]
    [InlineData("Mimkin", eMicrogame.TELEKINESIS, "OrlaVintress", false)]
    [InlineData("Mimkin", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("CocoonFloor", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("CocoonCeiling", eMicrogame.TELEKINESIS, "OrlaVintress", true)]
    [InlineData("RoyalGuard", eMicrogame.LULLABY, "Mosswhisk", false)]
    [InlineData("Nibblemotes", eMicrogame.LULLABY, "Mosswhisk", true)]
    [InlineData("EvilCat", eMicrogame.LULLABY, "Mosswhisk", true)]
    [InlineData("KeyDoor", eMicrogame.ANIMAL, "Mosswhisk", false)]
    [InlineData("KeyDoor", eMicrogame.ANIMAL, "Mosswhisk", true)]
    [InlineData("FindItemTop", eMicrogame.ANIMAL, "Mosswhisk", false)]
    [InlineData("FindItemTop", eMicrogame.ANIMAL, "Mosswhisk", true)]
    [InlineData("FindItemFloor", eMicrogame.ANIMAL, "Mosswhisk", false)]
    [InlineData("FindItemFloor", eMicrogame.ANIMAL, "Mosswhisk", true)]
    [InlineData("Mimkin", eMicrogame.DANCE, "PoppaRozi", false)]
    [InlineData("Mimkin", eMicrogame.DANCE, "PoppaRozi", true)]
    [InlineData("Nibblemotes", eMicrogame.DANCE, "PoppaRozi", true)]
    [InlineData("RoyalGuard", eMicrogame.DANCE, "PoppaRozi", false)]
    [InlineData("EvilCat", eMicrogame.DANCE, "PoppaRozi", true)]
    public void TheRobotFinishesTheMicrogameOfAShippedObstacleByTouchesNeatOrSloppy(
        string template, eMicrogame microgame, string player, bool isSloppy) =>
        Finish(
            template, microgame, player,
            new AutoplaySettings(0, 5, DataFolder, false, null, 0, isSloppy, AutoplaySettings.DefaultGroup));

    /// <summary>
    /// Three templates, three groups and two manners give 18 rows. The group numbers are indexes
    /// into the flight's own list of blocker groups, so a template with a fourth group would need a
    /// 3 added here to have it flown.
    /// </summary>
    public static TheoryData<string, int, bool> Flights()
    {
        var flights = new TheoryData<string, int, bool>();
        foreach (var template in new[] { "Bird", "KeyDoor", "FindItemTop" })
        {
            foreach (var group in new[] { 0, 1, 2 })
            {
                flights.Add(template, group, false);
                flights.Add(template, group, true);
            }
        }

        return flights;
    }

    /// <summary>Each visit puts other blockers in the air; the robot must find its way past every one of them.</summary>
    [Theory]
    [MemberData(nameof(Flights))]
    public void TheRobotFliesPastEachGroupOfBlockersNeatOrSloppy(string template, int group, bool isSloppy)
    {
        // SeedBringing leaves the generator wherever its last try ended, so the seed it found is
        // set again here. Nothing that draws a random number may come between this line and the
        // obstacle's set-up in Finish, or another group could come up than the row asks for.
        Rng.Seed(SeedBringing(template, group));
        Finish(
            template, eMicrogame.FLY, "ZuziDudaraz",
            new AutoplaySettings(0, 5, DataFolder, false, null, 0, isSloppy, AutoplaySettings.DefaultGroup));
    }

    /// <summary>
    /// These rows are always neat, and differ from the earlier plays in that FollowsHints is on:
    /// the robot is to do what the game's hint shows. A hint that misleads the player therefore
    /// fails here even when the robot's own way of playing would win.
    /// </summary>
    [Theory]
    [InlineData("BreakingObject", eMicrogame.KICK, "Barleyton")]
    [InlineData("MovingObject", eMicrogame.KICK, "Barleyton")]
    [InlineData("KeyDoorPile", eMicrogame.FIND, "Glensilk")]
    [InlineData("FindItemTop", eMicrogame.CATAPULT, "Barleyton")]
    [InlineData("KeyDoor", eMicrogame.CATAPULT, "Barleyton")]
    [InlineData("Bird", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("MovingObject", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("DrawBridge", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("DrawBridge", eMicrogame.DROP, "ZuziDudaraz")]
    [InlineData("ObjectOnFire", eMicrogame.DROP, "ZuziDudaraz")]
    [InlineData("CocoonCeiling", eMicrogame.DROP, "ZuziDudaraz")]
    [InlineData("BasicChariot", eMicrogame.REPAIR, "Glensilk")]
    [InlineData("StoneArch", eMicrogame.REPAIR, "Glensilk")]
    [InlineData("EvilCat", eMicrogame.LULLABY, "Mosswhisk")]
    [InlineData("KeyDoor", eMicrogame.ANIMAL, "Mosswhisk")]
    [InlineData("FindItemTop", eMicrogame.ANIMAL, "Mosswhisk")]
    [InlineData("FindItemFloor", eMicrogame.ANIMAL, "Mosswhisk")]
    [InlineData("Mimkin", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("FindItemFloor", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("CocoonFloor", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("KeyDoorPile", eMicrogame.TELEKINESIS, "OrlaVintress")]
    [InlineData("TrapObject", eMicrogame.SENSE, "PoppaRozi")]
    [InlineData("FindItemFloor", eMicrogame.FIND, "Glensilk")]
    [InlineData("FindItemFloor", eMicrogame.KICK, "Barleyton")]
    [InlineData("CocoonFloor", eMicrogame.KICK, "Barleyton")]
    [InlineData("Mimkin", eMicrogame.CATAPULT, "Barleyton")]
    [InlineData("Mimkin", eMicrogame.DROP, "ZuziDudaraz")]
    [InlineData("Mimkin", eMicrogame.DANCE, "PoppaRozi")]
    [InlineData("EvilCat", eMicrogame.DANCE, "PoppaRozi")]
    [InlineData("Bird", eMicrogame.FLY, "ZuziDudaraz")]
    [InlineData("KeyDoor", eMicrogame.FLY, "ZuziDudaraz")]
    [InlineData("FindItemTop", eMicrogame.FLY, "ZuziDudaraz")]
    public void DoingWhatTheHintShowsFinishesTheMicrogame(string template, eMicrogame microgame, string player)
    {
        var robot = Finish(
            template, microgame, player,
            new AutoplaySettings(0, 5, DataFolder, false, null, 0, false, AutoplaySettings.DefaultGroup, FollowsHints: true));

        // Finish has already ruled out stalls and logged errors; an empty list of notes is the
        // further demand made of a play by hints.
        Assert.Empty(robot.Report.Notes);
    }

    [Fact]
    public void AFlightThatNeverReachesItsGoalIsAStallAfterAMinuteThoughEveryStrokeChangesWhatItShows()
    {
        // Set up by hand and not through Finish, which waits for an outro and demands that there
        // be no stall, the opposite of what is wanted here.
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Bird")!))
            .GetComponent<ObstacleContext>()!;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, null, 0f);
        obstacle.Transform.Position = new Vector3(150f, 0f, 0f);
        obstacle.SelectMicrogame(eMicrogame.FLY);
        obstacle.CurrentZibbet = MakeZibbet("ZuziDudaraz", obstacle.ZibbetTransform!.Position);
        var robot = new Robot(
            new AutoplaySettings(0, 5, DataFolder, false, null, 0, false, AutoplaySettings.DefaultGroup), new HeadlessHands(), null);
        robot.Attach();
        obstacle.SetCurrentState(obstacle.MicrogameDictionary[eMicrogame.FLY]!.StateId);
        // The skin and its target are not there as soon as the state is set, so the test steps
        // until both exist before it moves the goal.
        StepUntil(() => Scenes.FindFirst<FlyMicrogame>()?.Skin?.TargetCollider.OrNull() is not null);

        // The goal is lifted far above the screen: every stroke flies and lands again, and the game never moves on.
        Scenes.FindFirst<FlyMicrogame>()!.Skin!.TargetCollider!.Transform.Position += new Vector3(0f, 5000f, 0f);
        // The limit of 90 lies beyond the 75 accepted below, so a stall that comes somewhat late
        // is still caught and then judged by its time.
        StepUntil(() => robot.Report.Stalls.Count > 0, 90f);

        var stall = Assert.Single(robot.Report.Stalls);
        // The lower bound shows that the robot did not give up before a full minute; the 15
        // seconds above it leave room for the start of the game and for the moment at which the
        // robot notices.
        Assert.InRange(stall.GameSecond, 60.0, 75.0);
        // The state is passed as the message too, so a failure prints what the robot reported.
        Assert.True(stall.State.Contains("FLY: flying", StringComparison.Ordinal), stall.State);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DoingWhatTheHintShowsPutsThePictureBackWholeWhetherRightBandsLockOrNot(bool locks)
    {
        // The tuning values come up as at start-up, with the game's own initializer left out.
        AddContent("Initialization/GameInitializer.yaml", $"type: {nameof(NoGame)}");
        // The configurations have to be up before the next call lays the lock setting over them,
        // hence the few steps in between. With locks true, the text handed over is one JSON object
        // holding the puzzle's key and the value true.
        Build("AppInitializer: {moduleInitializers: [{type: ConfigurationsInitializer}]}");
        Step(5);
        ConfigurationManager.Instance.UpdateCustomFile($"{{\"{PuzzleMicrogame.KEY_PUZZLE_LOCK_CORRECT_PIECES}\": {(locks ? "true" : "false")}}}");
        var robot = new Robot(
            new AutoplaySettings(0, 5, DataFolder, false, null, 0, false, AutoplaySettings.DefaultGroup, FollowsHints: true),
            new HeadlessHands(), null);
        robot.Attach();
        // Additive, so that the camera and touches made by Stage stay in place beside the puzzle's
        // scene.
        Scenes.LoadNow("PuzzleScene", SceneLoadMode.Additive);
        var screen = Assert.Single(Scenes.FindAll<PuzzleSceneView>());
        // No flow runs in this test, so the view is told by hand that it has loaded; the microgame
        // and its board are read only after that.
        screen.OnViewLoaded(null);
        var board = ((PuzzleMicrogame)screen.Microgame!).PuzzleController!;

        // Without locking a right band turns away again at the next flick, so only stopping when it is right finishes.
        StepUntil(() => board.Pieces.All(piece => piece.IsLocked && piece.IsCorrectPiece), 120f);

        Assert.Empty(robot.Report.Notes);
        Assert.Empty(robot.Report.Stalls);
    }

    /// <summary>
    /// The rows are a neat play, a sloppy play, and a play by hints on two screen widths. The first
    /// three take the default 1366 by 768, about 1.78 to 1; the last is 1024 by 768, or 1.33 to 1.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, true, 1024)]
    public void TheRobotSingsBorloToSleepThenTracesAndTheSquirrelBringsHisGemToTheGroup(bool isSloppy, bool followsHints, int width = 1366)
    {
        // A squarer screen draws the symbols and the hand smaller; there the first symbol's stroke lit a little of the
        // next one, and the robot went on making it.
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        // The order matters: the options are set first, the restart follows them, and Stage comes
        // last because the camera and touches made by the constructor do not carry over.
        Restart();
        Stage();
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Borlo")!))
            .GetComponent<ObstacleContext>()!;
        // Counted through the callback given to Initialize, which the other tests leave null. It
        // marks the end of the whole obstacle, not of the lullaby alone, so the wait below covers
        // both games.
        var completions = 0;
        obstacle.Initialize(GameEnums.eLocation.GLOAMWOOD_FOREST, null, null, () => completions++, 0f);
        obstacle.Transform.Position = new Vector3(150f, 0f, 0f);
        obstacle.SelectMicrogame(eMicrogame.LULLABY);
        // The lullaby is chosen first, but the animal game that follows opens a screen of its own,
        // so the flow must already be running to bring play back to the level.
        OpenLevel();
        var robot = new Robot(
            new AutoplaySettings(0, 5, DataFolder, false, null, 0, isSloppy, AutoplaySettings.DefaultGroup, FollowsHints: followsHints),
            new HeadlessHands(), null);
        robot.Attach();
        obstacle.StartMicrogame(MakeZibbet("Mosswhisk", obstacle.ZibbetTransform!.Position));
        // Both transforms are fetched before play begins. The gem is expected to hang under the
        // target spot at the end, so comparing its parent shows that it was really delivered and
        // not merely that the obstacle completed.
        var gem = ((KragObstacleContext)obstacle).SundrelGem!.Transform;
        var spot = obstacle.GetComponentInChildren<SundrelGemOutroState>()!.GemTargetPosition!;

        StepUntil(() => completions > 0, 120f);

        // Nothing in the test selects the animal game, so finding it current proves that the
        // obstacle went on from the lullaby by itself.
        Assert.Equal(eMicrogame.ANIMAL, obstacle.CurrentMicrogame);
        Assert.Equal(spot, gem.Parent);
        Assert.Empty(robot.Report.Stalls);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>The first seed with which the obstacle's flight, set up as the robot's test sets it up, brings that group of blockers.</summary>
    private int SeedBringing(string template, int group) => Enumerable.Range(0, 100).First(seed =>
    {
        // Seeding opens each try, so draws made by earlier tries cannot affect it. The set-up
        // after it has to match the start of Finish, location included, for the seed to bring the
        // same group there. If none of the seeds 0 to 99 fits, First throws and the test fails.
        Rng.Seed(seed);
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>($"Prefabs/Obstacles/{template}")!))
            .GetComponent<ObstacleContext>()!;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, null, 0f);
        var flight = (FlySkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.FLY)!;
        // The flight's current blockers are matched against each group, item by item and in order.
        // No match gives -1, which equals none of the groups asked for, so such a seed is passed
        // over.
        var brought = flight.m_FlyObstacleGroups.FindIndex(candidate => candidate.FlyColliders.SequenceEqual(flight.FlyObstacles));
        // The trial obstacle is removed and a frame stepped before the next try, so that up to a
        // hundred of them do not pile up in the scene.
        EngineObject.Destroy(obstacle.SceneObject);
        Step();
        return brought == group;
    });

    /// <summary>
    /// Plays one microgame from start to outro, checks it, and returns the robot so that a caller
    /// can look further into its report. The wait ends when the obstacle has no current state or
    /// the state's id contains OUTRO. The least time allowed is 3.5 steps, half a step under the
    /// quickest win of four: at 60 steps a second that would be 0.058 seconds against 0.067.
    /// </summary>
    private Robot Finish(string template, eMicrogame microgame, string player, AutoplaySettings settings)
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>($"Prefabs/Obstacles/{template}")!))
            .GetComponent<ObstacleContext>()!;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, null, 0f);
        obstacle.Transform.Position = new Vector3(150f, 0f, 0f);
        // As the level does: the choice hides the other games' props and may move where the player stands.
        obstacle.SelectMicrogame(microgame);
        // Placed only now, since the spot read before the choice could be the wrong one.
        obstacle.CurrentZibbet = MakeZibbet(player, obstacle.ZibbetTransform!.Position);
        if (microgame == eMicrogame.ANIMAL)
        {
            OpenLevel();
        }

        var robot = new Robot(settings, new HeadlessHands(), null);
        // Attached before the game's state is entered, so that the robot is there from the first
        // frame even of a game won in four.
        robot.Attach();
        obstacle.SetCurrentState(obstacle.MicrogameDictionary[microgame]!.StateId);

        // Some games begin with an intro state of their own; either way the obstacle's outro follows the game.
        StepUntil(
            () => obstacle.CurrentState is not { StateId: var state } || state.Contains("OUTRO", StringComparison.Ordinal), 60f);

        // A very fast sloppy drag takes three frames, so a lever can be won in four; a game over at once has no time at all.
        Assert.InRange(obstacle.MicrogameTime, 3.5f / Time.StepsPerSecond, 60f);
        Assert.Empty(robot.Report.Stalls);
        // An error in the log fails the play even if the game was won, since a win can hide
        // something that broke on the way.
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
        return robot;
    }

    /// <summary>As the game scene does, lets the obstacle go on once a microgame's own screen has handed play back.</summary>
    public sealed class Level : View
    {
        public override void OnFocusGain()
        {
            base.OnFocusGain();
            // The level also gains focus when the flow first launches, before any microgame has
            // been played. Checking the last action lets the obstacles go on only when the focus
            // came from leaving a microgame.
            if (FlowManager.Instance.LastUsedActionKey == GameSceneView.LEAVE_MICROGAME_KEY)
            {
                // The search result is copied to a list first, so the loop runs over a fixed set
                // even if an obstacle changes the scene as it goes on.
                Scenes.FindAll<ObstacleContext>().ToList().ForEach(obstacle => obstacle.OnReturnFromMicrogame());
            }
        }
    }

    /// <summary>The flow, only for the games played on a screen of their own: elsewhere the robot would try the back key on it.</summary>
    private void OpenLevel()
    {
        // Both contents must be added before the flow is initialized, as it starts at LEVEL and
        // opens the scene named there. The doubled braces in the scene's text come out single,
        // giving children: {Level: {Level: {}}}, an object called Level that carries the Level
        // view.
        AddContent("XML/Flow.xml", Flow);
        AddContent("Scenes/Level.scene.yaml", $"children: {{Level: {{{nameof(Level)}: {{}}}}}}");
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "LEVEL");
        FlowManager.Instance.Launch();
        // Returns only once the flow has settled, so that no game starts while the level is still
        // opening.
        StepUntil(() => !FlowManager.Instance.IsBusy);
    }

    /// <summary>
    /// Counts the base classes above a type: object gives 0, a class directly under it 1, and a
    /// class derived from that one 2. A derived class is thus always deeper than its base, which
    /// the ordering test relies on.
    /// </summary>
    private static int Depth(Type type) => type.BaseType is { } parent ? 1 + Depth(parent) : 0;

    /// <summary>A Zibbet as the group makes one, standing at a place.</summary>
    private static Zibbet MakeZibbet(string name, Vector3 position)
    {
        var zibbet = ZibbetController.MakeZibbet(name, null)!;
        // Moved into place before the idle behaviour starts, so that the idling begins where the
        // Zibbet is meant to stand.
        zibbet.Transform.Position = position;
        zibbet.PlayIdleBehaviour(new InGameIdleBehaviour());
        return zibbet;
    }

    /// <summary>
    /// Named in the initializer content of the puzzle test, so that start-up finds a game
    /// initializer there but its InitializeGame does nothing.
    /// </summary>
    private sealed class NoGame : GameInitializer
    {
        protected override void InitializeGame()
        {
        }
    }
}
