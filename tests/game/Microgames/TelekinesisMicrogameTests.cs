/*
 * Tests the magic game in its forms: a lever pulled into its slot, things dragged away or onto a
 * target, and a bundle shaken until it bursts, with the intro and outro states around them. Small
 * tests build an obstacle from one of the template strings and enter its PLAY state through Play
 * and Start; the larger ones load whole obstacles and play them until their completion callback
 * runs. TelekinesisGestures supplies the touches, usually one gesture per check inside StepUntil,
 * so a time limit there also bounds the number of gestures. Timer counters show that the clock
 * starts and stops once.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class TelekinesisMicrogameTests : MicrogamePlayTest
{
    /// <summary>
    /// Each string is an inline template that takes over a prefab and places it to the right of the
    /// character, who stands at x -350. Play and MakeObstacle take it as the skin part of the
    /// obstacle.
    /// </summary>
    private const string Lever = "{base: Prefabs/Microgames/Telekinesis/Lever, position: [100, -250, 0]}";
    private const string Garden = "{base: Prefabs/Microgames/Telekinesis/GardenThings, position: [300, -250, 0]}";
    private const string Hay = "{base: Prefabs/Microgames/Telekinesis/HayLift, position: [100, -250, 0]}";
    private const string Shake = "{base: Prefabs/Microgames/Telekinesis/HayShake, position: [250, -250, 0]}";
    private const string Threads = "{base: Prefabs/Microgames/Telekinesis/CocoonThreads, position: [300, -250, 0]}";

    private readonly Zibbet _orla;

    /// <summary>
    /// The one character of a test. Tests with whole obstacles move her to the spot the obstacle
    /// keeps for her before they start the game.
    /// </summary>
    public TelekinesisMicrogameTests() => _orla = MakeZibbet("OrlaVintress", new Vector3(-350f, -250f, 0f));

    /// <summary>
    /// The rows show the rule: the height of the finger over its sideways distance gives the angle,
    /// whichever side it is on, and a lever facing left turns the sign round. So (-100, 30) gives
    /// 16.7 facing right, and (-100, 100) gives -45 facing left. Straight down would be -90 and is
    /// held at the limit of -50.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, true, 0f)]
    [InlineData(0f, -1000f, true, -50f)]
    [InlineData(100f, 100f, true, 45f)]
    [InlineData(-100f, 30f, true, 16.7f)]
    [InlineData(-100f, 100f, false, -45f)]
    [InlineData(100f, -100f, false, 45f)]
    public void TheLeverPointsTowardsTheFingerWithinItsRange(float x, float y, bool rightFacing, float angle) =>
        Assert.Equal(angle, TelekinesisAnchorDragMicrogame.AngleTowards(new Vector2(10f, 20f), new Vector2(10f + x, 20f + y), rightFacing, -50f, 50f)!.Value, 0.1f);

    /// <summary>
    /// With no distance between finger and pivot there is no direction to point in, so the answer
    /// is null rather than an angle of zero, which would make the lever jump.
    /// </summary>
    [Fact]
    public void AFingerOnThePivotLeavesTheLeverAsItWas() =>
        Assert.Null(TelekinesisAnchorDragMicrogame.AngleTowards(new Vector2(3f, 4f), new Vector2(3f, 4f), true, -50f, 50f));

    [Fact]
    public void TheLeverSwingsBackWhenLetGoShortAndHomeWhenPulledIntoItsSlot()
    {
        var obstacle = Play(nameof(TelekinesisAnchorDragState), Lever);
        var skin = (AnchorDragSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.TELEKINESIS)!;
        var handle = skin.TouchableObstacle!.Transform;
        // The lever rests at 50 degrees and its slot lies at -50, the two ends of its range.
        Assert.Equal(50f, handle.LocalEulerAngles.Z, 0.5f);
        Assert.Equal(1, TimerStarts);

        // Level with the pivot is not far enough: it swings back at its own pace.
        var hub = handle.Position;
        // The finger goes from about 39 degrees above the pivot's level down to level, angle 0,
        // which is half way to the slot.
        Host.Drag(ScreenOf(hub + new Vector3(150f, 120f, 0f)), ScreenOf(hub + new Vector3(150f, 0f, 0f)), 12);
        Step();
        // One frame after the finger lifted the lever may already have begun to turn back, hence
        // the wider room upwards.
        Assert.InRange(NormalAngle(handle.LocalEulerAngles.Z), -2f, 10f);
        StepSeconds(0.5f);
        // Half a second on, it must be under way but not yet home at 50; a lever that snapped back
        // would fail here.
        Assert.InRange(NormalAngle(handle.LocalEulerAngles.Z), 10f, 45f);

        // A new touch stops the swing at once and takes the lever to the finger.
        Host.Press(ScreenOf(hub + new Vector3(100f, 0f, 0f)));
        Step();
        Assert.Equal(0f, NormalAngle(handle.LocalEulerAngles.Z), 0.5f);
        // Held still for as long as the swing was given before, to show that the swing has ended
        // and does not go on under the finger.
        StepSeconds(0.5f);
        Assert.Equal(0f, NormalAngle(handle.LocalEulerAngles.Z), 0.5f);
        Host.Release(ScreenOf(hub + new Vector3(100f, 0f, 0f)));
        StepSeconds(1.5f);
        Assert.Equal(50f, NormalAngle(handle.LocalEulerAngles.Z), 0.5f);
        // Neither the short pull nor the hold may stop the clock; only the pull into the slot
        // below does.
        Assert.Equal(0, TimerStops);

        TelekinesisGestures.Play(Host, ScreenOf, obstacle);
        Step();
        Assert.Equal(1, TimerStops);
        // The clock stops as soon as the lever is pulled home, while the state may take up to 4
        // seconds more to finish.
        StepUntil(() => obstacle.GetState("PLAY")!.IsDone, 4f);
        Assert.Equal(-50f, NormalAngle(handle.LocalEulerAngles.Z), 0.5f);
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void ThingsClearedAwayCountOnlyOnceLetGoOffTheLane()
    {
        var obstacle = Play(nameof(TelekinesisFreeDragState), Garden);
        var skin = Skin(obstacle);
        var items = skin.TouchableItems;

        // Let go still over the lane, a thing floats where it is.
        var first = items[0];
        var start = first.Transform.Position;
        // Only some 32 units, too short a way to bring the thing off the lane.
        Host.Drag(ScreenOf(start), ScreenOf(start + new Vector3(30f, 10f, 0f)), 8);
        StepSeconds(0.3f);
        Assert.False(first.IsSuccess);
        Assert.True(first.GetComponentInChildren<Hover>()!.IsHovering);

        // Taking another thing lets the first one go as if the finger had lifted.
        Host.Press(ScreenOf(first.Transform.Position));
        Step();
        // A second finger, while the first is still down on the other thing.
        Host.Press(ScreenOf(items[1].Transform.Position), finger: 1);
        Step();
        Assert.False(first.IsTouching);
        Assert.True(items[1].IsTouching);
        // The first finger lifts after its thing has already been taken from it, which must do no
        // harm to the touch of the second.
        Host.Release(ScreenOf(first.Transform.Position));
        Host.Release(ScreenOf(items[1].Transform.Position), finger: 1);
        Step();

        // Each check makes one gesture on the first thing not yet cleared, so the loop works
        // through them in order, including the one left floating above.
        StepUntil(() =>
        {
            TelekinesisGestures.Play(Host, ScreenOf, obstacle);
            return obstacle.GetState("PLAY")!.IsDone;
        }, 20f);
        Assert.All(items, item => Assert.True(item.IsSuccess));
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
    }

    /// <summary>A thing to clear is cleared whichever way the finger takes it off, down to the ground and out to the screen's edge.</summary>
    [Theory]
    [InlineData(nameof(TelekinesisFreeDragState), Garden, 0f, 1f)]
    [InlineData(nameof(TelekinesisFreeDragState), Garden, 0f, -1f)]
    [InlineData(nameof(TelekinesisFreeDragState), Garden, 1f, 0f)]
    [InlineData(nameof(TelekinesisFreeDragState), Garden, -1f, 0f)]
    [InlineData(nameof(CocoonTelekinesisFreeDragState), Threads, 0f, 1f)]
    [InlineData(nameof(CocoonTelekinesisFreeDragState), Threads, 0f, -1f)]
    [InlineData(nameof(CocoonTelekinesisFreeDragState), Threads, 1f, 0f)]
    [InlineData(nameof(CocoonTelekinesisFreeDragState), Threads, -1f, 0f)]
    public void AThingToClearGoesWhicheverWayTheFingerPullsIt(string state, string part, float x, float y)
    {
        var obstacle = Play(state, part);
        var item = Skin(obstacle).TouchableItems[1];
        var start = item.Transform.Position;
        // Pulls 600 units one way but keeps the finger on the screen, whose edges lie a little
        // beyond 670 and 375 units from the middle. A start at x 300 pulled right would end at 900
        // and is cut to 670.
        var end = new Vector3(Math.Clamp(start.X + (x * 600f), -670f, 670f), Math.Clamp(start.Y + (y * 600f), -375f, 375f), start.Z);
        Host.Drag(ScreenOf(start), ScreenOf(end), 20);
        Step();

        Assert.True(item.IsSuccess, $"let go at {item.Transform.Position}");
    }

    [Fact]
    public void AThingStopsAtTheDragLimitsAndMovesAgainOnlyWithTheFingerBackInside()
    {
        var obstacle = Play(nameof(TelekinesisFreeDragState), Hay);
        var skin = Skin(obstacle);
        var bundle = skin.TouchableItems[0];
        var box = skin.DragLimits!.Bounds;
        var start = bundle.Transform.Position;

        Host.Press(ScreenOf(start));
        Step();
        // The finger stays 10 units inside the limits, yet the bundle cannot follow all the way
        // because its own edge gets there first.
        Host.Move(ScreenOf(start with { Y = box.Max.Y - 10f }));
        Step();
        // The limits hold the whole bundle and not just its middle, so its centre stops half its
        // height below the top.
        var top = box.Max.Y - bundle.Bounds.Extents.Y;
        Assert.Equal(top, bundle.Transform.Position.Y, 1f);

        // A finger beyond the limits moves the thing no further; back inside, the thing follows its moves again.
        Host.Move(ScreenOf(start with { Y = box.Max.Y + 10f }));
        Step();
        Assert.Equal(top, bundle.Transform.Position.Y, 1f);
        Host.Move(ScreenOf(start with { Y = box.Max.Y - 50f }));
        Step();
        // The bundle follows the finger's movement, not its position: from 10 above the edge to 50
        // below it is 60 down, so it ends 60 below its highest point.
        Assert.Equal(top - 60f, bundle.Transform.Position.Y, 2f);
        Host.Release(ScreenOf(start with { Y = box.Max.Y - 50f }));
        Step();
        Assert.False(bundle.IsSuccess);
    }

    [Fact]
    public void AThingSetOnTheRingLandsThereAndEndsTheGame()
    {
        var obstacle = Play(nameof(TelekinesisFreeDragState), Hay);
        var skin = Skin(obstacle);
        var bundle = skin.TouchableItems[0];
        Host.Drag(ScreenOf(bundle.Transform.Position), ScreenOf(skin.TargetArea!.Transform.Position), 16);
        Step();

        Assert.True(bundle.IsSuccess);
        // Success comes on letting go; the state is done only after the bundle has come down to
        // the height and depth of the final anchor.
        StepUntil(() => obstacle.GetState("PLAY")!.IsDone, 3f);
        Assert.Equal(skin.FinalPosAnchor!.Position.Y, bundle.Transform.Position.Y, 1f);
        Assert.Equal(skin.FinalPosAnchor.Position.Z, bundle.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void FastStrokesBackAndForthShrinkTheBundleUntilTheLostThingFliesOut()
    {
        var obstacle = MakeObstacle<ObstacleWithGoalContext>(eMicrogame.TELEKINESIS, nameof(TelekinesisShakeState), Shake, nameof(ObstacleWithGoalContext));
        // Makes the anchor, hands it to the obstacle and hangs the lost thing under it, all in one
        // statement. It has to be in place before Start.
        var goal = new SceneObject("Acorn", obstacle.ItemAnchor = new SceneObject("Anchor", obstacle.Transform).Transform);
        goal.SetActive(false);
        Start(obstacle);
        var game = Running<TelekinesisShakeMicrogame>(obstacle)!;
        var bundle = Skin(obstacle).TouchableItems[0];
        // The lost thing was switched off above, so it is the start of the game that shows it.
        Assert.True(goal.IsActive);
        Assert.Equal(15, game.TotalNbOfShakes);

        // The first fast stroke upwards does not count, nor does a second one the same way; down does.
        var centre = bundle.Transform.Position;
        Host.Press(ScreenOf(centre));
        Step();
        // The moves are up 70, up 70 and down 70: the first only sets a direction, the second
        // keeps it, the third turns and counts as one.
        foreach (var y in new[] { 70f, 140f, 70f })
        {
            Host.Move(ScreenOf(centre + new Vector3(0f, y, 0f)));
            Step();
        }

        Assert.Equal(1, game.CurrentNbShakes);
        Host.Release(ScreenOf(bundle.Transform.Position));
        Step();

        // Letting go keeps the count and the way of the last stroke: a new stroke another way counts.
        TelekinesisGestures.Shake(Host, ScreenOf, bundle, 1);
        Assert.Equal(2, game.CurrentNbShakes);
        // Strokes start to the right, the way the last one went, so the first of the 13 adds
        // nothing and the other 12 bring 2 to 14.
        TelekinesisGestures.Shake(Host, ScreenOf, bundle, 13);
        Assert.Equal(14, game.CurrentNbShakes);
        // The bundle loses 0.8 of its size over all 15 shakes, so after 14 it stands at about
        // 0.253.
        Assert.Equal(1f - (0.8f * 14f / 15f), bundle.Transform.LocalScale.X, 0.001f);
        Assert.Equal(0, TimerStops);

        // The 13th stroke went right, so again the first of these two is no turn; the second is
        // the 15th shake and bursts the bundle.
        TelekinesisGestures.Shake(Host, ScreenOf, bundle, 2);
        Assert.True(bundle.IsSuccess);
        Assert.False(bundle.SceneObject.IsActive);
        Assert.Equal(1, TimerStops);
        StepUntil(() => obstacle.GetState("PLAY")!.IsDone, 4f);
        Assert.Equal(0f, bundle.m_ObjectShadow!.m_ShadowSprite!.Alpha, 0.01f);
        Assert.Equal(Vector3.One, goal.Transform.LocalScale);
        // The thing flies out but stays a child of the anchor, at its full size.
        Assert.Equal(obstacle.ItemAnchor, goal.Transform.Parent);
    }

    /// <summary>
    /// Ways of shaking: the hint's gesture copied, or a slower back and forth that moves the finger
    /// on every frame or on every second one.
    /// </summary>
    public enum Shaking
    {
        AS_THE_HAND_SHOWS,
        SLOWLY,
        SLOWLY_AT_30_FRAMES_A_SECOND,
    }

    [Theory]
    [InlineData(Shaking.AS_THE_HAND_SHOWS)]
    [InlineData(Shaking.SLOWLY)]
    [InlineData(Shaking.SLOWLY_AT_30_FRAMES_A_SECOND)]
    public void TheHandsShakingAndAChildsSlowerStrokesBurstTheBundle(Shaking shaking)
    {
        var obstacle = MakeObstacle<ObstacleWithGoalContext>(eMicrogame.TELEKINESIS, nameof(TelekinesisShakeState), Shake, nameof(ObstacleWithGoalContext));
        new SceneObject("Acorn", obstacle.ItemAnchor = new SceneObject("Anchor", obstacle.Transform).Transform).SetActive(false);
        Start(obstacle);
        var bundle = Skin(obstacle).TouchableItems[0];
        // Counted for the slow ways only. Copying the hand leaves it at 0, so there the time limit
        // of 60 seconds is what decides.
        var strokes = 0;
        StepUntil(() =>
        {
            if (shaking == Shaking.AS_THE_HAND_SHOWS)
            {
                TelekinesisGestures.FollowHint(Host, ScreenOf, obstacle);
            }
            else
            {
                // A stroke of 150 units, some 140 pixels on a 1280x720 screen, each way in half a second.
                var frames = shaking == Shaking.SLOWLY ? 1 : 2;
                var centre = bundle.Transform.Position;
                Host.Press(ScreenOf(centre));
                Step(frames);
                // One round is a stroke out and a stroke back in 60 frames, cut short as soon as
                // the bundle bursts.
                for (var step = 1; step <= 60 && !bundle.IsSuccess; step += frames)
                {
                    var along = (step % 60) / 30f;
                    // A triangle wave: step 30 gives 150, step 45 gives 75, and step 60 wraps to
                    // 0, back at the centre.
                    var x = (along <= 1f ? along : 2f - along) * 150f;
                    Host.Move(ScreenOf(centre + new Vector3(x, 0f, 0f)));
                    Step(frames);
                }

                Host.Release(ScreenOf(bundle.Transform.Position));
                Step();
                strokes += 2;
            }

            return bundle.IsSuccess;
        }, 60f);

        // The first stroke does not count, so 15 shakes need 16 strokes, or 8 rounds; the limit of
        // 18 leaves one round to spare.
        Assert.InRange(strokes, 0, 18);
    }

    [Fact]
    public void AShakeCountBelowOneIsTakenAsOneSoThatTheGameCanEnd()
    {
        // Replaces the game's prefab with one that asks for no shakes. It has to be added before
        // Play, which starts the game from it.
        AddContent("Prefabs/Microgames/Telekinesis/TelekinesisShake.yaml", "TelekinesisShakeMicrogame: {totalNbOfShakes: 0, minimumShakeDistance: 20}");
        var obstacle = Play(nameof(TelekinesisShakeState), Shake);
        var game = Running<TelekinesisShakeMicrogame>(obstacle)!;
        Assert.Equal(1, game.TotalNbOfShakes);

        // The first stroke sets the direction and the second is the one shake needed; Shake stops
        // by itself once the bundle has burst.
        TelekinesisGestures.Shake(Host, ScreenOf, Skin(obstacle).TouchableItems[0], 3);
        StepUntil(() => obstacle.GetState("PLAY")!.IsDone, 2f);
    }

    /// <summary>
    /// The larger of the two parts decides, so (30, -100) is down. The row with equal parts fixes
    /// the tie: sideways wins.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, TelekinesisShakeMicrogame.eShakeDirecion.UP)]
    [InlineData(30f, -100f, TelekinesisShakeMicrogame.eShakeDirecion.DOWN)]
    [InlineData(100f, 100f, TelekinesisShakeMicrogame.eShakeDirecion.RIGHT)]
    [InlineData(-100f, -40f, TelekinesisShakeMicrogame.eShakeDirecion.LEFT)]
    public void AStrokePointsTheWayItGoesMost(float x, float y, TelekinesisShakeMicrogame.eShakeDirecion direction) =>
        Assert.Equal(direction, TelekinesisShakeMicrogame.GetShakeDirection(new Vector3(x, y, 0f)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLiftEndsWhenTheLastThingHasRisenOrAtOnceWithNothingToFly(bool withPaths)
    {
        // The second part holds a thing that can be touched but has no path to fly along.
        var part = withPaths ? Garden : "{TelekinesisSkinComponent: {touchableItems: [./Thing]}, children: {Thing: {TouchableObstacle: {}}}}";
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.TELEKINESIS, nameof(TelekinesisDropIntroState), part);
        obstacle.CurrentZibbet = _orla;
        obstacle.SetCurrentState("PLAY");
        Step();

        var intro = obstacle.GetState("PLAY")!;
        // With nothing to fly the intro is done within its first frame; with paths it must still
        // be running.
        Assert.Equal(!withPaths, intro.IsDone);
        if (withPaths)
        {
            // Every flight takes a second after its own wait of up to half a second.
            StepSeconds(0.9f);
            Assert.False(intro.IsDone);
            // Brings the wait to at most 1.6 seconds, just over the longest case of half a
            // second's wait and a second's flight.
            StepUntil(() => intro.IsDone, 0.7f);
            // Each thing must end exactly on its own start anchor, where the drag game then finds
            // it.
            Assert.All(Skin(obstacle).TouchableItems, item => Assert.Equal(item.m_StartPositionAnchor!.Position, item.Transform.Position));
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ACocoonShowingNoTimerNeverStartsTheClock(bool showTimer, int starts)
    {
        var obstacle = MakeObstacle<ObstacleWithGoalContext>(eMicrogame.TELEKINESIS, nameof(CocoonTelekinesisFreeDragState), Hay, nameof(ObstacleWithGoalContext));
        // Set before Start, because the clock would start as the state begins.
        obstacle.GetComponentInChildren<CocoonTelekinesisFreeDragState>()!.ShowTimer = showTimer;
        Start(obstacle);

        Assert.Equal(starts, TimerStarts);
    }

    [Fact]
    public void ABossBeatenByMagicShrinksAsItFallsAndAnOutroWithoutOneGoesOn()
    {
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.TELEKINESIS, nameof(BossTelekinesisOutroState), "{TelekinesisSkinComponent: {}}");
        obstacle.SetCurrentState("PLAY");
        Step();
        // No boss has been given to this outro, so it has nothing to wait for and ends at once.
        Assert.True(obstacle.GetState("PLAY")!.IsDone);

        var boss = new SceneObject("Boss");
        var path = new SceneObject("Path").AddComponent<Tolvo.Curves.BezierPath>();
        // The path ends at x 3000, far outside the screen, so the fall takes much longer than the
        // shrinking.
        path.Points = [new(0f, 0f, 0f), new(100f, 100f, 0f), new(200f, 100f, 0f), new(3000f, -400f, 0f)];
        var falling = MakeObstacle<ObstacleContext>(eMicrogame.TELEKINESIS, nameof(BossTelekinesisOutroState), "{TelekinesisSkinComponent: {}}");
        var state = (BossTelekinesisOutroState)falling.GetState("PLAY")!;
        (state.m_Boss, state.m_BossPath, state.m_FinalBossScale) = (boss, path, 0.5f);
        falling.SetCurrentState("PLAY");
        // Just over one second: by then the boss has reached its final scale of 0.5 while it is
        // still falling, so the two run at different lengths.
        StepSeconds(1.05f);

        Assert.Equal(0.5f, boss.Transform.LocalScale.X, 0.01f);
        Assert.False(state.IsDone);
        StepUntil(() => state.IsDone, 8f);
    }

    [Fact]
    public void TheChickSetInItsNestMakesMotherAndChickHappyAndCompletesTheObstacle()
    {
        var template = Resources.Load<SceneObject>("Prefabs/Obstacles/Bird")!;
        var obstacle = ((SceneObject)EngineObject.Instantiate(template)).GetComponent<ObstacleContext>()!;
        var completed = false;
        // The order matters: the place first, then the game, then the character who plays it. The
        // callback is the only sign of completion the test waits for.
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completed = true, -200f);
        obstacle.SelectMicrogame(eMicrogame.TELEKINESIS);
        var skin = (BirdObstacleSkin)obstacle.Skin!;
        // Both birds are sad as soon as the game is selected, before anybody starts to play.
        Assert.True(skin.BabyBird!.IsPlaying("SadIdle") && skin.MomBird!.IsPlaying("SadIdle"));
        obstacle.StartMicrogame(_orla);
        Step();

        // Let go short of the nest, the chick floats, still sad.
        var chick = Skin(obstacle).TouchableItems[0];
        // The finger lands 45 units above the chick's position and keeps that distance, so the
        // chick itself moves by 120 left and 120 up.
        var start = chick.Transform.Position + new Vector3(0f, 45f, 0f);
        Host.Drag(ScreenOf(start), ScreenOf(start + new Vector3(-120f, 120f, 0f)), 10);
        StepSeconds(0.5f);
        Assert.False(chick.IsSuccess);
        Assert.True(skin.BabyBird.IsPlaying("SadIdle"));

        StepUntil(() =>
        {
            TelekinesisGestures.Play(Host, ScreenOf, obstacle);
            return completed;
        }, 10f);
        Step();
        Assert.True(skin.BabyBird.IsPlaying("HappyIdle") && skin.MomBird.IsPlaying("HappyIdle"));
        // The chick's depth is set to that of the area's middle, so only x and y decide whether it
        // sits in the nest.
        Assert.True(Skin(obstacle).TargetArea!.Bounds.Contains(chick.Transform.Position with { Z = Skin(obstacle).TargetArea!.Bounds.Center.Z }));
    }

    /// <summary>Each obstacle of the magic, by a child who presses and lets go 20 units off, drags in two frames or in forty, or copies the hand.</summary>
    [Theory]
    [InlineData("Prefabs/Obstacles/Bird", 20f, 2)]
    [InlineData("Prefabs/Obstacles/Bird", 20f, 40)]
    [InlineData("Prefabs/Obstacles/KeyDoorPile", 20f, 2)]
    [InlineData("Prefabs/Obstacles/KeyDoorPile", 20f, 40)]
    [InlineData("Prefabs/Obstacles/MovingObject", 20f, 2)]
    [InlineData("Prefabs/Obstacles/MovingObject", 20f, 40)]
    [InlineData("Scenes/Showcase/LeverBarrier", 20f, 2)]
    [InlineData("Scenes/Showcase/LeverBarrier", 20f, 40)]
    [InlineData("Prefabs/Obstacles/Bird", -1f, 0)]
    [InlineData("Prefabs/Obstacles/KeyDoorPile", -1f, 0)]
    [InlineData("Prefabs/Obstacles/MovingObject", -1f, 0)]
    [InlineData("Scenes/Showcase/LeverBarrier", -1f, 0)]
    [InlineData("Prefabs/Obstacles/DrawBridge", 20f, 2)]
    [InlineData("Prefabs/Obstacles/DrawBridge", -1f, 0)]
    [InlineData("Prefabs/Obstacles/Mimkin", 20f, 40)]
    [InlineData("Prefabs/Obstacles/Mimkin", -1f, 0)]
    [InlineData("Prefabs/Obstacles/CocoonFloor", 20f, 2)]
    [InlineData("Prefabs/Obstacles/CocoonFloor", -1f, 0)]
    [InlineData("Prefabs/Obstacles/CocoonCeiling", 20f, 40)]
    [InlineData("Prefabs/Obstacles/CocoonCeiling", -1f, 0)]
    [InlineData("Prefabs/Obstacles/FindItemFloor", -1f, 0)]
    public void SloppyTouchesAndTheHintsOwnGestureCompleteTheObstacle(string path, float miss, int frames)
    {
        // A miss of -1 is no distance but the sign to copy the hint's gesture, and the frame count
        // of 0 beside it goes unused.
        CompleteByTouches(path, miss, frames);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    /// <summary>The drawbridge's near bank has its lever one visit and its pressure plate another; either way touches bring it down.</summary>
    [Theory]
    [InlineData(20f, 2)]
    [InlineData(20f, 40)]
    [InlineData(-1f, 0)]
    public void TheDrawbridgeComesDownByItsLeverAndByTheStoneLiftedOntoItsPlate(float miss, int frames)
    {
        // Collects which way each visit used, true for the plate and false for the lever, so two
        // entries mean that both have been played.
        HashSet<bool> ways = [];
        // The bank never keeps one way more than a few visits running.
        for (var visit = 0; visit < 8 && ways.Count < 2; visit++)
        {
            var obstacle = CompleteByTouches("Prefabs/Obstacles/DrawBridge", miss, frames);
            var skin = obstacle.Skin!.Transform;
            // Whichever way was used, the lowered planks must have taken the place of the raised
            // ones.
            Assert.True(skin.Find("Bridge/PlanksDown")!.SceneObject.IsActiveSelf);
            Assert.False(skin.Find("Bridge/Planks")!.SceneObject.IsActiveSelf);
            var plate = skin.Find("Plate")!;
            var byPlate = ((LeverObstacleSkin)obstacle.Skin!).IsUsingPressurePlate;
            if (byPlate)
            {
                // The stone rests on the board, which it has pressed down into the curb.
                var stone = plate.Find("Stone")!.Position - plate.Find("Landing")!.Position;
                // The stone may lie up to 115 units to either side of the landing point, but its
                // height must match to within one unit.
                Assert.InRange(stone.X, -115f, 115f);
                Assert.Equal(0f, stone.Y, 1f);
                // Pressed down means 24 units below the board's zero height inside the pad.
                Assert.Equal(-24f, plate.Find("Pad/Board")!.LocalPosition.Y, 1f);
            }
            else
            {
                // On a visit with the lever the plate is not shown at all.
                Assert.False(plate.SceneObject.IsActiveSelf);
            }

            ways.Add(byPlate);
            // Clears this visit away and steps a frame before the next one is built, so that
            // touches do not meet two bridges in the same place.
            EngineObject.Destroy(obstacle.SceneObject);
            Step();
        }

        Assert.Equal(2, ways.Count);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    /// <summary>Plays an obstacle's magic by touches 20 units off, dragged in the frames given, or by the hand's own gesture, until it completes.</summary>
    private ObstacleContext CompleteByTouches(string path, float miss, int frames)
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>(path)!)).GetComponent<ObstacleContext>()!;
        var completed = false;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completed = true, -200f);
        obstacle.SelectMicrogame(eMicrogame.TELEKINESIS);
        // The same character serves each visit, so she is moved to where this obstacle wants her
        // before the game starts.
        _orla.Transform.Position = obstacle.ZibbetTransform!.Position;
        obstacle.StartMicrogame(_orla);
        Step(2);

        StepUntil(() =>
        {
            // A negative miss chooses the hint's own gesture, any other value the child's drag
            // with that offset and frame count.
            if (miss < 0f)
            {
                TelekinesisGestures.FollowHint(Host, ScreenOf, obstacle);
            }
            else
            {
                TelekinesisGestures.Play(Host, ScreenOf, obstacle, miss, frames);
            }

            // Completion is looked at after each gesture, so a gesture that falls short is simply
            // followed by another until the 30 seconds are up.
            return completed;
        }, 30f);
        return obstacle;
    }

    [Theory]
    [InlineData("CocoonFloor")]
    [InlineData("CocoonCeiling")]
    public void ACocoonHidingAMimkinGoesOnToBonkingItWithHayOnOneClockAndCountsAsOneMimkin(string name)
    {
        // Counts rather than notes completion, so that the cocoon and the Mimkin each reporting
        // their own would be caught.
        var completions = 0;
        var obstacle = CocoonWith(name, ObstacleWithGoalContext.MIMKIN_ITEM_NAME, () => completions++);
        var (starts, stops) = (0, 0);
        // Set before the game is selected, so the counts cover both games from the first start of
        // the clock.
        obstacle.OnObstacleTimerStarted = () => starts++;
        obstacle.OnObstacleTimerDone = () => stops++;
        obstacle.SelectMicrogame(eMicrogame.TELEKINESIS);
        _orla.Transform.Position = obstacle.ZibbetTransform!.Position;
        obstacle.StartMicrogame(_orla);
        Step(2);

        int? stopsWhenOut = null;
        StepUntil(() =>
        {
            // The same call plays both games: with a drop target in the skin it aims 70 units
            // above that target, otherwise at the target area or beyond it.
            TelekinesisGestures.Play(Host, ScreenOf, obstacle);
            // The silk is away and out comes the Mimkin: the clock runs on into its game.
            stopsWhenOut ??= obstacle.IsCocoon ? null : stops;
            return completions > 0;
        }, 60f);
        // Leaves time for a second completion or a late stop of the clock to show up before the
        // counts are compared.
        StepSeconds(2f);

        // Had the clock stopped between the two games, this would be 1; null would mean that the
        // cocoon never opened.
        Assert.Equal(0, stopsWhenOut);
        Assert.Equal((1, 1, 1), (completions, starts, stops));
        Assert.Equal(1, ObstacleManager.Instance.GetNumberOfTimesCompleted(ObstacleWithGoalContext.MIMKIN_ITEM_NAME));
        Assert.True(obstacle.GetComponentInChildren<MovingDropTarget>()!.IsSuccess);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, so that 310 reads as
    /// -50. Adding 540 keeps the sum positive, as the remainder in C# takes the sign of the angle.
    /// </summary>
    private static float NormalAngle(float angle) => ((angle % 360f) + 540f) % 360f - 180f;

    /// <summary>
    /// Reads the skin part of the magic game afresh on each call; the cast throws if the obstacle
    /// holds another kind.
    /// </summary>
    private static TelekinesisSkinComponent Skin(ObstacleContext obstacle) =>
        (TelekinesisSkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.TELEKINESIS)!;

    private ObstacleContext Play(string state, string part)
    {
        // The state is given by its type name and entered as PLAY, so tests look it up under that
        // name whatever its type is.
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.TELEKINESIS, state, part);
        Start(obstacle);
        return obstacle;
    }

    private void Start(ObstacleContext obstacle)
    {
        // The character is set before the state is entered, so that the game finds her when it
        // begins. The step then runs its first frame, after which tests may already expect the
        // clock to have started.
        obstacle.CurrentZibbet = _orla;
        obstacle.SetCurrentState("PLAY");
        Step();
    }
}
