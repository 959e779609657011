/*
 * Checks obstacle effects on obstacles built outside a level, by initializing them for a location
 * and reading back the materials or particles that result. The item tint also needs the microgame
 * set and its start announced, because it depends on which game is played and how often the
 * obstacle was completed. Fog and vignette props are expected straight after initialization. The
 * last test uses the game's own obstacle templates instead of ones written in the test.
 */
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Level;

public sealed class ObstacleEffectTests : GameTest
{
    /// <summary>
    /// No completion has been recorded when the game starts. A threshold of 0 therefore already
    /// shuts the tint out, while 1 still admits the first meeting; in the third row the threshold
    /// admits it but FIND is not among the permitted games.
    /// </summary>
    [Theory]
    [InlineData(0, eMicrogame.KICK, false)]
    [InlineData(1, eMicrogame.KICK, true)]
    [InlineData(1, eMicrogame.FIND, false)]
    public void ItemsAreTintedOnlyDuringTheListedGamesOfTheFirstMeetings(int threshold, eMicrogame microgame, bool tinted)
    {
        // With three dollar signs only triple braces interpolate, so the single braces of the
        // template text stay literal.
        var obstacle = Build($$$"""
            ObstacleContext: {obstacleEffects: [./Effect]}
            children:
              Effect: {ColoredItemsEffect: {itemsToColor: [../Item], endColor: ff0000, fadeInTime: 0.2, completedObstacleThreshold: {{{threshold}}}, permissibleMicrogames: [KICK]}}
              Item: {MeshRenderer: {}}
            """).GetComponent<ObstacleContext>()!;
        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, null, 0f);
        // The microgame has to be set before the start is announced, since the effect checks it
        // against its permitted list.
        obstacle.CurrentMicrogame = microgame;
        var item = obstacle.Transform.Find("Item")!.GetComponent<Renderer>()!;

        obstacle.OnObstacleMicrogameStarted();
        // Half a second outlasts the 0.2 second fade, so a tinted item has reached its end colour
        // exactly.
        StepSeconds(0.5f);

        Assert.Equal(tinted ? new Color(1f, 0f, 0f, 1f) : Color.White, item.Material.Color);
    }

    [Fact]
    public void FogRisesLeftOfTheFocusWhereTheLocationAsksAndNowhereElse()
    {
        AddContent("Prefabs/ObstacleEffects/Fog.yaml", "ParticleEmitter: {}");
        var obstacle = Build("""
            ObstacleContext: {obstacleEffects: [./Effect], focusTransform: ./Focus}
            children:
              Focus: {position: [500, 0, 0]}
              Effect: {FogEffect: {effectInfoDictionary: {THISTLEMOOR: ../Info}}}
              Info: {FogEffectInfo: {fogInfos: [{height: -200, depth: 5}, {height: -150, depth: 8}]}}
            """).GetComponent<ObstacleContext>()!;
        var fog = obstacle.GetComponentInChildren<FogEffect>()!;

        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, null, 0f);

        // The focus is read back from the obstacle rather than taken as 500, so the expectation
        // holds wherever initialization leaves it.
        var focus = obstacle.FocusPosition.X;
        // One emitter is made per entry, in list order: 260 units left of the focus, with height
        // as Y and depth as Z.
        Assert.Equal([new Vector3(focus - 260f, -200f, 5f), new Vector3(focus - 260f, -150f, 8f)], fog.FogParticles.Select(particles => particles.Transform.Position));
        // This effect has no dictionary at all and belongs to no obstacle's list, so it is
        // initialized directly, borrowing the first obstacle.
        var elsewhere = Build("FogEffect: {}").GetComponent<FogEffect>()!;
        elsewhere.Inititalize(obstacle, eLocation.NIMBUSTON);
        Assert.Empty(elsewhere.FogParticles);
    }

    /// <summary>The shipped props: the fire's smoky sheet in every place it burns, the trap's mist only in Gloamwood.</summary>
    [Theory]
    [InlineData(eLocation.THISTLEMOOR, 0)]
    [InlineData(eLocation.NIMBUSTON, 0)]
    [InlineData(eLocation.PRISMREACH, 0)]
    [InlineData(eLocation.GLOAMWOOD_FOREST, 2)]
    [InlineData(eLocation.BRICKHAVEN, 0)]
    [InlineData(eLocation.SPIRESHOLD, 0)]
    public void TheShippedFireAndTrapMakeTheirPropsForThePlace(eLocation place, int fogBanks)
    {
        var fire = Build("{base: Prefabs/Obstacles/ObjectOnFire}").GetComponent<ObstacleContext>()!;
        fire.Initialize(place, null, null, null, 0f);
        var sheet = Assert.Single(fire.ObstacleEffects.OfType<VignetteEffect>()).VignetteRenderer;
        Assert.NotNull(sheet);
        Assert.Same(Shader.Find(VignetteEffect.VIGNETTE_SHADER), sheet.Material.Shader);
        // The sheet exists from the start but is fully transparent until something raises its
        // alpha.
        Assert.Equal(0f, sheet.Material.GetColor("_Vignette").A);

        var trap = Build("{base: Prefabs/Obstacles/TrapObject}").GetComponent<ObstacleContext>()!;
        trap.Initialize(place, null, null, null, 0f);
        // Assert.Single also demands that the trap has exactly one fog effect, so a count of 0
        // means an effect that made nothing, not a missing one.
        Assert.Equal(fogBanks, Assert.Single(trap.ObstacleEffects.OfType<FogEffect>()).FogParticles.Count);
    }
}
