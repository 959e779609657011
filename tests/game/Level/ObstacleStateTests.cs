/*
 * Tests the states an obstacle passes through: cocoon rounds, boss entrances, moves between
 * phases, and outros. Most obstacles are built from YAML, and their states are run in one of two
 * ways. Either SetCurrentState enters the state and StepSeconds lets time pass, or the test
 * assigns a context, calls OnBegin and, where frames matter, calls UpdateState itself before each
 * Step. Results are read from IsDone, the next state, the clips playing and the callback given to
 * Initialize. Several checks sit just before and just after an expected moment, so the step
 * lengths depend on the clip lengths in the YAML.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleStateTests : LevelTest
{
    /// <summary>
    /// The start key appears only on the first round. With a Mimkin inside, the stop key appears at
    /// most on that first round, and only if the timer is hidden, so the second round leaves the
    /// clock alone. With a Villager both rounds carry the stop key.
    /// </summary>
    [Theory]
    [InlineData("Mimkin", false, true, false, false)]
    [InlineData("Mimkin", true, true, true, false)]
    [InlineData("Villager", true, true, true, true)]
    public void ACocoonWithAMimkinLetsTheClockRunOnIntoTheMimkinsMicrogame(
        string villager, bool hideTimer, bool startsFirst, bool stopsFirst, bool stopsSecond)
    {
        var state = Cocoon(villager, hideTimer);
        var context = state.ObstacleContext!;
        context.SelectMicrogame(eMicrogame.KICK);

        context.SetCurrentState(state.CurrentState);
        // The keys are copied into a set straight away, so entering the same state again cannot
        // change what was seen on the first round.
        var first = state.Parameters.Keys.ToHashSet();
        state.OnEnd();
        state.OnBegin();
        var second = state.Parameters.Keys.ToHashSet();

        Assert.Equal(startsFirst, first.Contains(ObstacleMicrogameState.MICROGAME_START_TIMER_KEY));
        Assert.Equal(stopsFirst, first.Contains(ObstacleMicrogameState.MICROGAME_STOP_TIMER_KEY));
        Assert.DoesNotContain(ObstacleMicrogameState.MICROGAME_START_TIMER_KEY, second);
        Assert.Equal(stopsSecond, second.Contains(ObstacleMicrogameState.MICROGAME_STOP_TIMER_KEY));
    }

    /// <summary>
    /// The microgame is added to the name for KICK but not for TELEKINESIS. Once IsCocoon is false
    /// the name is Mimkin, although the scene object is still called Cocoon.
    /// </summary>
    [Theory]
    [InlineData(true, eMicrogame.KICK, "Cocoon_KICK")]
    [InlineData(true, eMicrogame.TELEKINESIS, "Cocoon")]
    [InlineData(false, eMicrogame.KICK, "Mimkin")]
    public void ACocoonCountsItsCompletionsByHowItWasOpened(bool isCocoon, eMicrogame microgame, string name)
    {
        var cocoon = Build("CocoonObstacleContext: {}").GetComponent<CocoonObstacleContext>()!;
        cocoon.SceneObject.Name = "Cocoon";
        (cocoon.IsCocoon, cocoon.CurrentMicrogame) = (isCocoon, microgame);

        Assert.Equal(name, cocoon.GetObstacleName());
    }

    [Fact]
    public void BetweenABosssPhasesTheNextFocusScrollsOntoTheRightEdge()
    {
        StartQuest(QuestManager.eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var obstacle = view.ObstacleController!.CurrentObstacle!;
        var state = new SceneObject("Between", obstacle.Transform).AddComponent<MoveZibbetsOutroState>();
        var focus = new SceneObject("NextFocus", obstacle.Transform);
        // Placed 300 units beyond the right edge, the focus has to travel exactly that far to land
        // on it.
        focus.Transform.Position = new Vector3(RightEdgeOfCamera + 300f, 0f, 0f);
        state.NextFocusTransform = focus.Transform;
        state.AssignContext(obstacle);

        state.OnBegin();
        var frames = 0;
        // The frame count goes up only while the state is unfinished, so it equals the number of
        // updates made. The move must take 25 to 27 of them, about 11.5 units a frame on average;
        // the limit of 120 keeps a state that never finishes from hanging the test.
        while (!state.IsDone && frames++ < 120)
        {
            state.UpdateState();
            Step();
        }

        Assert.True(state.IsDone);
        Assert.Equal(RightEdgeOfCamera, focus.Transform.Position.X, 0.01f);
        Assert.InRange(frames, 25, 27);
    }

    [Fact]
    public void ABossWithoutItsIntroClipSkipsItsEntranceInsteadOfWaitingForGood()
    {
        // The ClipPlayer holds no clips, so Roar cannot be found. The state must then be done as
        // soon as OnBegin returns, with no update, and must report the missing clip by name.
        var state = Build("""
            BossIntroState: {bossAnimation: ./Boss, introAnimationName: Roar}
            children: {Boss: {ClipPlayer: {}}}
            """).GetComponent<BossIntroState>()!;
        state.AssignContext(Build("ObstacleContext: {}").GetComponent<ObstacleContext>()!);

        state.OnBegin();

        Assert.True(state.IsDone);
        Assert.Contains(Problems, problem => problem.Contains("Roar", StringComparison.Ordinal));
    }

    /// <summary>
    /// On an obstacle of one microgame the boss waits its delay, then roars; the entrance lasts as long as the roar, and the
    /// time the game stands paused is not counted.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void ABossWaitsItsDelayThenEndsWithItsClipNotCountingPausedTime(float preDelay)
    {
        // The delay is formatted with the invariant culture because a decimal comma, as in 0,5,
        // would break the YAML on some machines.
        var state = Build("""
            BossIntroState: {bossAnimation: ./Boss, introAnimationName: Roar, idleAnimationName: Idle, preDelay: DELAY}
            children: {Boss: {ClipPlayer: {playsAutomatically: false, clips: {Idle: {length: 1, wrap: loop}, Roar: {length: 2.5, .: {y: 10}}}}}}
            """.Replace("DELAY", preDelay.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)).GetComponent<BossIntroState>()!;
        state.AssignContext(Build("ObstacleContext: {}").GetComponent<ObstacleContext>()!);
        var boss = state.BossAnimation!;
        // Updates the state before each Step, at 60 frames a second, because this state is not
        // driven by its context here.
        void Run(float seconds)
        {
            for (var frame = 0; frame < seconds * 60f; frame++)
            {
                state.UpdateState();
                Step();
            }
        }

        state.OnBegin();
        Assert.Equal(preDelay == 0f, boss.IsPlaying("Roar"));
        Run(preDelay + 1f);
        Assert.True(boss.IsPlaying("Roar"));
        // One second of the 2.5 s roar has been played by now. The three paused seconds would
        // finish it if they counted; since they don't, another 1.35 s brings it to 2.35 s, still
        // unfinished, and 0.3 s more takes it past the end.
        PauseManager.Instance.Pause();
        Run(3f);
        PauseManager.Instance.Resume();
        Run(1.35f);
        Assert.False(state.IsDone);
        Run(0.3f);
        Assert.True(state.IsDone);
        Assert.True(boss.IsPlaying("Idle"));
    }

    /// <summary>The lake boss rises with a splash 0.3 s in and another 0.5 s later; one splash alone is no pair and stays still.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void TheLakeBossSplashesTwiceAsItRisesAndEndsWithItsClip(int splashes)
    {
        // Right is a YAML alias of Left, so both splashes share one definition: a clip of 0.2 s
        // that does not start by itself.
        var obstacle = Build("""
            ObstacleContext: {states: [./Intro]}
            children:
              Intro:
                HydraBossIntroState:
                  currentState: BOSS_INTRO_STATE_1
                  nextState: DANCE_MICROGAME_STATE
                  nextMicrogame: DANCE
                  bossAnimation: ../Boss
                  introAnimationName: Rise
                  splashAnimations: SPLASHES
              Boss: {ClipPlayer: {clips: {Rise: {length: 1.2, .: {y: 10}}}}}
              Left: &splash {ClipPlayer: {playsAutomatically: false, default: Splash, clips: {Splash: {length: 0.2, .: {y: 5}}}}}
              Right: *splash
            """.Replace("SPLASHES", splashes == 2 ? "[../Left, ../Right]" : "[../Left]", StringComparison.Ordinal)).GetComponent<ObstacleContext>()!;
        var state = obstacle.GetComponentInChildren<HydraBossIntroState>()!;
        var (left, right) = (obstacle.Transform.Find("Left")!.GetComponent<ClipPlayer>()!, obstacle.Transform.Find("Right")!.GetComponent<ClipPlayer>()!);

        obstacle.SetCurrentState(eObstacleStateId.BOSS_INTRO_STATE_1.Value);
        // The checks fall at 0.25, 0.35, 0.75 and 0.85 s, on either side of the splashes at 0.3
        // and 0.8 s. Each splash lasts 0.2 s, so a check made much later would miss it. The last
        // step reaches 1.35 s, past the 1.2 s Rise clip, when the obstacle must have left this
        // state.
        StepSeconds(0.25f);
        Assert.False(left.IsPlaying("Splash"));
        StepSeconds(0.1f);
        Assert.Equal(splashes == 2, left.IsPlaying("Splash"));
        StepSeconds(0.4f);
        Assert.False(right.IsPlaying("Splash"));
        StepSeconds(0.1f);
        Assert.Equal(splashes == 2, right.IsPlaying("Splash"));
        Assert.False(state.IsDone);
        StepSeconds(0.5f);
        Assert.NotEqual(eObstacleStateId.BOSS_INTRO_STATE_1.Value, obstacle.CurrentState?.StateId);
    }

    /// <summary>The crate starts to fall two seconds before the end of his clip, at once when the clip is shorter.</summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(1.5f, 0f)]
    public void TheDogBossGivesInAndACrateDropsOverHimBeforeHisGemGoesToTheGroup(float clipSeconds, float dropDelay)
    {
        var obstacle = Build($$$"""
            ObstacleContext: {states: [./Outro], skin: ./Skin}
            children:
              Outro:
                DruffOutroState:
                  currentState: BOSS_OUTRO_STATE
                  nextState: ""
                  bossAnimation: ../Skin/Boss
                  introAnimationName: GiveUp
                  idleAnimationName: Idle
                  cage: ../Skin/Spot/Cage
                  sundrelHalf: ../Skin/Gem
                  gemTargetPosition: ../GemSpot
              GemSpot: {position: [-200, 60, 0]}
              Skin:
                ObstacleSkin: {}
                children:
                  Boss:
                    ClipPlayer:
                      default: Idle
                      clips:
                        Idle: {length: 1, wrap: loop}
                        GiveUp:
                          length: {{{clipSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}
                  Spot:
                    position: [100, 0, 0]
                    children:
                      Cage: {position: [0, 600, 0]}
                  Gem: {position: [100, 50, 0], BossSundrelGem: {}}
            """).GetComponent<ObstacleContext>()!;
        var (cage, gem) = (obstacle.Transform.Find("Skin/Spot/Cage")!, obstacle.Transform.Find("Skin/Gem")!);
        var told = 0;
        obstacle.Initialize(eLocation.BRICKHAVEN, null, null, () => told++, 0f);

        obstacle.SetCurrentState(eObstacleStateId.BOSS_OUTRO_STATE.Value);
        // A clip of 3 s gives a drop at 1 s, so the crate must still hang at 600 after 0.9 s. A
        // clip of 1.5 s leaves no wait, and this check is skipped.
        if (dropDelay > 0f)
        {
            StepSeconds(dropDelay - 0.1f);
            Assert.Equal(600f, cage.LocalPosition.Y);
        }

        // The crate is now 0.2 or 0.3 s into its fall, somewhere between its two ends, and the gem
        // must not have moved yet.
        StepSeconds(0.3f);
        Assert.InRange(cage.LocalPosition.Y, 0.1f, 599f);
        Assert.Equal(new Vector3(100f, 50f, 0f), gem.LocalPosition);

        StepSeconds(DruffOutroState.CAGE_DROP_TIME);
        Assert.Equal(0f, cage.LocalPosition.Y, 0.5f);
        StepSeconds(SundrelGemOutroState.GEM_MOVE_TIME + 0.2f);
        // At GemSpot the gem would read (-200, 60) if it were still measured from Skin, so a local
        // position near zero shows that it now hangs from its target.
        Assert.Equal(0f, gem.LocalPosition.Length(), 0.5f);
        Assert.Equal(1, told);
    }

    /// <summary>
    /// Both door skins fade for one second before completion, while a plain skin has nothing to
    /// fade and completes without a wait. The lever door row sets triggerObstacleCompletion to
    /// false and still expects one callback and one counted completion.
    /// </summary>
    [Theory]
    [InlineData("DoorObstacleSkin", true, 1f)]
    [InlineData("LeverDoorObstacleSkin", false, 1f)]
    [InlineData("ObstacleSkin", true, 0f)]
    public void ADoorFadesAwayAndCompletesItsObstacleOnce(string skin, bool triggersCompletion, float fadeSeconds)
    {
        var completes = triggersCompletion ? "true" : "false";
        var door = skin == "ObstacleSkin" ? "{}" : "{doorSprite: ./Door, hideTime: 1, hideDoorOnCreation: false}";
        // Three braces mark an inserted value, which leaves single braces free for YAML. Where
        // four close in a row, the last one belongs to the YAML map.
        var obstacle = Build($$$"""
            ObstacleContext: {states: [./Outro], skin: ./Skin}
            children:
              Outro:
                DoorOutroState: {currentState: DOOR_OUTRO_STATE, nextState: "", triggerObstacleCompletion: {{{completes}}}}
              Skin:
                {{{skin}}}: {{{door}}}
                children:
                  Door:
                    TolvoSprite: {}
                    SpriteRenderer: {}
            """).GetComponent<ObstacleContext>()!;
        var told = 0;
        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, () => told++, 0f);

        obstacle.SetCurrentState(eObstacleStateId.DOOR_OUTRO_STATE.Value);
        StepSeconds(fadeSeconds * 0.5f);
        Assert.Equal(fadeSeconds > 0f ? 0 : 1, told);
        StepSeconds(fadeSeconds * 0.5f + 0.2f);

        Assert.Equal(1, told);
        Assert.Equal(1, ObstacleManager.Instance.GetNumberOfTimesCompleted(obstacle.Name));
        if (fadeSeconds > 0f)
        {
            Assert.Equal(0f, obstacle.Transform.Find("Skin/Door")!.GetComponent<Renderer>()!.Material.Color.A, 0.01f);
        }
    }

    [Fact]
    public void ALeverObstacleGoesOnWithThePlatesStateWhenItsSkinUsesThePlate()
    {
        HashSet<bool> seen = [];
        // The skin picks lever or plate at random, but its counter forces a change once it reaches
        // 2 or -2. Starting from -1, for example, three plates bring it to 2 and the fourth pick
        // must be a lever, so six picks are enough to see both.
        for (var i = 0; i < 6; i++)
        {
            var obstacle = Build("""
                ObstacleContext: {states: [./Intro], skin: ./Skin}
                children:
                  Intro: {LeverObstacleIntroState: {currentState: OBSTACLE_INTRO_STATE, nextState: LEVER, nextPressurePlateState: PLATE}}
                  Skin: {LeverObstacleSkin: {}}
                """).GetComponent<ObstacleContext>()!;
            var skin = (LeverObstacleSkin)obstacle.Skin!;
            // Initialize makes the choice between lever and plate, so it has to run before OnBegin
            // and before the next state is read.
            skin.Initialize();
            var state = obstacle.GetComponentInChildren<LeverObstacleIntroState>()!;

            state.OnBegin();

            Assert.True(state.IsDone);
            Assert.Equal(skin.IsUsingPressurePlate ? "PLATE" : "LEVER", state.GetNextStateId());
            seen.Add(skin.IsUsingPressurePlate);
        }

        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The player's place is turned by 90 degrees, so its own X points up in the world. Two
    /// entrances of 40 raise Y from -200 to -120 and leave X at 100, which shows that the offset
    /// adds up and follows the rotation.
    /// </summary>
    [Fact]
    public void EachEntranceOfTheFinalBossMovesThePlayersPlaceAlongItsOwnX()
    {
        var obstacle = Build("""
            ObstacleContext: {zibbetTransform: ./Spot}
            children:
              Spot: {position: [100, -200, 0], rotation: [0, 0, 90]}
              Intro: {VesperaFinalBossIntroState: {zibbetTransformOffset: 40}}
            """).GetComponent<ObstacleContext>()!;
        var state = obstacle.GetComponentInChildren<VesperaFinalBossIntroState>()!;
        state.AssignContext(obstacle);

        state.OnBegin();
        state.OnBegin();

        Assert.Equal(100f, obstacle.ZibbetTransform!.Position.X, 0.01f);
        Assert.Equal(-120f, obstacle.ZibbetTransform.Position.Y, 0.01f);
    }

    /// <summary>
    /// The villager is given as the name of the child under the item anchor, which is how the rows
    /// choose between a Mimkin and someone else. The flag is spelled out in lower case because C#
    /// would print a bool as True or False.
    /// </summary>
    private CocoonComboState Cocoon(string villager, bool hideTimer) => Build(
        "CocoonObstacleContext: {states: [./Play], itemAnchor: ./Inside}\n"
        + "children:\n"
        + "  Inside: {children: {" + villager + ": {}}}\n"
        + "  Play: {CocoonComboState: {currentState: KICK_MICROGAME_STATE, hideTimer: " + (hideTimer ? "true" : "false") + "}}\n")
        .GetComponentInChildren<CocoonComboState>()!;
}
