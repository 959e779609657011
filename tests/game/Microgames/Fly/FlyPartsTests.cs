/*
 * Tests three parts of a flight on their own, each built from a small scene text without a running
 * microgame. The skin is initialised under several random seeds to see which blockers stay on. The
 * pressure plate and the wind are started with a callback that counts its calls, then stepped past
 * their end to show that they report back once.
 */
namespace SundrelQuest.Tests.Microgames.Fly;

/// <summary>The parts a flight is made of: the blockers chosen per visit, the plate pushed on arrival and the boss's wind.</summary>
public sealed class FlyPartsTests : GameTest
{
    [Fact]
    public void EachVisitKeepsOneGroupOfBlockersOnAndSwitchesTheOthersOffExceptThoseItShares()
    {
        var seen = new HashSet<string>();
        // The seed is set before Initialize so that its choice can be repeated. Twelve seeds must
        // between them bring up all three groups, which the last check demands.
        for (var seed = 0; seed < 12; seed++)
        {
            Rng.Seed(seed);
            var skin = Build("""
                FlySkinComponent:
                  flyObstacleGroups: [{flyColliders: [./A, ./Shared]}, {flyColliders: [./B]}, {flyColliders: [./C, ./Shared]}]
                  itemsToPlaceInFront: [./Prop]
                  hint: ./Hint
                children:
                  Prop: {}
                  A: {FlyCollider: {}}
                  B: {FlyCollider: {}}
                  C: {FlyCollider: {}}
                  Shared: {FlyCollider: {}}
                  Hint: {SinglePathHint: {}, children: {Way: {BezierPath: {}}}}
                """).GetComponent<FlySkinComponent>()!;
            skin.Initialize();

            var on = skin.FlyObstacles.Select(collider => collider.Name).ToArray();
            seen.Add(string.Join(",", on));
            var all = new[] { "A", "B", "C", "Shared" };
            // A blocker is on exactly when the chosen group lists it. With the first group, Shared
            // must stay on although the third group, which is switched off, lists it too.
            Assert.All(all, name => Assert.Equal(on.Contains(name), skin.Transform.Find(name)!.SceneObject.IsActiveSelf));
            Assert.Equal(["Prop", .. on], skin.ItemsToPlaceInFront.Select(item => item.Name));
            // Clearing the list that was handed out must not change the skin: the next read still
            // gives Prop and the chosen blockers, three items for "A,Shared".
            skin.ItemsToPlaceInFront.Clear();
            Assert.Equal(on.Length + 1, skin.ItemsToPlaceInFront.Count);
            Assert.Equal(FlySkinComponent.HINT_OFFSET, skin.Hint!.CenteredOffset);
            // No hintPath is given in the scene, so the skin has to find the path under its hint.
            Assert.Equal(skin.Transform.Find("Hint/Way")!.GetComponent<Tolvo.Curves.BezierPath>(), skin.HintPath);
        }

        Assert.Equal(["A,Shared", "B", "C,Shared"], seen.Order());
    }

    [Fact]
    public void APressurePlateSwapsItsLookPuffsOnBothEndsAndGoesOnOnlyOnce()
    {
        var plate = Build("""
            FlyPressurePlateEffect:
              leverAnchor: ./Lever
              targetRotation: -60
              rotationTime: 0.2
              puffAnimation: ./Puff
              pressurePlateSprite: ./Plate
              pressurePlatePuffAnimation: ./PlatePuff
              spriteSwapDelay: 0.1
              pushedSpriteName: Art/Microgames/Fly/Fly/Sparkle
            children:
              Lever: {}
              Plate: {SpriteRenderer: {}}
              Puff: {active: false, ClipPlayer: {playsAutomatically: false, clips: {Explosion: {length: 0.6, .: {x: {0: 0, 0.6: 1}}}}}}
              PlatePuff: {active: false, ClipPlayer: {playsAutomatically: false, clips: {Explosion: {length: 0.5, .: {x: {0: 0, 0.5: 1}}}}}}
            """).GetComponent<FlyPressurePlateEffect>()!;
        var calls = 0;
        plate.StartEffect(() => calls++);
        var puff = plate.m_PuffAnimation!;
        Assert.True(plate.m_PressurePlatePuffAnimation!.IsPlaying(FlyLeverDoorEffect.PUFF_ANIMATION_NAME));

        StepUntil(() => calls == 1, 1f);
        // Euler angles are read here as 0 to 360, so a turn to -60 shows as 300.
        Assert.InRange(plate.m_LeverAnchor!.Transform.LocalEulerAngles.Z, 299f, 301f);
        Assert.True(puff.IsPlaying(FlyLeverDoorEffect.PUFF_ANIMATION_NAME));
        Assert.Equal("Sparkle", plate.m_PressurePlateSprite!.Sprite?.Name);

        // The plate's own puff ends later: it puffs again, and nothing goes on twice.
        puff.Stop();
        // Half a second more leads to about 0.7, past the end of the plate's 0.5 second puff and
        // within the new 0.6 second one.
        Step(Time.StepsPerSecond / 2);
        Assert.True(puff.IsPlaying(FlyLeverDoorEffect.PUFF_ANIMATION_NAME));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheWindRunsAlongItsPathAsAStreakOfAtMost25PointsThenShrinksAway()
    {
        var wind = Build("""
            GenerateWindPath: {}
            BezierPath: {points: [[0, 0, 0], [200, 100, 0], [400, -100, 0], [600, 0, 0]]}
            LineRenderer: {isInWorld: true}
            """).GetComponent<GenerateWindPath>()!;
        var done = 0;
        wind.StartWind(1f, () => done++);
        Assert.Equal(2, wind.ActiveVertices.Count);

        var longest = 0;
        while (done == 0)
        {
            Step();
            // The length is sampled at each step, because the streak is back to two points after
            // the run.
            longest = Math.Max(longest, wind.ActiveVertices.Count);
        }

        Assert.Equal(GenerateWindPath.MAX_VERTEX_COUNT, longest);
        // The path ends at x 600, so the head of the streak, its last point, must be almost there
        // when the wind reports that it is done.
        Assert.InRange(wind.ActiveVertices[^1].X, 560f, 600f);
        // Enough steps to lose a full streak one point at a time. Two points must remain, and the
        // callback must not come again.
        Step(GenerateWindPath.MAX_VERTEX_COUNT + 2);
        Assert.Equal(2, wind.ActiveVertices.Count);
        Assert.Equal(1, done);
    }
}
