/*
 * Checks the heads of the Cerberus drop game: when they growl, which one a struck target beats,
 * and how they move between idle, bark, wind and dazed clips. The constructor registers a small
 * head prefab whose clip lengths are known, and the tests build heads from it and step just short
 * of or past those lengths. The growl test writes its own head inline, as it needs a sound and a
 * different idle.
 */
using Tolvo.Audio;

namespace SundrelQuest.Tests.Microgames.Drop;

public sealed class CerberusDropTests : GameTest
{
    private const string HeadPath = "Prefabs/Fixtures/CerberusHead";

    /// <summary>
    /// Each name in the first line must match a clip below it. The waits in the tests lean on these
    /// lengths, so changing one means checking them: Bark 0.6, Wind 0.5 and Wince 0.3 seconds.
    /// </summary>
    private const string Head = """
        CerberusHead: {idleAnimName: Idle, introAnimName: Bark, windEffectAnimName: Wind, headStartHitAnimName: Wince, headLoopHitAnimName: Dazed}
        children:
          Look:
            ClipPlayer:
              playsAutomatically: false
              clips:
                Idle: {length: 1.2, wrap: loop, .: {rotation: wave 4}}
                Bark: {length: 0.6, .: {scale: {0: 1, 0.6: 1.1}}}
                Wind: {length: 0.5, .: {rotation: {0: 0, 0.5: 10}}}
                Wince: {length: 0.3, .: {squash: {0: 1, 0.3: 0.8}}}
                Dazed: {length: 1, wrap: loop, .: {rotation: wave 8}}
        """;

    /// <summary>
    /// Runs before each test, so the path is already known when a build names it as its base.
    /// </summary>
    public CerberusDropTests() => AddContent(HeadPath + ".yaml", Head);

    [Theory]
    [InlineData(700f, true)]
    [InlineData(830f, true)]
    [InlineData(840f, false)]
    public void AHeadGrowlsInItsIdleOnlyWhileItCanBeSeen(float x, bool growls)
    {
        // With the edge at 683, a head at 830 is 147 units beyond it and still growls, while one
        // at 840 is 157 beyond and stays silent. The limit lies between the two.
        GameSceneView.RightEdgeOfCamera = 683f;
        var head = Build($$$"""
            CerberusHead: {idleAnimName: FrontIdle, growlSFX: [Audio/SFX/VSMQ_IG_CatapultImpact]}
            position: [{{{x}}}, 0, 0]
            children:
              Look:
                ClipPlayer:
                  playsAutomatically: false
                  clips:
                    FrontIdle: {length: 2, wrap: loop, .: {rotation: wave 4}}
            """).GetComponent<CerberusHead>()!;
        var growl = head.m_GrowlSFX[0];
        var heard = false;
        // Listens for 2.2 seconds, longer than one 2 second idle loop, and samples every twentieth
        // of a second because the sound may be over before the end.
        for (var t = 0f; t < 2.2f; t += 0.05f)
        {
            StepSeconds(0.05f);
            heard |= AudioManager.Instance!.IsSFXPlaying(growl);
        }

        Assert.Equal(growls, heard);
    }

    [Fact]
    public void EachStruckTargetIsSwitchedOffAndBeatsTheNearestHeadStillStandingNeverTheSameTwice()
    {
        var root = Build("""
            CerberusDropMicrogameState: {cerberusHeads: [./Left, ./Middle, ./Right]}
            children:
              Left: {base: Prefabs/Fixtures/CerberusHead, position: [-200, 0, 0]}
              Middle: {base: Prefabs/Fixtures/CerberusHead, position: [0, 0, 0]}
              Right: {base: Prefabs/Fixtures/CerberusHead, position: [200, 0, 0]}
              A: {position: [0, 0, 0], BoxCollider: {}, DropTarget: {}}
              B: {position: [5, 0, 0], BoxCollider: {}, DropTarget: {}}
              C: {position: [10, 0, 0], BoxCollider: {}, DropTarget: {}}
            """);
        Step();
        var boss = root.GetComponent<CerberusDropMicrogameState>()!;
        var heads = boss.m_CerberusHeads;
        var beaten = new List<string>();

        foreach (var name in new[] { "A", "B", "C" })
        {
            var target = root.Transform.Find(name)!.SceneObject.GetComponent<DropTarget>()!;
            boss.OnTargetHit(target);
            Assert.False(target.IsEnabled);
            // Single fails unless exactly one head was newly beaten by this hit.
            beaten.Add(heads.Single(head => head.IsHit && !beaten.Contains(head.Name)).Name);
        }

        // A at 0 takes Middle. B at 5 finds Middle gone and takes Right, 195 away against 205 for
        // Left. C at 10 is left with Left, though both others stand nearer.
        Assert.Equal(["Middle", "Right", "Left"], beaten);
        Assert.True(heads[1].GetComponentInChildren<ClipPlayer>()!.IsPlaying("Dazed"));
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(256f, 0.25f)]
    [InlineData(512f, 0f)]
    [InlineData(700f, 0f)]
    public void TheWindReachesAHeadLaterTheFurtherLeftItStands(float x, float wait)
    {
        var head = Build($"{{base: {HeadPath}, position: [{x}, 0, 0]}}").GetComponent<CerberusHead>()!;
        Step();
        var look = head.GetComponentInChildren<ClipPlayer>()!;
        Assert.True(look.IsPlaying("Idle"));

        // The wait falls with x: 0 gives 0.5 seconds, 256 gives 0.25 and 512 gives 0. At 700 it is
        // about -0.18, which must play at once like zero.
        head.PlayWindIntro((512f - x) / 1024f);
        if (wait > 0f)
        {
            // Looks 0.05 seconds before the wait ends and again 0.05 after it, so the start is
            // pinned to a tenth of a second.
            StepSeconds(wait - 0.05f);
            Assert.False(look.IsPlaying("Wind"));
            StepSeconds(0.1f);
        }

        Assert.True(look.IsPlaying("Wind"));
        StepSeconds(0.6f);
        Assert.True(look.IsPlaying("Idle"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeadBarksAndGoesBackToItsIdleButOnceBonkedStaysDazed(bool bonkedMidBark)
    {
        var head = Build($"{{base: {HeadPath}}}").GetComponent<CerberusHead>()!;
        Step();
        var look = head.GetComponentInChildren<ClipPlayer>()!;

        head.PlayIntro();
        Assert.True(look.IsPlaying("Bark"));
        StepSeconds(0.3f);
        if (bonkedMidBark)
        {
            // Lands halfway through the 0.6 second bark. The 0.6 seconds that follow outlast both
            // the rest of the bark and the 0.3 second wince, so only the looping clip can be left.
            head.Hit(null);
        }

        StepSeconds(0.6f);
        Assert.Equal(bonkedMidBark, look.IsPlaying("Dazed"));
        Assert.Equal(!bonkedMidBark, look.IsPlaying("Idle"));
    }
}
