using System.Globalization;

namespace SundrelQuest.Tests.Level;

public sealed class CerberusIntroTests : GameTest
{
    private const float FramesPerSecond = 60f;

    /// <summary>A hound whose flight has two clouds in the way and two clouds of its bank to blow off, one far left, one far right.</summary>
    private ObstacleContext Hound(bool isWind, float clipSeconds, string introClip = "Brace", string clouds = "../Left, ../Right") => Build($$$"""
        ObstacleContext: {skin: ./Skin}
        children:
          Intro:
            CerberusIntroState:
              isWindIntro: {{{isWind.ToString().ToLowerInvariant()}}}
              windAnchor: ../Wind
              bossAnimation: ../Skin/Body
              introAnimationName: {{{introClip}}}
              idleAnimationName: Idle
              heads: [../Skin/Head]
          Wind:
            children:
              Streak:
                GenerateWindPath: {}
                BezierPath: {points: [[0, 0, 0], [-100, 20, 0], [-200, -20, 0], [-300, 0, 0]]}
                LineRenderer: {}
          Skin:
            ObstacleSkin: {skinComponentDictionary: {FLY: ./Flight}}
            children:
              Body:
                ClipPlayer:
                  default: Idle
                  clips:
                    Idle: {length: 1, wrap: loop}
                    Brace: {length: {{{clipSeconds.ToString(CultureInfo.InvariantCulture)}}}}
              Head:
                position: [512, 0, 0]
                CerberusHead: {idleAnimName: Idle, introAnimName: Bark, windEffectAnimName: Blow}
                children:
                  Look:
                    ClipPlayer:
                      playsAutomatically: false
                      clips:
                        Idle: {length: 1.2, wrap: loop}
                        Bark: {length: 0.8}
                        Blow: {length: 1.5}
              Left: {position: [-512, 100, -8]}
              Right: {position: [512, -100, -8]}
              Flight:
                CerberusFlySkinComponent:
                  flyObstacleGroups: [{flyColliders: [./A, ./B]}]
                  cloudsToMove: [{{{clouds}}}]
                children:
                  A: {FlyCollider: {}, CircleCollider2D: {radius: 50}}
                  B: {FlyCollider: {}, CircleCollider2D: {radius: 50}}
        """).GetComponent<ObstacleContext>()!;

    private static CerberusIntroState Begin(ObstacleContext hound)
    {
        hound.Initialize(GameEnums.eLocation.NIMBUSTON, null, null, null, 0f);
        var state = hound.GetComponentInChildren<CerberusIntroState>()!;
        state.AssignContext(hound);
        state.OnBegin();
        return state;
    }

    /// <summary>Runs the state as its machine does, frame by frame, for that long or until it is done; the seconds it ran.</summary>
    private float Run(CerberusIntroState state, float limit)
    {
        var frames = 0;
        while (!state.IsDone && frames < limit * FramesPerSecond)
        {
            state.UpdateState();
            Step();
            frames++;
        }

        return frames / FramesPerSecond;
    }

    /// <summary>
    /// The bank's clouds are blown off to the left, the right one first; the intro is over when as many clouds have gone as
    /// stand in the flight, or earlier when the hound's own clip ends first.
    /// </summary>
    [Theory]
    [InlineData(6f, 3f)]
    [InlineData(1f, 1f)]
    public void TheWindIntroEndsWhenItsCloudsAreBlownAwayOrWithTheHoundsClip(float clipSeconds, float endsAfter)
    {
        var hound = Hound(isWind: true, clipSeconds);
        Step();
        var (left, right) = (hound.Transform.Find("Skin/Left")!, hound.Transform.Find("Skin/Right")!);
        var state = Begin(hound);
        var streak = hound.GetComponentInChildren<GenerateWindPath>()!;

        Run(state, 0.5f);
        Assert.True(streak.ActiveVertices.Count > 2);
        Assert.True(right.Position.X < 500f);
        Assert.Equal(-512f, left.Position.X, 1f);

        Assert.Equal(endsAfter - 0.5f, Run(state, 10f), 0.15f);
        if (clipSeconds > endsAfter)
        {
            Assert.Equal(2, state.CloudAnimDoneCount);
            Assert.Equal(CerberusIntroState.CLOUD_TARGET_X, left.Position.X, 0.5f);
            Assert.Equal(new Vector2(100f, -100f), new Vector2(left.Position.Y, right.Position.Y));
        }
    }

    [Fact]
    public void WithoutWindTheHeadsBarkAndTheHoundsClipEndsTheIntro()
    {
        var hound = Hound(isWind: false, 1.4f);
        Step();
        var look = hound.Transform.Find("Skin/Head/Look")!.SceneObject.GetComponent<ClipPlayer>()!;
        var state = Begin(hound);

        Assert.True(look.IsPlaying("Bark"));
        Assert.Equal(1.4f, Run(state, 5f), 0.1f);
        Assert.True(look.IsPlaying("Idle"));
        Assert.Equal(0, state.CloudAnimDoneCount);
        Assert.True(hound.GetComponentInChildren<GenerateWindPath>()!.ActiveVertices.Count == 0);
    }

    /// <summary>Fewer clouds than blockers can never end the wind, so without the hound's clip the intro must not wait for them.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("../Left")]
    public void AWindIntroThatNothingCanEndEndsAtOnce(string clouds)
    {
        var hound = Hound(isWind: true, 1f, introClip: "Missing", clouds);
        Step();
        var state = Begin(hound);

        Assert.Equal(0f, Run(state, 10f), 0.05f);
    }
}
