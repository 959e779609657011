/*
 * Plays the squirrel's states on obstacles built from text or loaded from prefabs, and checks what
 * moves, what shows and how often the obstacle completes. The theory and the boss test build a
 * small scene with Build and enter one state by name, so nothing before it has to be played. The
 * haystack and gate tests start a shipped obstacle through Played, then let PlayUntil trace
 * gestures until the chain reaches the squirrel's state. Time moves only through the Step helpers,
 * which is why waits are written as StepUntil with a limit.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

/// <summary>Mosswhisk's squirrel at the obstacles: coming on stage, and fetching or digging out what the obstacle hides.</summary>
public sealed class AnimalObstacleTests : MicrogamePlayTest
{
    /// <summary>
    /// Only the second row gives the state a path to walk in on, so it alone must still be busy
    /// after entry. An empty part leaves the skin's dictionary without an ANIMAL entry; the other
    /// rows have the component but no squirrel under it.
    /// </summary>
    [Theory]
    [InlineData("AnimalObstacleIntroState", "", false)]
    [InlineData("AnimalObstacleIntroState", "Part: {AnimalSkinComponent: {entrancePaths: [{path: ./In}]}, children: {In: {BezierPath: {points: [[0, 0, 0], [50, 0, 0], [100, 0, 0], [150, 0, 0]]}}}}", true)]
    [InlineData("AnimalKeyDoorOutroState", "", false)]
    [InlineData("AnimalKeyDoorOutroState", "Part: {AnimalSkinComponent: {}}", false)]
    [InlineData("AnimalBossOutroState", "Part: {AnimalSkinComponent: {}}", false)]
    [InlineData("AnimalFindItemTopOutroState", "Part: {AnimalSkinComponent: {}}", false)]
    [InlineData("AnimalFindFloorOutroState", "Part: {FindItemFloorAnimalComponent: {}}", false)]
    public void WithoutTheAnimalPartOrASquirrelInItTheStateIsDoneAtOnce(string state, string part, bool walksIn)
    {
        var obstacle = Build(string.Join('\n',
            "ObstacleWithGoalContext: {states: [./Step], skin: ./Skin}",
            "children:",
            "  Step: {" + state + ": {currentState: STEP, nextState: \"\"}}",
            "  Skin:",
            "    ObstacleSkin: {skinComponentDictionary: {" + (part.Length > 0 ? "ANIMAL: ./Part" : "") + "}}",
            "    children: {" + part + "}"))
            .GetComponent<ObstacleContext>()!;

        // No Step follows before the check, so a state with nothing to do must finish during its
        // own entry, not a frame later.
        obstacle.SetCurrentState("STEP");

        Assert.Equal(!walksIn, obstacle.CurrentState!.IsDone);
        // Warnings are let through; any other reported problem fails the test.
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void AtTheHaystackTheSquirrelDigsThroughItsLooksHalfASecondEachThenRunsBackTwiceAsQuickly()
    {
        var (obstacle, completions) = Played("FindItemFloor");
        var container = ((ObstacleSkinWithGoal)obstacle.Skin!).GoalItemContainer!;
        ((ObstacleWithGoalContext)obstacle).ItemAnchor = container;
        // The item starts inactive, so its turning active is the sign of the burst that ends the
        // loop below.
        var item = new SceneObject("Lost", container);
        item.SetActive(false);
        PlayUntil<AnimalFindFloorOutroState>(obstacle);
        var dig = (AnimalFindFloorOutroState)obstacle.CurrentState!;
        var pile = (FindItemFloorAnimalComponent)dig.SkinComponent!;
        var stack = pile.StateAsset!.GetComponent<SpriteRenderer>()!;

        // From the squirrel's arrival, each later look of the stack shows in its turn, and the thing bursts out with the last.
        StepUntil(() => dig.ObstacleStateIndex == 1, 10f);
        var looks = new List<(float Seconds, string Sprite)>();
        // The look already on the pile is taken as seen, so only changes are noted. That is why
        // the comparison below skips the first of the pile's states.
        var (seconds, shown) = (0f, stack.Sprite!.Name);
        // The three seconds end the loop if the item never appears; the check on IsActive then
        // fails instead of the test hanging.
        while (!item.IsActive && seconds < 3f)
        {
            Step();
            seconds += Time.Delta;
            if (stack.Sprite!.Name != shown)
            {
                shown = stack.Sprite.Name;
                looks.Add((seconds, shown));
            }
        }

        Assert.Equal(pile.States.Skip(1).Select(state => Resources.Load<Sprite>(state.SpriteName)!.Name), looks.Select(look => look.Sprite));
        // Changes are noticed only at frame ends, so times are rounded to tenths: a look first
        // seen at 0.517 s counts as 0.5.
        Assert.Equal([0.5f, 1f, 1.5f], looks.Select(look => MathF.Round(look.Seconds * 10f) / 10f));
        Assert.True(item.IsActive);

        // With one way back she runs it at 480 units a second, her scamper at double speed.
        var walk = dig.Animal!.GetComponentInChildren<ClipPlayer>()!["WalkingAnim"]!;
        Assert.Equal(2f, walk.Speed);
        var back = GenericFunctions.SamplePath(pile.PathsToReturn[0].Path, 0.01f);
        // Each sample is paired with the next and the gaps are added, which gives the path's
        // length as a chain of short straight pieces.
        var length = back.Zip(back.Skip(1), Vector3.Distance).Sum();
        var run = 0f;
        while (Vector3.Distance(dig.Animal.Transform.Position, back[^1]) > 0.5f && run < 3f)
        {
            Step();
            run += Time.Delta;
        }

        // The time expected is length over speed: a path of 960 units would take 2 s. The loop
        // above gives up at 3 s, so it can only follow paths up to about 1440 units.
        Assert.Equal(length / 480f, run, 0.05f);
        StepUntil(() => completions() > 0, 5f);
        // Another second is played so that a second completion would have time to show.
        StepSeconds(1f);
        Assert.Equal(1, completions());
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void AtTheGardenGateTheSquirrelBringsTheKeyDownAndTheGateOpensOnce()
    {
        var (obstacle, completions) = Played("KeyDoor");
        var skin = (KeyDoorObstacleSkin)obstacle.Skin!;
        var key = skin.Key!;
        PlayUntil<AnimalKeyDoorOutroState>(obstacle);
        var fetch = (AnimalKeyDoorOutroState)obstacle.CurrentState!;

        // She carries the key from the tree: it moves with her, under her.
        StepUntil(() => key.Transform.Parent == fetch.Animal!.Transform, 20f);
        StepUntil(() => obstacle.CurrentState is not AnimalKeyDoorOutroState, 20f);
        StepUntil(() => completions() > 0, 10f);
        StepSeconds(2f);

        Assert.Equal(1, completions());
        // Only X and Y are compared, so the key's depth is free to differ from the anchor's.
        Assert.Equal(skin.KeyEndAnchor!.Position.X, key.Transform.Position.X, 0.5f);
        Assert.Equal(skin.KeyEndAnchor.Position.Y, key.Transform.Position.Y, 0.5f);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBossElementOutroEndsAsSoonAsTheElementPassesTheLimitWhileItIsStillOnItsWay()
    {
        // The release path runs from x = 100 to x = -400 and the limit stands at x = -100, so the
        // element passes it after 200 of 500 units, well before the end.
        var obstacle = Build("""
            ObstacleContext: {states: [./Fetch], skin: ./Skin}
            children:
              Fetch: {AnimalBossOutroState: {currentState: FETCH, nextState: "", elementRetrievalLimit: ../Limit}}
              Limit: {position: [-100, -1000, 0]}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {ANIMAL: ./Part}}
                children:
                  Part:
                    AnimalSkinComponent:
                      animalAnchor: ./Anchor
                      pathsToTarget: [{path: ./To}]
                      pathsToReturn: [{path: ./Back}]
                      target: ./Carrier/Element
                      targetReleasePath: ./Release
                    children:
                      Anchor: {children: {Squirrel: {base: Animations/Microgames/Animal/SmallSquirrel/Prefab/SmallSquirrel}}}
                      To: {BezierPath: {points: [[0, 0, 0], [30, 0, 0], [60, 0, 0], [100, 0, 0]]}}
                      Back: {BezierPath: {points: [[100, 0, 0], [60, 0, 0], [30, 0, 0], [0, 0, 0]]}}
                      Carrier: {position: [100, 0, 0], children: {Element: {}}}
                      Release: {BezierPath: {points: [[100, 0, 0], [0, 0, 0], [-200, 0, 0], [-400, 0, 0]]}}
            """).GetComponent<ObstacleContext>()!;
        obstacle.CurrentMicrogame = eMicrogame.ANIMAL;
        obstacle.SetCurrentState("FETCH");
        var fetch = (AnimalBossOutroState)obstacle.CurrentState!;
        // The element has no offset of its own under the carrier, so the carrier's position tells
        // where it is.
        var carrier = fetch.SkinComponent!.Target!.Parent!;

        StepUntil(() => fetch.IsDone, 10f);

        // The state must end within 20 units past the limit.
        Assert.InRange(carrier.Position.X, -120f, -100f);
        // The carrier must go on beyond x = -300 afterwards, which shows that the state's end does
        // not stop the flight.
        StepSeconds(2f);
        Assert.True(carrier.Position.X < -300f);
    }

    /// <summary>A shipped obstacle whose animal game is played by touches, counting its completions.</summary>
    private (ObstacleContext Obstacle, Func<int> Completions) Played(string name)
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/" + name)!)).GetComponent<ObstacleContext>()!;
        var completed = 0;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, () => completed++, -200f);
        obstacle.SelectMicrogame(eMicrogame.ANIMAL);
        OpenLevel();
        obstacle.StartMicrogame(MakeZibbet("Mosswhisk", obstacle.ZibbetTransform!.Position));
        // The count is returned as a function because a plain number would be copied here, while
        // it is still zero.
        return (obstacle, () => completed);
    }

    /// <summary>Traces whatever symbol waits, until the obstacle's chain has come to the state.</summary>
    private void PlayUntil<T>(ObstacleContext obstacle) where T : State => StepUntil(() =>
    {
        // The gesture is played inside the condition, so each check first makes a move and then
        // looks at the state it led to.
        TraceGestures.Play(Host, ScreenOf, obstacle);
        return obstacle.CurrentState is T;
    }, 60f);
}
