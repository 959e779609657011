/*
 * Checks the flight prefabs as they ship, by playing them or by reading the art on their blockers.
 * Visit builds an obstacle, starts its flight and hands back a function that tells when the flight
 * has done its part; the first test polls that function after FlyGestures has drawn the stroke.
 * The second test starts no flight and compares the blockers' sprites across locations. Both
 * destroy an obstacle and run a step before they build the next one.
 */
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames.Fly;

/// <summary>
/// The flights the game ships: whichever blockers a visit puts in the air, the hand's way gets Zuzi to the target, which
/// completes the obstacle, or, where the flight is the first phase of a fight, ends the flight.
/// </summary>
public sealed class ShippedFlightTests : MicrogamePlayTest
{
    [Theory]
    [InlineData("Bird", GameEnums.eLocation.THISTLEMOOR)]
    [InlineData("Bird", GameEnums.eLocation.BRICKHAVEN)]
    [InlineData("Bird", GameEnums.eLocation.NIMBUSTON)]
    [InlineData("Bird", GameEnums.eLocation.PRISMREACH)]
    [InlineData("Bird", GameEnums.eLocation.GLOAMWOOD_FOREST)]
    [InlineData("Bird", GameEnums.eLocation.SPIRESHOLD)]
    [InlineData("KeyDoor", GameEnums.eLocation.THISTLEMOOR)]
    [InlineData("FindItemTop", GameEnums.eLocation.THISTLEMOOR)]
    [InlineData("FindItemTop", GameEnums.eLocation.NIMBUSTON)]
    [InlineData("FindItemTop", GameEnums.eLocation.PRISMREACH)]
    [InlineData("FindItemTop", GameEnums.eLocation.GLOAMWOOD_FOREST)]
    [InlineData("Cerberus", GameEnums.eLocation.NIMBUSTON)]
    public void TheHintsWayClearsEveryGroupOfBlockersAndCompletesTheObstacle(string name, GameEnums.eLocation location)
    {
        var flown = new HashSet<string>();
        var groups = 0;
        // The number of groups is known once the first visit has been made, so zero lets the first
        // pass through. After that the loop ends when as many different sets have flown as the
        // skin has groups, or after 40 seeds, in which case the count below fails.
        for (var seed = 0; seed < 40 && (groups == 0 || flown.Count < groups); seed++)
        {
            Rng.Seed(seed);
            var (obstacle, skin, done) = Visit(name, location);
            groups = skin.m_FlyObstacleGroups.Count;
            // The parent and blocker names together identify the set in the air. A seed that
            // brings a set already flown skips the stroke and goes on to the next seed.
            var blockers = string.Join(",", skin.FlyObstacles.Select(blocker => $"{blocker.Transform.Parent?.Name}/{blocker.Name}"));
            if (flown.Add(blockers))
            {
                // DrawHintWay returns false until the flight area takes touches, and draws the
                // whole stroke in the call that returns true. Polling it therefore waits for the
                // flight and plays it in one go.
                StepUntil(() => FlyGestures.DrawHintWay(Host, ScreenOf, skin), 6f);
                StepUntil(() => done(), 15f);
                Assert.False(skin.FlightArea!.IsHandlingTouches, $"Zuzi was sent back from {blockers}.");
            }

            EngineObject.Destroy(obstacle.SceneObject);
            Step();
        }

        // A skin without groups fails here too: the first visit puts one entry in the set, so 0 is
        // compared with 1.
        Assert.Equal(groups, flown.Count);
        Assert.DoesNotContain(Problems, problem => !problem.StartsWith("[Warning]", StringComparison.Ordinal));
    }

    [Fact]
    public void EachPlacePutsThingsOfItsOwnInTheChicksFlight()
    {
        // Remembers which location first used a sprite. TryAdd fails when a later location brings
        // the same one; a sprite used twice within one location is harmless, as the names were
        // gathered into a set.
        var drawnBy = new Dictionary<string, GameEnums.eLocation>();
        foreach (var location in Enum.GetValues<GameEnums.eLocation>())
        {
            var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/Bird")!)).GetComponent<ObstacleContext>()!;
            obstacle.Initialize(location, null, null, null, 0f);
            var skin = (FlySkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.FLY)!;
            // Reads all the groups of the skin and not just the one a flight would pick, so no
            // seed matters here.
            var sprites = skin.m_FlyObstacleGroups.SelectMany(group => group.FlyColliders)
                .SelectMany(blocker => blocker.GetComponentsInChildren<SpriteRenderer>()).Select(art => art.Sprite?.Name).OfType<string>().ToHashSet();
            Assert.NotEmpty(sprites);
            foreach (var sprite in sprites)
            {
                Assert.True(drawnBy.TryAdd(sprite, location), $"{location} has {drawnBy.GetValueOrDefault(sprite)}'s {sprite} in the way.");
            }

            EngineObject.Destroy(obstacle.SceneObject);
            Step();
        }
    }

    /// <summary>The obstacle as the level brings it for a flight, with Zuzi on her spot, and how to tell that the flight has done its part.</summary>
    private (ObstacleContext Obstacle, FlySkinComponent Skin, Func<bool> Done) Visit(string name, GameEnums.eLocation location)
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/" + name)!)).GetComponent<ObstacleContext>()!;
        var (completed, flown) = (false, false);
        obstacle.Initialize(location, null, null, () => completed = true, 0f);
        // An obstacle with a combo for the flight goes on to another phase afterwards, so its
        // completion would come too late or not at all; the end of the flight state is watched
        // instead.
        var isFirstPhase = obstacle.Combos.ContainsKey(eMicrogame.FLY);
        if (isFirstPhase)
        {
            var flight = obstacle.States.OfType<FlyMicrogameState>().Single();
            // The done handler is added when the state begins, so a done report from before that
            // does not count as a flight.
            flight.OnStateBegin += _ => flight.OnStateDone += () => flown = true;
        }

        obstacle.SelectMicrogame(eMicrogame.FLY);
        obstacle.StartMicrogame(MakeZibbet("ZuziDudaraz", obstacle.ZibbetTransform!.Position));
        Step(2);
        // The function reads the two flags when it is called, so it sees changes made after this
        // method has returned.
        return (obstacle, (FlySkinComponent)obstacle.Skin!.GetObstacleSkinComponent(eMicrogame.FLY)!, () => isFirstPhase ? flown : completed);
    }
}
