/*
 * Checks how single drop targets react when they are told of a contact or a hit, without playing
 * the microgame around them. Each test builds one target, counts its OnHit events, calls it with
 * the hit number and the total as the game would, and steps past the clip lengths to see what
 * plays next. Fire, cat and mimkin differ in what they do on the last hit and in whether they
 * report hits.
 */
namespace SundrelQuest.Tests.Microgames.Drop;

public sealed class DropTargetReactionTests : GameTest
{
    /// <summary>
    /// Put in front of the cat's and the mimkin's own component text. Hit lasts half a second and
    /// does not loop, so a step of 0.6 seconds lands in whichever clip follows it.
    /// </summary>
    private const string Clips = """
        ClipPlayer:
          playsAutomatically: false
          clips:
            Hit: {length: 0.5, .: {squash: {0: 1, 0.5: 0.9}}}
            Idle: {length: 1, wrap: loop, .: {squash: wave 0.02}}
            After: {length: 1, wrap: loop, .: {squash: wave 0.03}}
            Dizzy: {length: 1, wrap: loop, .: {rotation: wave 5}}
        """;

    [Fact]
    public void AFireShrinksAQuarterAHitOfFourAndOnlyTheLastLetsTheSmokeFadeIn()
    {
        var fire = Build("""
            DropTargetFire: {fireScaleTarget: ./Flames, colliderScaleTarget: ., smoke: ./Smoke}
            BoxCollider: {size: [100, 100, 100]}
            children:
              Flames: {}
              Smoke:
                active: false
                ClipPlayer: {playsAutomatically: false, clips: {SmokeStart: {length: 0.5, Puff: {y: {0: 0, 0.5: 10}}}, SmokeLoop: {length: 1, wrap: loop, Puff: {y: wave 5 +10}}}}
                children: {Puff: {SpriteRenderer: {sprite: Art/Obstacles/Thistlemoor/Fire/Puff}}}
            """).GetComponent<DropTargetFire>()!;
        var flames = fire.Transform.Find("Flames")!;
        var smoke = fire.Transform.Find("Smoke")!;
        var hits = 0;
        fire.OnHit += _ => hits++;

        for (var hit = 1; hit <= 4; hit++)
        {
            fire.OnTargetHit(hit, 4, playAnimation: true);
            // Read before any time passes: the fourth hit must switch the smoke on at once, and
            // the first three must leave it off.
            Assert.Equal(hit == 4, smoke.SceneObject.IsActiveSelf);
            StepSeconds(0.55f);
            // Leaves 0.75, 0.5, 0.25 and 0 after the four hits. The flames shrink in X and Y only,
            // and the collider's object shrinks with them.
            var left = 1f - hit / 4f;
            Assert.Equal(new Vector3(left, left, 1f), flames.LocalScale);
            Assert.Equal(left, fire.Transform.LocalScale.Y, 0.001f);
        }

        var puff = smoke.GetComponentInChildren<Renderer>()!;
        // The loop's last wait puts this 0.55 seconds after the fourth hit, about halfway through
        // the fade. Half a second later the puff must be opaque.
        Assert.InRange(puff.Material.Color.A, 0.4f, 0.7f);
        StepSeconds(0.5f);
        Assert.Equal(1f, puff.Material.Color.A, 0.01f);
        Assert.True(smoke.GetComponent<ClipPlayer>()!.IsPlaying(DropTargetFire.SMOKE_LOOP));
        Assert.Equal(4, hits);
    }

    [Fact]
    public void ACatJumpsAtEveryContactQueuesItsEndClipOnTheLastAndReportsNoHits()
    {
        var cat = Build(Clips + "\nDropTargetReactionCat: {animation: ., hitAnimName: Hit, idleAnimName: Idle, postGameAnim: After}").GetComponent<DropTargetReactionCat>()!;
        var player = cat.GetComponent<ClipPlayer>()!;
        var hits = 0;
        cat.OnHit += _ => hits++;

        cat.OnTargetFirstContact(0, 2);
        Assert.True(player.IsPlaying("Hit"));
        // No time has been stepped since the contact, so the clip must have been started partway
        // in rather than from zero.
        Assert.True(player["Hit"]!.Time >= DropTargetReactionCat.HIT_REACTION_START_TIME);
        cat.OnTargetHit(1, 2, playAnimation: true);
        StepSeconds(0.6f);
        Assert.True(player.IsPlaying("Idle"));

        cat.OnTargetFirstContact(1, 2);
        cat.OnTargetHit(2, 2, playAnimation: true);
        // The same wait as after the first hit, but hit 2 of 2 leads into After where hit 1 of 2
        // went back to Idle.
        StepSeconds(0.6f);
        Assert.True(player.IsPlaying("After"));
        Assert.Equal(0, hits);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AMimkinAlwaysFlinchesButSitsDizzyOnlyAfterTheLastHitWhenTheCallerPlaysIt(bool playAnimation, bool dizzy)
    {
        var mimkin = Build(Clips + "\nDropTargetReactionMimkin: {animation: ., hitAnimName: Hit}").GetComponent<DropTargetReactionMimkin>()!;
        var player = mimkin.GetComponent<ClipPlayer>()!;
        var hits = 0;
        mimkin.OnHit += _ => hits++;

        // Both cases send the last hit, 2 of 2, so only the flag can account for the dizziness.
        // The flinch and the single OnHit are expected either way.
        mimkin.OnTargetHit(2, 2, playAnimation);
        Assert.True(player.IsPlaying("Hit"));
        StepSeconds(0.6f);
        Assert.Equal(dizzy, player.IsPlaying(DropTargetReactionMimkin.DIZZY_ANIM));
        Assert.Equal(1, hits);
    }
}
