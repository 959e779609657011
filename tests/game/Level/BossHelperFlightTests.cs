/*
 * Checks how boss intro and outro states fly a helper in or out and when they report themselves
 * done. Each test builds a small obstacle from inline markup, with a boss, a skin part holding
 * paths and figures, and the state under test. Phases with a full skin are entered through
 * SetCurrentState and stepped in time, while those with an empty skin component call AssignContext
 * and OnBegin directly and must be done without a single step. Positions and playing clips show
 * how far a flight has come.
 */
namespace SundrelQuest.Tests.Level;

/// <summary>The figures a boss calls in for a phase: the guard that is danced into a trance, the Mimkin that is bonked.</summary>
public sealed class BossHelperFlightTests : LevelTest
{
    /// <summary>
    /// Clips shared by boss and helpers, written on one line so that they can be inserted at any
    /// depth of the markup. The tests' waiting times rest on these lengths: Trance lasts 0.5
    /// seconds, FlyIn 0.4 and Roar 0.2.
    /// </summary>
    private const string Player = "ClipPlayer: {clips: {FlyIn: {length: 0.4, .: {rotation: 1}}, Awake: {length: 0.3, .: {rotation: 1}}, Trance: {length: 0.5, .: {rotation: 1}}, FlyOut: {length: 0.4, .: {rotation: 1}}, Roar: {length: 0.2, .: {rotation: 1}}}}";

    [Fact]
    public void TheGuardFliesInToItsPlaceAndWakesBeforeTheBossRoarsAndTheDanceBegins()
    {
        var obstacle = Dance("""
              Intro: {DanceBossIntroState: {currentState: BOSS_INTRO_STATE_2, nextMicrogame: DANCE, bossAnimation: ../Boss, introAnimationName: Roar}}
            """);
        var state = obstacle.GetComponentInChildren<DanceBossIntroState>()!;
        var (guard, boss) = (Find(obstacle, "Skin/Dance/Guard"), obstacle.Transform.Find("Boss")!.GetComponent<ClipPlayer>()!);

        obstacle.SetCurrentState(eObstacleStateId.BOSS_INTRO_STATE_2.Value);
        // Half of the 0.4-second FlyIn clip: the guard must still be flying and the boss still
        // silent.
        StepSeconds(0.2f);
        Assert.True(guard.GetComponent<ClipPlayer>()!.IsPlaying("FlyIn"));
        Assert.False(boss.IsPlaying("Roar"));
        StepUntil(() => boss.IsPlaying("Roar"), 3f);

        // The path in ends at (320, 0, 0), yet the guard must stand at (300, -100, 0), the place
        // of Stand. A guard left at the end of its path would be about 102 units off and fail.
        AssertAt(new Vector3(300f, -100f, 0f), guard);
        Assert.True(guard.GetComponent<ClipPlayer>()!.IsPlaying("Awake"));
        // The roar has just begun here, so the state must still hold the dance back; it has a
        // second to finish after the 0.2-second clip.
        Assert.False(state.IsDone);
        StepUntil(() => state.IsDone, 1f);
    }

    [Fact]
    public void ADancePhaseWithoutAGuardToFlyBeginsAsAnyOther()
    {
        // The skin part is there but names no enemy, path or clip, so there is nothing to wait
        // for. The state isn't listed on the context and is therefore begun by hand.
        var obstacle = Build("""
            ObstacleContext: {skin: ./Skin}
            children:
              Skin: {ObstacleSkin: {skinComponentDictionary: {DANCE: ./Dance}}, children: {Dance: {BossDanceSkinComponent: {}}}}
              Intro: {DanceBossIntroState: {nextMicrogame: DANCE}}
            """).GetComponent<ObstacleContext>()!;
        var state = obstacle.GetComponentInChildren<DanceBossIntroState>()!;
        state.AssignContext(obstacle);

        state.OnBegin();

        Assert.True(state.IsDone);
    }

    /// <summary>Danced into a trance, the guard sways through the whole clip before it drifts off, and the fight goes on.</summary>
    [Fact]
    public void TheEntrancedGuardSwaysThenDriftsAwayWithoutEndingTheFight()
    {
        var completed = 0;
        // The outro sits under the name Intro because Dance lists ./Intro as the obstacle's state.
        var obstacle = Dance("""
              Intro: {DanceBossOutroState: {currentState: DANCE_OUTRO_STATE, triggerObstacleCompletion: false}}
            """);
        // The callback counts completions and has to be in place before the state starts, so that
        // one fired at any point of the outro is caught.
        obstacle.Initialize(GameEnums.eLocation.SPIRESHOLD, null, null, () => completed++, 0f);
        var state = obstacle.GetComponentInChildren<DanceBossOutroState>()!;
        var dance = Find(obstacle, "Skin/Dance");
        var start = dance.Transform.Position;

        obstacle.SetCurrentState(eObstacleStateId.DANCE_OUTRO_STATE.Value);
        // Just short of the 0.5-second Trance clip: the sway must still be playing and the flight
        // not yet begun.
        StepSeconds(0.45f);
        Assert.Equal(start, dance.Transform.Position);
        Assert.True(Find(obstacle, "Skin/Dance/Guard").GetComponent<ClipPlayer>()!.IsPlaying("Trance"));
        StepUntil(() => state.IsDone, 3f);
        Step();

        // The flight samples the way out short of its very end.
        AssertAt(new Vector3(400f, 600f, 0f), dance, 10f);
        // With triggerObstacleCompletion false, the outro ends its own state and leaves the
        // obstacle uncompleted.
        Assert.Equal(0, completed);
    }

    /// <summary>On a combo obstacle the Mimkin flies in once the flier has taken over, instead of the boss's own entrance;
    /// on a plain one the boss's entrance plays and no Mimkin comes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMimkinFliesInForTheDropOnlyOnceTheFlierHasTakenOver(bool isCombo)
    {
        // Both cases share this markup and differ in the type of context alone, so a different
        // outcome can come from nothing else.
        var obstacle = Build($$$"""
            {{{(isCombo ? "ComboObstacleContext" : "ObstacleContext")}}}: {skin: ./Skin, states: [./Intro]}
            children:
              Boss:
                {{{Player}}}
              Intro: {DropBossIntroState: {currentState: BOSS_INTRO_STATE_3, nextMicrogame: DROP, bossAnimation: ../Boss, introAnimationName: Roar}}
              Skin:
                ObstacleSkin: {skinComponentDictionary: {DROP: ./Drop}}
                children:
                  Drop:
                    BossDropSkinComponent: {mimkin: ./Mimkin, introPath: ./In, targetPosition: ./Hover, mimkinAnimation: ./Mimkin, flyingAnimationName: FlyIn, idleAnimationName: Awake}
                    children:
                      In: {BezierPath: {points: [[900, 400, 0], [700, 400, 0], [400, 300, 0], [300, 200, 0]]}}
                      Hover: {position: [250, 150, 0]}
                      Mimkin:
                        position: [900, 400, 0]
                        {{{Player}}}
            """).GetComponent<ObstacleContext>()!;
        var state = obstacle.GetComponentInChildren<DropBossIntroState>()!;
        var (mimkin, boss) = (Find(obstacle, "Skin/Drop/Mimkin"), obstacle.Transform.Find("Boss")!.GetComponent<ClipPlayer>()!);

        obstacle.SetCurrentState(eObstacleStateId.BOSS_INTRO_STATE_3.Value);
        // Read in the same frame as the state change, before any step, because the short roar
        // would be over by the time the state is done.
        var roared = boss.IsPlaying("Roar");
        StepUntil(() => state.IsDone, 5f);

        // On a combo the Mimkin ends at Hover, (250, 150, 0), and not at the path's last point,
        // (300, 200, 0). On a plain obstacle it hasn't left its starting place, (900, 400, 0).
        AssertAt(isCombo ? new Vector3(250f, 150f, 0f) : new Vector3(900f, 400f, 0f), mimkin);
        Assert.Equal(isCombo, mimkin.GetComponent<ClipPlayer>()!.IsPlaying("Awake"));
        Assert.Equal(!isCombo, roared);
    }

    [Fact]
    public void ADropPhaseWithoutAWayOutEndsAtOnce()
    {
        // As with the dance without a guard, an empty skin component gives the outro nothing to
        // fly, so it must be done as soon as it begins.
        var obstacle = Build("""
            ObstacleContext: {skin: ./Skin}
            children:
              Skin: {ObstacleSkin: {skinComponentDictionary: {DROP: ./Drop}}, children: {Drop: {BossDropSkinComponent: {}}}}
              Outro: {DropBossOutroState: {}}
            """).GetComponent<ObstacleContext>()!;
        var state = obstacle.GetComponentInChildren<DropBossOutroState>()!;
        state.AssignContext(obstacle);

        state.OnBegin();

        Assert.True(state.IsDone);
    }

    /// <summary>
    /// The given state lands among the obstacle's children without added indentation, so its text
    /// must bring its own two leading spaces and name its node Intro, which the states list refers
    /// to.
    /// </summary>
    private ObstacleContext Dance(string state) => Build($$$"""
        ObstacleContext: {skin: ./Skin, states: [./Intro]}
        children:
          Boss:
            {{{Player}}}
        {{{state}}}
          Skin:
            ObstacleSkin: {skinComponentDictionary: {DANCE: ./Dance}}
            children:
              Dance:
                BossDanceSkinComponent:
                  enemy: ./Guard
                  introPath: ./In
                  outroPath: ./Out
                  targetPosition: ./Stand
                  animation: ./Guard
                  flyingInAnimationName: FlyIn
                  unhypnotizedAnimationName: Awake
                  hypnotizedAnimationName: Trance
                  flyingOutAnimationName: FlyOut
                children:
                  In: {BezierPath: {points: [[900, 500, 0], [700, 500, 0], [400, 300, 0], [320, 0, 0]]}}
                  Out: {BezierPath: {points: [[0, 0, 0], [100, 200, 0], [300, 500, 0], [400, 600, 0]]}}
                  Stand: {position: [300, -100, 0]}
                  Guard:
                    position: [900, 500, 0]
                    {{{Player}}}
        """).GetComponent<ObstacleContext>()!;

    /// <summary>
    /// Compares by distance, since a flight stops close to a point and not exactly on it. Callers
    /// widen the default half unit where the path is sampled short of its end.
    /// </summary>
    private static void AssertAt(Vector3 expected, SceneObject figure, float tolerance = 0.5f) =>
        Assert.InRange(Vector3.Distance(expected, figure.Transform.Position), 0f, tolerance);

    private static SceneObject Find(ObstacleContext obstacle, string path) => obstacle.Transform.Find(path)!.SceneObject;
}
