/*
 * Plays the catapult game with swipes beside the player and checks hits, misses, timer calls, the
 * target's answer and what remains on the player afterwards. Most tests hand the text of a skin
 * part to Play, which builds an obstacle round it, gives it the player and enters PLAY; after a
 * short wait they shoot with Swipe or SwipeTowards. SwipeTowards aims from the ammo held by the
 * player, so it needs a catapult that is set up and loaded. Other tests play shipped obstacles to
 * completion, or run an outro state or a skin part without the game.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

public sealed class CatapultMicrogameTests : MicrogamePlayTest
{
    /// <summary>A tree-top target with a rustle clip, as the apple tree has.</summary>
    private const string StillTarget = """
        CatapultSkinComponent: {targetAnchor: ./Mark, animation: ./Tree, idleAnimationName: Sway, hitAnimationName: Rustle}
        children:
          Tree: {base: Prefabs/Obstacles/Thistlemoor/AppleTree, position: [120, -250, 6], scale: 0.85}
          Mark: {position: [196, 124, 0], BoxCollider: {size: [200, 200, 400]}}
        """;

    private readonly Zibbet _barleyton;

    public CatapultMicrogameTests() => _barleyton = MakeZibbet("Barleyton", new Vector3(-300f, -250f, 0f));

    [Fact]
    public void ASwipeUpAndRightAtTheTargetHitsItAndTheGameEndsOnceTheTargetHasAnswered()
    {
        var obstacle = Play(StillTarget);
        var state = obstacle.GetState("PLAY")!;
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        var tree = obstacle.GetComponentInChildren<CatapultSkinComponent>()!.Animation!;
        // The catapult needs a moment before it takes a swipe, and swipes made while it is not
        // ready are ignored.
        StepSeconds(0.6f);

        SwipeTowards(controller, new Vector3(196f, 124f, 0f));
        StepUntil(() => controller.NbSuccessfulHits == 1, 3f);
        // The timer stops with the deciding hit, while the state stays open until the target's
        // clip has played.
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
        Assert.True(tree.IsPlaying("Rustle"));
        Assert.False(state.IsDone);

        StepUntil(() => state.IsDone, 2f);
        Assert.Empty(controller.AmmoInFlight);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows go straight up, right but down, and up but left. Each lacks a rise or a move to the
    /// right, and a shot needs both, however slight: the direction (1, 0.05) used further down does
    /// fire.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, -0.5f)]
    [InlineData(-1f, 1f)]
    public void ASwipeThatIsNotUpAndRightDoesNothingAndLeavesTouchesOn(float x, float y)
    {
        var obstacle = Play(StillTarget);
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        StepSeconds(0.6f);

        Swipe(controller, new Vector2(x, y));
        StepSeconds(0.5f);

        // A refused swipe must not use up the shot, so touches stay on and nothing is in flight.
        Assert.True(controller.TouchesEnabled);
        Assert.Empty(controller.AmmoInFlight);
        Assert.Equal(0, controller.NbSuccessfulHits);
    }

    [Fact]
    public void AShotThatMissesIsDroppedAndTheCatapultIsReadyAgain()
    {
        var obstacle = Play(StillTarget);
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        StepSeconds(0.6f);

        // Nearly flat: well under the target, off past the right edge.
        Swipe(controller, new Vector2(1f, 0.05f));
        Step(10);
        Assert.Single(controller.AmmoInFlight);
        Assert.False(controller.TouchesEnabled);
        // A second swipe while the catapult is not ready is ignored.
        Swipe(controller, new Vector2(1f, 1f));

        StepUntil(() => controller.AmmoInFlight.Count == 0, 3f);
        // Touches may come back a frame after the shot is dropped, so one more step is made before
        // looking.
        Step();
        Assert.True(controller.TouchesEnabled);
        Assert.Equal(0, controller.NbSuccessfulHits);
        // A miss leaves the timer running.
        Assert.Equal(0, TimerStops);
    }

    [Fact]
    public void TheTargetNeedsEveryRequiredHitAndKeepsShakingUntilTheLast()
    {
        // One object serves as aim, hit box and shaker, and two hits are asked for.
        var obstacle = Play("""
            CatapultSkinComponent: {targetAnchor: ./Mark, nbHitsRequired: 2, shakeAnimation: ./Mark}
            children:
              Mark: {position: [196, 124, 0], BoxCollider: {size: [200, 200, 400]}, Shake: {}}
            """);
        var state = obstacle.GetState("PLAY")!;
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        var shake = obstacle.GetComponentInChildren<Shake>()!;
        StepSeconds(0.6f);

        SwipeTowards(controller, new Vector3(196f, 124f, 0f));
        StepUntil(() => controller.NbSuccessfulHits == 1, 3f);
        // After one hit of two the target shakes and the timer still runs.
        Assert.True(shake.IsShaking);
        Assert.Equal(0, TimerStops);
        // Both conditions matter: a swipe made before touches are back would be ignored, and the
        // second hit would never come.
        StepUntil(() => controller.TouchesEnabled && controller.AmmoInFlight.Count == 0, 3f);

        SwipeTowards(controller, new Vector3(196f, 124f, 0f));
        StepUntil(() => state.IsDone, 3f);
        Assert.False(shake.IsShaking);
        Assert.Equal((2, 1), (controller.NbSuccessfulHits, TimerStops));
    }

    [Fact]
    public void AKickStillUnderWayAtTheLastHitPlaysOutBeforeThePlayerSettlesIntoTheInGameIdle()
    {
        // The pile has two looks, so the single hit moves it from the first to the second and it
        // answers without waiting for a clip.
        var obstacle = Play("""
            CatapultSkinComponent: {targetAnchor: ./Mark, kickableObstacle: ./Mark}
            children:
              Mark:
                BoxCollider: {size: [200, 200, 400]}
                KickableObstacle: {obstacleStates: [{spriteName: Art/Microgames/Catapult/Catapult/Bag, scale: [1, 1, 1]}, {spriteName: Art/Microgames/Catapult/Catapult/Bag, scale: [1, 1, 1]}]}
            """);
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        StepSeconds(0.6f);
        // Close by, and a pile that answers at once: the hit comes while the kick is still being played.
        var mark = obstacle.GetComponentInChildren<KickableObstacle>()!.Transform;
        // The mark is put about 212 units from the ammo, at 45 degrees up and right, so the swipe
        // is a valid one and the shot arrives early.
        mark.Position = _barleyton.GetComponentInChildren<CatapultAmmo>()!.Transform.Position + new Vector3(150f, 150f, 0f);

        SwipeTowards(controller, mark.Position);
        StepUntil(() => controller.NbSuccessfulHits == 1, 1f);
        Assert.IsType<CatapultFireBehaviour>(_barleyton.CharacterBehaviour);
        // The idle to follow is already chosen at the hit, though the kick still holds the player.
        // A second later the player must have settled into it.
        Assert.IsType<InGameIdleBehaviour>(_barleyton.IdleBehaviour);

        StepSeconds(1f);
        Assert.IsType<InGameIdleBehaviour>(_barleyton.CharacterBehaviour);
    }

    [Fact]
    public void AMovingTargetIsHitWhereItFliesAndLeavesByItsExitOnceBeaten()
    {
        // The long delay between positions keeps the flyer in place once it has arrived, so a
        // swipe aimed at where it is now still meets it.
        var obstacle = Play("""
            CatapultSkinComponent: {movingTarget: ./Flyer, isMovingObstacle: true, minBound: ./Low, maxBound: ./High, exitAnchor: ./Exit, targetAnchor: ./Flyer}
            children:
              Low: {position: [100, 0, 0]}
              High: {position: [200, 200, 0]}
              Exit: {position: [900, 500, 0]}
              Flyer: {position: [150, 100, 0], MovingDropTarget: {speed: 400, newPositionDelay: 30}, BoxCollider: {size: [160, 160, 400]}}
            """);
        var state = obstacle.GetState("PLAY")!;
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        var flyer = obstacle.GetComponentInChildren<MovingDropTarget>()!;
        StepSeconds(1.2f);
        // The flyer's own Z is replaced by that of each listed point, so only X and Y decide
        // whether it has reached one of them.
        Assert.Contains(flyer.Positions, point => Vector3.Distance(point, flyer.Transform.Position with { Z = point.Z }) < 1f);

        SwipeTowards(controller, flyer.Transform.Position);
        StepUntil(() => state.IsDone, 3f);
        Assert.True(flyer.IsSuccess);

        StepSeconds(3f);
        // From the farthest corner of its bounds, (100, 0), the way to the exit is about 943
        // units. The flyer must have come to rest exactly on the anchor by now.
        Assert.Equal(new Vector2(900f, 500f), new Vector2(flyer.Transform.Position.X, flyer.Transform.Position.Y));
    }

    [Fact]
    public void ThePlayerIsTurnedToKickAndTurnedBackAndNothingOfTheCatapultStaysOnIt()
    {
        // The scale is read before Play, because setting up the catapult mirrors the player by
        // turning its X scale negative.
        var scale = _barleyton.Transform.LocalScale.X;
        var obstacle = Play(StillTarget);
        StepSeconds(0.6f);
        Assert.Equal(-scale, _barleyton.Transform.LocalScale.X);
        Assert.NotNull(_barleyton.GetComponentInChildren<CatapultAmmo>());

        // The microgame is destroyed in the middle of play, not ended, so turning the player back
        // and clearing up must also work on that way out.
        EngineObject.Destroy(Running<CatapultMicrogame>(obstacle)!.SceneObject);
        StepSeconds(1f);

        Assert.Equal(scale, _barleyton.Transform.LocalScale.X);
        // Inactive objects are searched too, so a catapult part that was merely hidden would be
        // found.
        Assert.Null(_barleyton.GetComponentInChildren<CatapultAmmo>(includeInactive: true));
        Assert.Null(_barleyton.GetComponentInChildren<SpriteRenderer>(includeInactive: true));
    }

    [Fact]
    public void WithoutACatapultPartTheTimerStartsAndTheGameEndsAtOnce()
    {
        // The part belongs to another game, so the catapult finds no component of its own.
        var obstacle = Play("{KickSkinComponent: {}}");
        Step();

        Assert.True(obstacle.GetState("PLAY")!.IsDone);
        // Start and stop both come once even though nothing is played, so a host that counts on
        // the pair is not left with a running timer.
        Assert.Equal((1, 1), (TimerStarts, TimerStops));
    }

    /// <summary>
    /// The second value is a path below the obstacle's skin and names the spot to aim at.
    /// FindItemTop comes twice to cover both locations.
    /// </summary>
    [Theory]
    [InlineData("KeyDoor", "Shot/Holder/Key", GameEnums.eLocation.THISTLEMOOR)]
    [InlineData("FindItemTop", "Shot/Mark", GameEnums.eLocation.THISTLEMOOR)]
    [InlineData("FindItemTop", "Shot/Mark", GameEnums.eLocation.GLOAMWOOD_FOREST)]
    [InlineData("LeverDoor", "Shot/Mark", GameEnums.eLocation.GLOAMWOOD_FOREST)]
    public void EachCatapultObstacleIsBeatenByOneGoodSwipeAndCompletesOnce(string name, string target, GameEnums.eLocation location)
    {
        var completions = 0;
        var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/" + name)!);
        copy.Name = name;
        var obstacle = copy.GetComponent<ObstacleContext>()!;
        obstacle.Initialize(location, null, null, () => completions++, 0f);
        obstacle.Transform.Position = Vector3.Zero;
        // The obstacle is moved first, so the player's place is read where the obstacle finally
        // stands.
        _barleyton.Transform.Position = obstacle.ZibbetTransform!.Position;
        (obstacle.CurrentMicrogame, obstacle.CurrentZibbet) = (eMicrogame.CATAPULT, _barleyton);
        // The catapult state is entered by name, without going through StartMicrogame.
        obstacle.SetCurrentState("CATAPULT_MICROGAME_STATE");
        Step();
        var controller = obstacle.GetComponentInChildren<CatapultController>()!;
        StepSeconds(0.6f);

        SwipeTowards(controller, obstacle.Skin!.Transform.Find(target)!.Position);
        StepUntil(() => completions > 0, 8f);
        // Two more seconds are played so that a completion reported twice would be caught.
        StepSeconds(2f);

        Assert.Equal(1, completions);
        // A lever door counts its lever and plate visits apart.
        Assert.Equal(1, ObstacleManager.Instance.GetNumberOfTimesCompleted(obstacle.GetObstacleName()));
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("CocoonFloor", eMicrogame.KICK)]
    [InlineData("CocoonCeiling", eMicrogame.CATAPULT)]
    public void ACocoonThatHeldAMimkinGoesOnToShootingTheMimkinAndCountsAsOneMimkin(string name, eMicrogame first)
    {
        var completions = 0;
        var obstacle = MimkinCocoon(name, () => completions++);
        obstacle.SelectMicrogame(first);
        _barleyton.Transform.Position = obstacle.ZibbetTransform!.Position;
        obstacle.StartMicrogame(_barleyton);
        Step(2);

        // Each check makes one move that fits what is on stage: a tap while the cocoon is to be
        // kicked, a swipe when the catapult is loaded and free, or nothing but waiting. That
        // carries either row through both games without the test knowing when one gives way to the
        // next.
        StepUntil(() =>
        {
            if (obstacle.CurrentMicrogame == eMicrogame.KICK && obstacle.GetComponentInChildren<KickableObstacle>() is { } cocoon)
            {
                // The tap lands 120 units above the cocoon's origin.
                Host.Tap(ScreenOf(cocoon.Transform.Position + new Vector3(0f, 120f, 0f)));
            }
            else if (obstacle.GetComponentInChildren<CatapultController>() is { TouchesEnabled: true, AmmoInFlight.Count: 0 } controller
                && obstacle.Skin?.GetObstacleSkinComponent(eMicrogame.CATAPULT) is CatapultSkinComponent skin)
            {
                // A moving target is aimed at where it is now, a still one at its anchor.
                SwipeTowards(controller, (skin.IsMovingObstacle ? skin.MovingTarget!.Transform : skin.TargetAnchor!).Position);
            }

            // Time also passes within the condition, which keeps successive taps and swipes at
            // least 0.3 s apart.
            StepSeconds(0.3f);
            return completions > 0;
        }, 60f);
        StepSeconds(2f);

        // Two games were played, first the cocoon and then the Mimkin, yet the host hears of one
        // completion and one Mimkin is counted.
        Assert.Equal(1, completions);
        Assert.Equal(1, ObstacleManager.Instance.GetNumberOfTimesCompleted(ObstacleWithGoalContext.MIMKIN_ITEM_NAME));
        Assert.True(obstacle.GetComponentInChildren<MovingDropTarget>()!.IsSuccess);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTargetAnswersAHitWithItsNextLookOrItsClipAndATargetWithoutAHitClipDoesNotHoldTheGameUp()
    {
        // Stack answers with a pile's next look and Tree with a clip. Mute has the same art as
        // Tree but names no clip for a hit.
        var parts = Build("""
            children:
              Stack: {CatapultSkinComponent: {kickableObstacle: ./Pile}, children: {Pile: {KickableObstacle: {obstacleStates: [{spriteName: Art/Microgames/Catapult/Catapult/Bag, scale: [1, 1, 1]}, {spriteName: Art/Microgames/Catapult/Catapult/Bag, scale: [1, 1, 1]}]}}}}
              Tree: {CatapultSkinComponent: {animation: ./Art, hitAnimationName: Rustle}, children: {Art: {base: Prefabs/Obstacles/Thistlemoor/AppleTree}}}
              Mute: {CatapultSkinComponent: {animation: ./Art}, children: {Art: {base: Prefabs/Obstacles/Thistlemoor/AppleTree}}}
            """);
        var answered = new List<string>();
        foreach (var part in parts.GetComponentsInChildren<CatapultSkinComponent>())
        {
            part.GoToNextObstacleVisualState(() => answered.Add(part.Name));
        }

        // No time has passed since the calls, so these two answered within them, while Tree still
        // waits for its clip.
        Assert.Equal(["Stack", "Mute"], answered);
        // The missing clip does not hold the game up, but it is reported with the part's name.
        Assert.Contains(Problems, problem => problem.Contains("Mute", StringComparison.Ordinal) && problem.Contains("no hit clip", StringComparison.Ordinal));

        StepSeconds(1f);
        // Tree comes last, once its clip has run, and none of them has answered twice.
        Assert.Equal(["Stack", "Mute", "Tree"], answered);
        Assert.Equal(1, parts.GetComponentInChildren<KickableObstacle>()!.CurrentStateIndex);
    }

    [Fact]
    public void TheBossFallsAlongItsOwnPathAsTheHitItemTumblesAndItsBagOpensWhenTheItemHasLanded()
    {
        // The bag and the boss get separate paths. The boss covers the longer way, so it is still
        // falling when the bag lands.
        var obstacle = Build("""
            ObstacleContext: {states: [./Fall], skin: ./Skin}
            children:
              Fall:
                BossCatapultOutroState: {currentState: FALL, nextState: "", speed: 600, boss: ../Boss, bossPath: ../BossPath, bossAnimation: ../Boss, vanquishedAnimationName: Down, bagOpenSprite: ../Open, bagClosedSprite: ../Closed}
              Boss:
                ClipPlayer: {playsAutomatically: false, clips: {Down: {length: 0.5, .: {squash: {0: 1, 0.5: 0.8}}}}}
              BossPath: {BezierPath: {points: [[0, 0, 0], [100, 100, 0], [200, 100, 0], [300, -200, 0]]}}
              Open: {active: false, TolvoSprite: {}}
              Closed: {TolvoSprite: {}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {CATAPULT: ./Shot}}
                children:
                  Shot:
                    CatapultSkinComponent: {targetAnchor: ./Bag, outroPath: ./Path}
                    children:
                      Bag: {position: [0, 200, 0], BoxCollider: {size: [100, 100, 100]}}
                      Path: {BezierPath: {points: [[0, 200, 0], [0, 300, 0], [-100, 100, 0], [-100, -200, 0]]}}
            """).GetComponent<ObstacleContext>()!;
        var fall = (ObstacleState)obstacle.GetState("FALL")!;
        var bag = obstacle.Transform.Find("Skin/Shot/Bag")!;
        obstacle.SetCurrentState("FALL");
        Step();
        // The bag's hit box is off as soon as the fall begins, so the tumbling bag can take no
        // further hit.
        Assert.False(bag.GetComponent<BoxCollider>()!.Enabled);

        StepUntil(() => fall.IsDone, 5f);
        // The path is followed in steps of a hundredth, short of its very end.
        Assert.Equal(new Vector2(-100f, -200f), new Vector2(bag.Position.X, bag.Position.Y), new Vector2Comparer(8f));
        // The sprites have changed places by the time the state is done: the open bag shows and
        // the closed one is hidden.
        Assert.True(obstacle.Transform.Find("Open")!.SceneObject.IsActiveSelf);
        Assert.False(obstacle.Transform.Find("Closed")!.SceneObject.IsActiveSelf);

        // The boss gets extra time after the state's end, which shows that the end does not cut
        // its fall short.
        StepSeconds(1.5f);
        var boss = obstacle.Transform.Find("Boss")!;
        Assert.Equal(new Vector2(300f, -200f), new Vector2(boss.Position.X, boss.Position.Y), new Vector2Comparer(12f));
        Assert.NotNull(boss.GetComponent<ClipPlayer>()!["Down"]);
    }

    [Fact]
    public void AnOutroOnAnObstacleWithoutACatapultPartIsDoneAtOnce()
    {
        // This obstacle has no skin at all, so the outro has neither a bag nor a path to follow.
        var obstacle = Build("""
            ObstacleContext: {states: [./Fall]}
            children:
              Fall: {CatapultOutroState: {currentState: FALL, nextState: "", speed: 600}}
            """).GetComponent<ObstacleContext>()!;
        obstacle.SetCurrentState("FALL");
        Step();

        Assert.True(obstacle.GetState("FALL")!.IsDone);
    }

    /// <summary>
    /// Builds an obstacle whose skin holds the given part for the catapult, then enters PLAY. The
    /// player is set before the state is entered, because the game puts its catapult on that
    /// player.
    /// </summary>
    private ObstacleContext Play(string part)
    {
        var obstacle = MakeObstacle<ObstacleContext>(eMicrogame.CATAPULT, nameof(CatapultMicrogameState), part);
        obstacle.CurrentZibbet = _barleyton;
        obstacle.SetCurrentState("PLAY");
        Step();
        return obstacle;
    }

    /// <summary>The cocoon obstacle as the level places it, drawn again until the one inside is a Mimkin.</summary>
    private static CocoonObstacleContext MimkinCocoon(string name, Action onComplete)
    {
        // Seeds are tried from 0 upwards with a new copy each time, so every run settles on the
        // same one. The loop has no limit and ends only when a seed draws a Mimkin.
        for (var seed = 0; ; seed++)
        {
            Rng.Seed(seed);
            var copy = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/" + name)!);
            copy.Name = name;
            var obstacle = copy.GetComponent<CocoonObstacleContext>()!;
            obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, onComplete, 0f);
            obstacle.Transform.Position = Vector3.Zero;
            // The item is read after Initialize. A copy that has none fails the comparison and is
            // passed over like one with another item.
            if (obstacle.Item?.Name == ObstacleWithGoalContext.MIMKIN_ITEM_NAME)
            {
                return obstacle;
            }

            EngineObject.Destroy(copy);
        }
    }

    private void SwipeTowards(CatapultController controller, Vector3 target)
    {
        // The direction is measured from the ammo, where the shot starts, though the stroke itself
        // is drawn elsewhere. Without ammo on the player this throws.
        var from = _barleyton.GetComponentInChildren<CatapultAmmo>()!.Transform.Position;
        Swipe(controller, new Vector2(target.X - from.X, target.Y - from.Y));
    }

    /// <summary>A quick stroke of 200 units in the direction, starting beside the player.</summary>
    private void Swipe(CatapultController controller, Vector2 direction)
    {
        var start = _barleyton.Transform.Position + new Vector3(60f, 100f, 0f);
        // Only the direction counts, not its length: (3, 4) becomes (0.6, 0.8) and so a stroke of
        // (120, 160). A zero direction cannot be normalised and must not be passed.
        var end = start + new Vector3(Vector2.Normalize(direction) * 200f, 0f);
        Host.Drag(ScreenOf(start), ScreenOf(end), 8);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal though their coordinates differ, so only a
        /// shared hash keeps equal points from having different ones.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
