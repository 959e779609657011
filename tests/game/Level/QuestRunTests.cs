/*
 * Plays quests by tapping the run button and stepping the engine, then checks the obstacles, the
 * chase controls, the home button and the payoff. Each test calls StartQuest before OpenGameScene,
 * and adds any changed prefabs before both. The tap loops follow each tap with ten steps and have
 * an upper limit, so a stuck run ends in a failed assertion and not in an endless loop.
 * SlowMicrogame serves the debug run, which needs a microgame that overruns its time.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

/// <summary>A whole quest played by taps on the tiny level.</summary>
public sealed class QuestRunTests : LevelTest
{
    [Fact]
    public void TapsCarryTheGroupThroughTheObstacleToTheEndOfTheQuest()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        // With no obstacle placed, the logged problems become the exception text, so the failure
        // shows its cause.
        var obstacle = view.ObstacleController!.CurrentObstacle ?? throw new InvalidOperationException(string.Join('\n', Problems));
        Assert.Equal("Boulder", obstacle.Name);
        Assert.True(obstacle.Transform.Position.X > GameSceneView.RightEdgeOfCamera);

        StepUntil(() => view.MovementController!.ChaseButton!.IsEnabled, 20f);
        var microgameStarted = false;
        // The limit allows 400 taps, or 4000 steps, for reaching the first obstacle.
        for (var taps = 0; taps < 400 && !microgameStarted; taps++)
        {
            Host.Tap(RunButton);
            Step(10);
            microgameStarted = obstacle.HasMicrogameStarted;
        }

        Assert.True(microgameStarted, $"The group never reached the obstacle. Logged:\n{string.Join('\n', Problems)}");
        // The level has scrolled until the obstacle's focus point lies at the right camera edge,
        // within one unit.
        Assert.Equal(obstacle.FocusPosition.X, GameSceneView.RightEdgeOfCamera, 1f);
        Assert.Equal([GameSceneView.eMicrogame.KICK], view.ObstacleController.PreviousMicrogames);

        StepUntil(() => view.NumberOfObstaclesCompleted == 1, 10f);
        // On failure the message puts the time used beside the time limit, which tells an overrun
        // from other causes.
        Assert.True(view.NumberOfSuccessfulObstaclesCompleted == 1, $"{obstacle.MicrogameTime} {obstacle.GetTimeLimit()}");
        Assert.Equal(1, ObstacleManager.Instance.GetNumberOfTimesCompleted("Boulder"));

        // One success is not the end: the quest needs at least MinObstacles of them, so tapping
        // goes on through further obstacles.
        for (var taps = 0; taps < 2000 && !GenericFunctions.IsInPayoff(); taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        Assert.True(GenericFunctions.IsInPayoff(), $"The quest never ended: {view.NumberOfObstaclesCompleted} obstacles.");
        Assert.True(view.NumberOfSuccessfulObstaclesCompleted >= QuestDefinition.MinObstacles);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheNextObstacleIsPlacedWhileTheGroupWalksBackAndTheChaseHeadsForIt()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var (controller, button) = (view.ObstacleController!, view.MovementController!.ChaseButton!);
        var first = controller.CurrentObstacle!;
        for (var taps = 0; taps < 400 && view.NumberOfObstaclesCompleted == 0; taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        // Placing the next obstacle in the frame the run button comes back would stall that frame.
        StepUntil(() => controller.Obstacles.Count == 2 || button.IsEnabled, 10f);
        // The wait ends on a second obstacle or on an enabled button. Had the button come first,
        // the list would still end in the first obstacle and NotSame would fail.
        var next = controller.Obstacles[^1];
        Assert.NotSame(first, next);
        Assert.Same(first, controller.CurrentObstacle);
        Assert.False(button.IsEnabled);
        Assert.True(next.Transform.Position.X > GameSceneView.RightEdgeOfCamera);

        StepUntil(() => button.IsEnabled, 10f);
        // The new obstacle becomes current only by the time the button is back; while the group
        // walks back, the finished one still is.
        Assert.Same(next, controller.CurrentObstacle);
        Assert.Equal(2, controller.Obstacles.Count);
        Assert.False(controller.IsMovingCurrentObstacle);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void AnObstaclesHiddenPropsAreAskedForInEveryFrameOfItsMicrogameAndNoLongerOnceItIsOvercome()
    {
        // The override keeps the fixture's boulder and adds a switched-off child with a renderer
        // of its own.
        AddContent("Prefabs/Obstacles/Boulder.yaml", "base: Fixtures/Boulder\nchildren: {Cocoon: {active: false, MeshRenderer: {}}}");
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var obstacle = view.ObstacleController!.CurrentObstacle!;
        var cocoon = new Texture(2, 2) { Name = "Cocoon" };
        obstacle.Transform.Find("Cocoon")!.SceneObject.GetComponent<MeshRenderer>()!.Material.MainTexture = cocoon;
        var asked = 0;
        Graphics.Device = new StandInDevice(texture =>
        {
            asked += texture == cocoon ? 1 : 0;
            return true;
        });
        try
        {
            for (var taps = 0; taps < 400 && !obstacle.HasMicrogameStarted; taps++)
            {
                Host.Tap(RunButton);
                Step(10);
            }

            Assert.True(obstacle.HasMicrogameStarted, "The group never reached the obstacle.");
            var before = asked;
            Step(5);
            // Exactly one request a step is expected: a missed frame and a repeated request both
            // fail.
            Assert.Equal(5, asked - before);

            StepUntil(() => view.NumberOfObstaclesCompleted == 1, 10f);
            before = asked;
            Step(5);
            Assert.Equal(before, asked);
        }
        finally
        {
            // The device is static, so it is reset even when an assertion fails; otherwise later
            // tests would draw through this one.
            Graphics.Device = null;
        }
    }

    [Fact]
    public void TheHiddenHomeButtonTakesNoTapUntilTheChaseShowsIt()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var fired = 0;
        view.HomeButton!.ButtonFiredResponse += () => fired++;

        // The handler is already attached, so a count of zero means that the button refused the
        // tap, not that nobody was listening.
        Host.Tap(HomeButton);
        Step(2);
        Assert.Equal(0, fired);

        StepUntil(() => view.MovementController!.ChaseButton!.IsEnabled, 20f);
        Host.Tap(HomeButton);
        Step(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ACharacterWithoutItsSkinStillPlaysTheQuestThrough()
    {
        AddContent("Prefabs/Characters/InGame.yaml", "Zibbet: {}\nCharacterAnimationController: {}");
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        // Confirms the setup: if the character had an animation after all, the run below would
        // prove nothing about a missing skin.
        Assert.Null(view.ZibbetController!.Zibbets[0].AnimationController!.CharacterAnimation);

        for (var taps = 0; taps < 3000 && !GenericFunctions.IsInPayoff(); taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        Assert.True(GenericFunctions.IsInPayoff(), $"The quest never ended: {view.NumberOfObstaclesCompleted} obstacles.");
    }

    [Fact]
    public void ADebugRunReplaysItsChosenBossWhichAlwaysCountsAsASuccessUntilTheShortPayoff()
    {
        // Using nameof keeps the prefab in step with the class below if that is renamed.
        AddContent("Prefabs/Microgames/Find/Find.yaml", $"{nameof(SlowMicrogame)}: {{}}");
        AddContent("Prefabs/Obstacles/Guardian.yaml", """
            ObstacleContext:
              questGoal: BOSS
              states: [./Play, ./Outro]
              microgameDictionary: {FIND: ./Play}
              stopTransform: ./Stop
              focusTransform: ./Focus
            children:
              Stop: {position: [-400, 0, 0]}
              Focus: {position: [300, 0, 0]}
              Play: {TemplateMicrogameState: {currentState: FIND_MICROGAME_STATE, nextState: OUTRO_BASE}}
              Outro: {PlaceholderOutroState: {currentState: OUTRO_BASE}}
            """);
        StartQuest(eQuestGoal.NONE, eCharacter.GLENSILK);
        // Handing the scene a chosen obstacle is what turns this into a debug run, as the next
        // assertion confirms.
        var view = OpenGameScene(new ObstacleData { ID = "Guardian", Microgames = [GameSceneView.eMicrogame.FIND], QuestGoal = eQuestGoal.BOSS });
        Assert.True(view.IsDebug);

        for (var taps = 0; taps < 4000 && !GenericFunctions.IsInPayoff(); taps++)
        {
            Host.Tap(RunButton);
            Step(10);
        }

        Assert.True(NoRewardPayoffContext.Instance.IsInPayoff);
        // Every microgame here overruns its limit, yet each obstacle counts as a success. The
        // total must pass MinObstacles, where the ordinary run only has to reach it.
        Assert.True(view.NumberOfSuccessfulObstaclesCompleted > QuestDefinition.MinObstacles);
        Assert.Equal(view.NumberOfObstaclesCompleted, view.NumberOfSuccessfulObstaclesCompleted);
        Assert.True(CollectionQuestPayoffContext.IsInstanceNull);
    }

    /// <summary>A microgame that takes far longer than any time limit.</summary>
    private sealed class SlowMicrogame : BaseMicrogame
    {
        private float _played;

        protected override void OnFrame()
        {
            StartMicrogameTimer();
            // Summing Time.Delta makes the length follow game time, whatever the number of frames.
            _played += Time.Delta;
            if (_played >= 50f)
            {
                EndMicrogame();
            }
        }
    }
}
