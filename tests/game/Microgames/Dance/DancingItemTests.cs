/*
 * Checks the idle sounds of a DancingItem and the heads and screams of a BossDancingItem, using
 * small clips and a sound added as test content. The constructor registers that content under the
 * paths which the built objects name. Waits are chosen from the clip lengths, so changing a length
 * in Heads means going through the waits as well.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames.Dance;

public sealed class DancingItemTests : GameTest
{
    /// <summary>
    /// Idle repeats every second; Intro and Done last 0.4 seconds and Scream 0.6. The waits of
    /// 1.05, 0.5 and 0.7 seconds below each just outlast one of these.
    /// </summary>
    private const string Heads = """
        Idle: {length: 1, wrap: loop, .: {y: wave 4}}
        Intro: {length: 0.4, .: {y: 6}}
        Done: {length: 0.4, .: {y: -6}}
        Scream: {length: 0.6, .: {scale: 1.2}}
        """;

    public DancingItemTests()
    {
        (LeftEdgeOfCamera, RightEdgeOfCamera, BottomEdgeOfCamera, TopEdgeOfCamera) = (-683f, 683f, -384f, 384f);
        AddContent("Tests/Heads/Heads.clips.yaml", Heads);
        AddContent("Tests/Sounds/Pop.wav", SoundRecorder.SteadyWave(0.1f, 0.2f));
    }

    /// <summary>
    /// At x = 2000 the figure is far beyond the right edge at 683, so it keeps playing Idle but
    /// counts nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2000f, 0)]
    public void AFigureCountsItsSilentLoopsOnlyWhileOnScreen(float x, int counted)
    {
        // The invariant culture keeps a decimal comma out of the list of coordinates. Equal
        // minimum and maximum leave no chance in the number of silent loops.
        var figure = Build(
            "{position: [" + x.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", 0, 0], DancingItem: {animations: [./Part], idleAnimationName: Idle, idleSFX: [Tests/Sounds/Pop],"
            + " minSilentLoops: 2, maxSilentLoops: 2}, children: {Part: {ClipPlayer: {folders: [Tests/Heads], playsAutomatically: false}}}}").GetComponent<DancingItem>()!;

        // The first loop on screen sounds and starts the count again; the next one is silent and counted.
        StepSeconds(2.1f);
        Assert.Equal(counted, figure.CurrentSFXLoopCounter);
        Assert.True(figure.Animations[0].IsPlaying("Idle"));
    }

    [Fact]
    public void EachRoundDefeatsTheNextHeadAndScreamsComeOnlyFromHeadsStillStanding()
    {
        var boss = MakeBoss();
        StepSeconds(3f);
        Assert.All(boss.Animations, head => Assert.True(head.IsPlaying("Idle")));

        boss.RoundCompleted();
        Assert.True(boss.Animations[0].IsPlaying("Done") && boss.Animations[1].IsPlaying("Intro"));
        // The order of the standing heads is random, so it is sorted before comparing; head 0 has
        // left it.
        Assert.Equal([1, 2], boss.RandomIndexOrder.Order());
        boss.RoundCompleted();
        Assert.True(boss.Animations[1].IsPlaying("Done") && boss.Animations[2].IsPlaying("Intro"));
        Assert.Equal([2], boss.RandomIndexOrder);
        StepSeconds(0.5f);

        // Only the last head stands: every scream from now on is its.
        for (var screams = 0; screams < 2; screams++)
        {
            boss.Scream();
            StepUntil(() => boss.Animations.Any(head => head.IsPlaying("Scream")), 2f);
            Assert.True(boss.Animations[2].IsPlaying("Scream"));
            // The request is used up when the scream starts, so the second pass has to ask again.
            Assert.False(boss.ShouldPlayScreamAnimation);
            StepSeconds(0.7f);
        }
    }

    [Fact]
    public void TappingTheGemBringsTheScreamAtTheEndOfTheChosenHeadsIdleLoopInsteadOfAfterFiveSeconds()
    {
        var boss = MakeBoss();
        StepSeconds(3f);
        // The first entry of the random order is the head that will scream next, so it is read
        // before the request.
        var next = boss.RandomIndexOrder[0];
        boss.Scream();
        Assert.True(boss.ShouldPlayScreamAnimation);
        // Just over one Idle loop, so a loop end falls within it wherever the loop stood, and well
        // short of five seconds.
        StepSeconds(1.05f);
        Assert.True(boss.Animations[next].IsPlaying("Scream"));
        Assert.DoesNotContain(boss.Animations.Where((_, index) => index != next), head => head.IsPlaying("Scream"));
    }

    /// <summary>The heads share their clips, so meeting the boss again must not mark the end of the idle loop twice.</summary>
    [Fact]
    public void ABossMetAgainStillHearsEachIdleLoopEndOnceAndItsGemMakesAHeadScream()
    {
        // This boss is made only to put its event mark on the shared clips before the second one
        // does.
        MakeBoss();
        var boss = MakeBoss();
        var gem = Build("""
            {HydraBossSundrelGem: {}, UIButton: {}, CircleCollider2D: {radius: 60}}
            """).GetComponent<HydraBossSundrelGem>()!;
        gem.Hydra = boss;

        Assert.Single(boss.Animations[0]["Idle"]!.Clip.Events, mark => mark.Method == BossDancingItem.ANIMATION_EVENT_NAME);
        StepSeconds(3f);
        // Fires the button directly, so neither the gem's place nor its collider plays a part.
        gem.GemButton!.OnButtonFire();
        Assert.True(boss.ShouldPlayScreamAnimation);
    }

    /// <summary>
    /// With a single scream clip, a check for Scream covers whatever the boss picks.
    /// </summary>
    private BossDancingItem MakeBoss() => Build("""
        {BossDancingItem: {animations: [./A, ./B, ./C], idleAnimationName: Idle, microgameIntroAnimationName: Intro,
         microgameCompleteAnimationName: Done, screamAnimationNames: [Scream]},
         children: {A: {ClipPlayer: {folders: [Tests/Heads], playsAutomatically: false}},
                    B: {ClipPlayer: {folders: [Tests/Heads], playsAutomatically: false}},
                    C: {ClipPlayer: {folders: [Tests/Heads], playsAutomatically: false}}}}
        """).GetComponent<BossDancingItem>()!;
}
