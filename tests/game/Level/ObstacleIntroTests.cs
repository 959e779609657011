/*
 * Drives obstacle intros through simulated time in an opened game scene, checking when the thief
 * moves, when props switch and when the callback given to Initialize runs. The quest is started
 * before the scene is opened, and where the thief matters it is then reached through the view's
 * ChasingController. Intros are either added to a bare SceneObject or built from a YAML tree whose
 * relative paths link its parts. Where the end of an intro matters, the callback raises a counter,
 * so a missing call and a repeated one both show up.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleIntroTests : LevelTest
{
    /// <summary>
    /// The bare intro ends one second after the obstacle is reached, the generic one after 1.5
    /// seconds. Each row looks on both sides of that point: the generic intro has not ended at 1.4
    /// s and has ended once at 1.6 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 1.5f)]
    public void AfterItsTauntTheThiefBurstsAwayAndTheIntroEnds(bool generic, float seconds)
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var chase = view.ChasingController!;
        var intro = generic
            ? new SceneObject("Intro").AddComponent<GenericObstacleIntro>()
            : new SceneObject("Intro").AddComponent<ObstacleIntro>();
        var ended = 0;
        intro.Initialize(() => ended++);

        intro.OnObstacleReached();
        StepSeconds(seconds - 0.1f);
        Assert.Equal(0, ended);
        StepSeconds(0.2f);

        Assert.Equal(1, ended);
        Assert.Equal(ChasingController.eState.SPEED_BURST, chase.ChaseState);
    }

    [Fact]
    public void AGenericIntroBringsTheThiefToTheAnchorsHeightAsThePanEnds()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var thief = view.ChasingController!.ChaseTarget!;
        var intro = Build("""
            GenericObstacleIntro: {targetHeightAnchor: ./Anchor}
            children: {Anchor: {position: [0, 320, 0]}}
            """).GetComponent<GenericObstacleIntro>()!;

        intro.OnPanStarted(2f);
        // At 60 frames a second, 120 frames fill the two seconds given to OnPanStarted, so the
        // thief must have climbed to the anchor's 320 by the last one, give or take 1.
        for (var frame = 0; frame < 120; frame++)
        {
            intro.PanUpdate(0f);
            Step();
        }

        Assert.Equal(320f, thief.Transform.Position.Y, 1f);
    }

    [Fact]
    public void ABossIntroHandsTheThiefsSackToTheBossOnlyAfterItsTaunt()
    {
        StartQuest(eQuestGoal.BOSS, eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var chase = view.ChasingController!;
        var thief = chase.ChaseTarget!;
        var start = thief.Transform.Position.X;
        // Hover and the boss's bag are placed relative to the thief's starting X, so the thief has
        // the same 540 units to cover wherever the scene puts it.
        var intro = Build($$$"""
            BossObstacleIntro: {initialPosition: ./Hover, bagPath: ./BagPath, mimkinOutroPath: ./Away, bossBag: ./BossBag, bagTimeForPath: 0.5}
            children:
              Hover: {position: [{{{start + 540}}}, 0, 0]}
              BagPath: {BezierPath: {points: [[0, 0, 0], [60, 120, 0], [120, 120, 0], [0, 0, 0]]}}
              Away: {BezierPath: {points: [[0, 0, 0], [300, 300, 0], [600, 400, 0], [900, 900, 0]]}}
              BossBag: {position: [{{{start + 700}}}, -200, 0]}
            """).GetComponent<BossObstacleIntro>()!;
        var bossBag = intro.BossBag!;
        var ended = 0;
        intro.Initialize(() => ended++);
        Step();
        Assert.False(bossBag.IsActive);

        // Arrived before the thief: it keeps coming to its place, and only there taunts for a second.
        intro.OnPanStarted(1f);
        intro.OnObstacleReached();
        StepSeconds(0.9f);
        Assert.Equal(0, ended);
        Assert.False(bossBag.IsActive);

        // The thief's arrival has no fixed time here, so the test waits up to three seconds for
        // the callback. The extra second afterwards shows that it is not called again.
        StepUntil(() => ended == 1, 3f);
        Assert.True(bossBag.IsActive);
        StepSeconds(1f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ADrawbridgeIsRaisedAsItsIntroEndsAndLoweredByItsOutro()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        OpenGameScene();
        var obstacle = Build("""
            ObstacleContext: {states: [./Outro], skin: ./Skin}
            children:
              Outro: {DrawBridgeOutroState: {currentState: TELEKINESIS_OUTRO_STATE, nextState: ""}}
              Intro: {DrawBridgeObstacleIntro: {drawBridgeOutro: ../Outro}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {TELEKINESIS: ./Plate}}
                children:
                  Plate:
                    DrawBridgeFreeDragSkinComponent: {platformUpSprite: ./Up, platformDownSprite: ./Down}
                    children:
                      Up: {SpriteRenderer: {}}
                      Down: {SpriteRenderer: {}}
            """).GetComponent<ObstacleContext>()!;
        var intro = obstacle.GetComponentInChildren<DrawBridgeObstacleIntro>()!;
        var (up, down) = (obstacle.Transform.Find("Skin/Plate/Up")!.SceneObject, obstacle.Transform.Find("Skin/Plate/Down")!.SceneObject);
        var ended = 0;
        intro.Initialize(() => ended++);
        intro.Skin = obstacle.Skin;

        // EndIntro runs the callback at once, but the bridge changes its look later: Up is still
        // hidden at 0.1 s and is shown by 0.3 s.
        intro.EndIntro();
        Assert.Equal(1, ended);
        StepSeconds(0.1f);
        Assert.False(up.IsActiveSelf);
        StepSeconds(0.2f);
        Assert.True(up.IsActiveSelf);
        Assert.False(down.IsActiveSelf);

        var completed = 0;
        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, () => completed++, 0f);
        obstacle.SetCurrentState(eObstacleStateId.TELEKINESIS_OUTRO_STATE.Value);
        StepSeconds(0.3f);
        Assert.True(down.IsActiveSelf);
        Assert.False(up.IsActiveSelf);
        Assert.Equal(1, completed);
    }
}
