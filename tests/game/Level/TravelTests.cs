/*
 * Drives the journey part of a level: the group's pace, the play history, obstacles with their
 * camera pan, the chase after the thief and the swap inside a combo. A test that needs the scene
 * first calls StartQuest with the characters it wants, then OpenGameScene, and reaches the
 * controllers through the view that returns. Time passes only when a test asks for it, with Step,
 * StepSeconds or StepUntil, so what is asserted straight after a call is what that call did by
 * itself. Positions run along X, with the obstacle and the thief ahead at larger values.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class TravelTests : LevelTest
{
    /// <summary>
    /// One sample ratio for each of four paces: 0.05 idles, 0.2 walks, 0.35 runs and 0.7
    /// super-runs. The samples do not sit on the borders between paces, so shifting a border
    /// slightly may pass unnoticed here.
    /// </summary>
    [Theory]
    [InlineData(0.05f, typeof(InGameIdleBehaviour))]
    [InlineData(0.2f, typeof(InGameWalkingBehaviour))]
    [InlineData(0.35f, typeof(InGameRunningBehaviour))]
    [InlineData(0.7f, typeof(InGameSuperRunBehaviour))]
    public void TheGroupsPaceFollowsTheSpeedRatio(float ratio, Type pace)
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var group = view.ZibbetController!;
        // Read before the move, because the centre is compared with its own earlier value: a move
        // of 10 must shift it by exactly 10, whatever ratio goes with it.
        var before = group.GroupCenterPosition.X;

        group.MoveZibbets(10f, ratio, true);

        Assert.IsType(pace, group.Zibbets[0].CharacterBehaviour);
        Assert.Equal(before + 10f, group.GroupCenterPosition.X);
    }

    /// <summary>
    /// Twelve taps 0.05 seconds apart must bring the ratio to between 0.95 and 1, while twelve taps
    /// half a second apart must stay between 0.64 and 0.69. The cap is therefore also the upper
    /// bound of the range, not just a target.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1f)]
    [InlineData(0.5f, 0.69f)]
    public void OnlyQuickTappingReachesTheFastestPace(float secondsBetweenTaps, float cap)
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var movement = view.MovementController!;
        // The button starts out disabled, so the tapping waits for it; otherwise the rhythm would
        // be measured over taps made before the player may run.
        StepUntil(() => movement.ChaseButton!.IsEnabled, 20f);
        for (var tap = 0; tap < 12; tap++)
        {
            movement.ChaseButtonTapped();
            movement.ChaseButtonReleased();
            StepSeconds(secondsBetweenTaps);
        }

        Assert.InRange(movement.TargetRatio, cap - 0.05f, cap);
    }

    [Fact]
    public void ThePlayHistoryLeavesOutTheCaptainKeepsFifteenPicksAndSkipsWhatItCannotRead()
    {
        // Saved before the scene opens so that the controller finds it on loading. The list mixes
        // two real names with an unknown name and a number, and only GLENSILK and MOSSWHISK may
        // survive, in their saved order.
        SaveManager.Instance.Save(ZibbetController.ZIBBET_FREQUENCY_KEY, """["GLENSILK", "NOBODY", 3, "MOSSWHISK"]""");
        StartQuest(eQuestGoal.NONE, eCharacter.ORLA_VINTRESS, eCharacter.BARLEYTON, eCharacter.MOSSWHISK);
        var view = OpenGameScene();
        var group = view.ZibbetController!;
        Assert.Equal([eCharacter.GLENSILK, eCharacter.MOSSWHISK], ZibbetController.MicrogameFrequencies);
        // The quest named Barleyton before Mosswhisk, yet the group lines up the other way round:
        // Mosswhisk is in the loaded history and Barleyton is not. The captain stays first.
        Assert.Equal(["OrlaVintress", "Mosswhisk", "Barleyton"], group.Zibbets.Select(zibbet => zibbet.CharacterName));

        var obstacle = view.ObstacleController!.CurrentObstacle!;
        // Picking the captain must leave the history at the two entries it loaded with.
        group.ChooseZibbet(obstacle, eCharacter.ORLA_VINTRESS);
        Assert.Equal(2, ZibbetController.MicrogameFrequencies.Count);
        // Two loaded entries and fifteen picks would make seventeen. Finding fifteen Barleytons
        // and nothing else shows that the two older entries were the ones dropped.
        for (var pick = 0; pick < 15; pick++)
        {
            group.ChooseZibbet(obstacle, eCharacter.BARLEYTON);
        }

        Assert.Equal(Enumerable.Repeat(eCharacter.BARLEYTON, 15), ZibbetController.MicrogameFrequencies);
        // The history is written back as the picks happen, and by character name rather than
        // number, the same form it was loaded from.
        Assert.StartsWith("[\"BARLEYTON\"", SaveManager.Instance.Load(ZibbetController.ZIBBET_FREQUENCY_KEY, ""), StringComparison.Ordinal);
    }

    [Fact]
    public void ACharacterNotInTheGroupIsReportedAndNobodyIsSent()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();

        // Glensilk is a valid character but not in this quest's group, so the choice must end with
        // no selection and a recorded problem that names her, not with an exception.
        view.ZibbetController!.ChooseZibbet(view.ObstacleController!.CurrentObstacle!, eCharacter.GLENSILK);

        Assert.Null(view.ZibbetController.CurrentSelectedZibbet);
        Assert.Contains(Problems, problem => problem.Contains("GLENSILK", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDropperSentToAnObstacleTakesToTheAirAboveHerPlaceAndKeepsHovering()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.ZUZI_DUDARAZ, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var group = view.ZibbetController!;
        StepUntil(() => group.AllZibbetsInitialized, 5f);
        var obstacle = view.ObstacleController!.CurrentObstacle!;
        // The microgame is set before the choice because it decides how the chosen friend travels:
        // for DROP she flies up instead of going along the ground.
        obstacle.CurrentMicrogame = GameSceneView.eMicrogame.DROP;
        group.SelectZibbet(eCharacter.ZUZI_DUDARAZ);
        var zuzi = group.CurrentSelectedZibbet!;
        var start = zuzi.Transform.Position;

        group.ChooseZibbet(obstacle, eCharacter.ZUZI_DUDARAZ);
        // Exact equality on purpose: she has to land precisely on the offset from where she stood,
        // within a second. A near miss would let the wait run out.
        StepUntil(() => zuzi.Transform.Position == start + DropMicrogame.START_FLYING_OFFSET, 1f);

        // Arrived: she is handed to the microgame still hovering, not standing in the air.
        Assert.IsType<FlyIdleBehaviour>(zuzi.IdleBehaviour);
    }

    [Fact]
    public void AFlyerStraightAboveItsPlaceRegroupsWithoutLosingItsFooting()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var group = view.ZibbetController!;
        StepUntil(() => group.AllZibbetsInitialized, 5f);
        group.SelectZibbet(eCharacter.BARLEYTON);
        var zibbet = group.CurrentSelectedZibbet!;
        // Displaced in height alone, so the way back has no horizontal part. A direction worked
        // out from that part would have zero length, and normalizing it would give NaN, which then
        // spreads into the position; hence the NaN check at the end.
        zibbet.Transform.LocalPosition = new Vector3(0f, 200f, 0f);

        group.RegroupZibbets();
        Step(3);

        Assert.False(group.IsRegrouping);
        Assert.Equal(Vector3.Zero, zibbet.Transform.LocalPosition);
        Assert.False(float.IsNaN(zibbet.Transform.Position.Y));
    }

    [Fact]
    public void AnObstacleWhoseFocusIsAlreadyOnScreenIsReachedWithoutAPan()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var obstacle = view.ObstacleController!.CurrentObstacle!;
        // The distance is the gap between the focus and the right edge plus 100. For a focus 500
        // beyond the edge that makes 600, enough to carry it over the edge and onto the screen
        // before the group arrives.
        view.ObstacleController.MoveObstacles(obstacle.FocusPosition.X - GameSceneView.RightEdgeOfCamera + 100f, false);
        StepUntil(() => view.MovementController!.ChaseButton!.IsEnabled, 20f);

        // Runs as a player would, one tap every ten frames, until the microgame starts. The limit
        // of 200 taps turns an obstacle that is never reached into a failed assertion instead of
        // an endless loop.
        for (var taps = 0; taps < 200 && !obstacle.HasMicrogameStarted; taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        Assert.True(obstacle.HasMicrogameStarted);
        Assert.Equal(GameSceneView.RightEdgeOfCamera, obstacle.FocusPosition.X, 1f);
        Assert.False(float.IsNaN(view.ChasingController!.ChaseTarget!.Transform.Position.Y));
    }

    [Fact]
    public void ALongPanLeavesTheGroupsBackInViewAndBringsTheObstacleUpToIt()
    {
        // The focus far ahead of the stop: following the scenery all the way would take the whole group off the left edge.
        AddContent("Prefabs/Obstacles/Boulder.yaml", "base: Fixtures/Boulder\nchildren: {Focus: {position: [1800, 0, 0]}}");
        // The prefab with the distant focus has to be in place before the scene opens, since the
        // obstacle is created from it then.
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON, eCharacter.GLENSILK);
        var view = OpenGameScene();
        var obstacle = view.ObstacleController!.CurrentObstacle!;
        StepUntil(() => view.MovementController!.ChaseButton!.IsEnabled, 20f);

        for (var taps = 0; taps < 300 && !obstacle.HasMicrogameStarted; taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        Assert.True(obstacle.HasMicrogameStarted);
        Assert.Equal(GameSceneView.RightEdgeOfCamera, obstacle.FocusPosition.X, 1f);
        var group = view.ZibbetController!;
        // The pan has to satisfy two ends at once: the focus arrives at the right edge while the
        // group's back stays PAN_BACK_MARGIN inside the left one. The scenery alone cannot do
        // both, so the obstacle covers the rest.
        Assert.Equal(GameSceneView.LeftEdgeOfCamera + MovementController.PAN_BACK_MARGIN, group.GroupBackPosition.X, 1f);
        // The selected friend is left out because she leaves the group for the obstacle. The
        // others must stand at least 100 units inside the left edge.
        Assert.All(group.Zibbets.Where(zibbet => zibbet != group.CurrentSelectedZibbet),
            zibbet => Assert.InRange(zibbet.Transform.Position.X, GameSceneView.LeftEdgeOfCamera + 100f, GameSceneView.RightEdgeOfCamera));
    }

    /// <summary>
    /// The samples lie on a straight line, 250 minus 300 times the progress: halfway gives 250 -
    /// 150 = 100 and the end gives -50. Progress beyond 1 is held at the end value, so 2 also gives
    /// -50 and not -350.
    /// </summary>
    [Theory]
    [InlineData(0f, 250f)]
    [InlineData(0.5f, 100f)]
    [InlineData(1f, -50f)]
    [InlineData(2f, -50f)]
    public void TheNearerTheEndTheCloserTheGroupMustComeToTheThief(float progress, float distance) =>
        Assert.Equal(distance, ChasingController.GetCatchupDistance(progress));

    [Fact]
    public void TheThiefSpawnsWellAheadOfTheGroupAndBeyondTheScreen()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        OpenGameScene();
        var right = GameSceneView.RightEdgeOfCamera;

        // Two rules meet here and the farther position wins. A group at -2000 plus 1024 would
        // still be behind the screen's edge, so the thief takes the edge plus 300; a group at the
        // edge itself puts him 1024 ahead of it.
        Assert.Equal(right + 300f, ChasingController.GetSpawnPosition(new Vector3(-2000f, 0f, 0f)).X);
        Assert.Equal(right + 1024f, ChasingController.GetSpawnPosition(new Vector3(right, 0f, 0f)).X);
    }

    [Theory]
    [InlineData(true, 630f)]
    [InlineData(false, 720f)]
    public void AWonObstacleStartsTheThiefBelowTheGroupsTopSpeedAndALostOneAboveIt(bool lastObstacleSuccess, float speed)
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var chase = OpenGameScene().ChasingController!;

        // Speed is checked before any frame runs, so this is the starting speed InitializeChase
        // sets from the last obstacle's result, untouched by later adjustments.
        chase.InitializeChase(ChasingController.DEFAULT_CHASE_START_POSITION, lastObstacleSuccess, catchUpDistance: 250f, enableHover: true);

        Assert.Equal(speed, chase.Speed, 0.01f);
    }

    [Fact]
    public void TheThiefIsCaughtOnlyAfterThreeSecondsOfChase()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var chase = view.ChasingController!;
        StepUntil(() => view.MovementController!.ChaseButton!.IsEnabled, 20f);
        var forward = view.ZibbetController!.GroupForwardPosition;
        // The thief starts 100 ahead with a catch-up distance of 250, so he is within reach from
        // the first moment and time is the one thing left that can delay the catch.
        chase.InitializeChase(forward + new Vector3(100f, 0f, 0f), lastObstacleSuccess: true, catchUpDistance: 250f, enableHover: true);
        chase.IsDebug = true;
        chase.StartChase();
        chase.IsDebug = true;

        // The two waits straddle the three-second mark, at 2.9 and 3.1 seconds, which leaves room
        // for frame rounding on both sides.
        StepSeconds(2.9f);
        Assert.False(chase.HasBeenCaughtUpTo);
        StepSeconds(0.2f);
        Assert.True(chase.HasBeenCaughtUpTo);
        Assert.Equal(ChasingController.eState.IDLE_NO_FOLLOW, chase.ChaseState);
    }

    [Fact]
    public void LeavingTheLevelGivesBackWhatItUsedBeforeCallingBack()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var movement = OpenGameScene().MovementController!;
        var trimmed = false;
        var trimmedBeforeCallback = false;
        void OnTrimming() => trimmed = true;
        Resources.Trimming += OnTrimming;
        try
        {
            // The callback copies the trimmed flag at the moment it runs. Checking the flag after
            // the routine would not tell whether trimming came before or after the callback.
            movement.StartRoutine(movement.DestroyGameScene(() => trimmedBeforeCallback = trimmed));
            Step(5);
        }
        finally
        {
            // The event belongs to Resources, not to this scene, so a handler left on it would
            // outlive the test.
            Resources.Trimming -= OnTrimming;
        }

        Assert.True(trimmedBeforeCallback);
        Assert.Null(movement.ZibbetController);
        Assert.Null(movement.ChasingController);
    }

    [Fact]
    public void InAComboTheNextOwnerStepsOutOnlyOnceThePlayerIsBackInHerPlace()
    {
        var (obstacle, barleyton, glensilk) = ComboWithBarleytonPlaying("{Spot: {position: [200, -200, 0]}}");
        // Puts Barleyton 400 away from her place so that her way back takes time. Started at her
        // place, she would leave no moment in which Glensilk could be seen waiting.
        barleyton.Transform.LocalPosition = new Vector3(400f, 0f, 0f);
        obstacle.CurrentZibbet = barleyton;
        var swapped = 0;

        obstacle.SwapZibbets(GameSceneView.eMicrogame.FIND, () => swapped++);
        StepSeconds(0.3f);
        Assert.True(barleyton.IsMoving);
        Assert.False(glensilk.IsMoving);
        StepUntil(() => swapped > 0, 5f);

        // A counter instead of a flag, so that a callback made twice is caught too.
        Assert.Equal(1, swapped);
        Assert.Same(glensilk, obstacle.CurrentZibbet);
        Assert.Equal(Vector3.Zero, barleyton.Transform.LocalPosition);
        Assert.Equal(200f, glensilk.Transform.Position.X, 1f);
    }

    /// <summary>When the next game of a combo is the same friend's, she turns and runs to her new place herself: nobody is swapped.</summary>
    [Fact]
    public void AComboWhoseNextGameIsTheSameFriendsRunsHerToHerNewPlaceWithoutASwap()
    {
        var (obstacle, barleyton, glensilk) = ComboWithBarleytonPlaying("""
            {Spot: {position: [200, -200, 0]}, Back: {position: [100, -200, 0]},
             Step: {ComboIntroState: {nextMicrogame: CATAPULT, newZibbetTransform: ../Back}}}
            """);
        // She stands on Spot at 200 and faces right, with a positive X scale. Back lies at 100, to
        // her left, so turning towards it has to make the scale negative.
        barleyton.Transform.Position = new Vector3(200f, -200f, 0f);
        barleyton.Transform.LocalScale = barleyton.Transform.LocalScale with { X = Math.Abs(barleyton.Transform.LocalScale.X) };
        obstacle.CurrentZibbet = barleyton;
        obstacle.CurrentMicrogame = GameSceneView.eMicrogame.KICK;
        var state = obstacle.GetComponentInChildren<ComboIntroState>()!;
        state.AssignContext(obstacle);

        // The new microgame and the turn are expected inside OnBegin itself, with no frame
        // between; the run to Back is what keeps the state from being done.
        state.OnBegin();
        Assert.Equal(GameSceneView.eMicrogame.CATAPULT, obstacle.CurrentMicrogame);
        Assert.True(barleyton.Transform.LocalScale.X < 0f);
        Assert.False(state.IsDone);
        StepUntil(() => state.IsDone, 5f);

        Assert.Same(barleyton, obstacle.CurrentZibbet);
        Assert.False(glensilk.IsMoving);
        Assert.Equal(100f, barleyton.Transform.Position.X, 1f);
        // The obstacle's own place for the player has moved from Spot to Back, so later code that
        // sends her to her place uses the new one.
        Assert.Equal(100f, obstacle.ZibbetTransform!.Position.X, 0.01f);
    }

    /// <summary>A combo obstacle in a level of Barleyton and Glensilk, with Barleyton picked to play; the children are the obstacle's.</summary>
    private (ComboObstacleContext Obstacle, Zibbet Barleyton, Zibbet Glensilk) ComboWithBarleytonPlaying(string children)
    {
        // Waits until the group is initialized before selecting, and builds the combo apart from
        // the level's own obstacle. Single relies on the quest having exactly two friends: adding
        // a third would make it throw.
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON, eCharacter.GLENSILK);
        var group = OpenGameScene().ZibbetController!;
        StepUntil(() => group.AllZibbetsInitialized, 5f);
        var obstacle = Build($"ComboObstacleContext: {{zibbetTransform: ./Spot}}\nchildren: {children}").GetComponent<ComboObstacleContext>()!;
        group.SelectZibbet(eCharacter.BARLEYTON);
        var barleyton = group.CurrentSelectedZibbet!;
        return (obstacle, barleyton, group.Zibbets.Single(zibbet => zibbet != barleyton));
    }
}
