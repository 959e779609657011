/*
 * Puts an obstacle with two effects into a small level built from text templates and follows what
 * they do to the scenery and the screen. The constructor registers the content, and each test then
 * brings the obstacle up in its own way: one plays it in the open game scene, the other builds it
 * alone and calls the effect hooks directly. The scene run reads live materials at four points in
 * order: before the approach, part way in, when the microgame has started, and after completion.
 * The two static helpers gather the hills' colours and compare them within a tolerance.
 */
namespace SundrelQuest.Tests.Level;

/// <summary>The effects of an obstacle's skin through one meeting in the tiny level: approach, arrival, game and completion.</summary>
public sealed class ObstacleEffectRunTests : LevelTest
{
    /// <summary>
    /// The tint's finalColor 8040bf as fractions: 128/255, 64/255 and 191/255 give about 0.502,
    /// 0.251 and 0.749, which is why comparisons with it need a tolerance.
    /// </summary>
    private static readonly Color Dusk = new(0.5f, 0.25f, 0.75f, 1f);

    /// <summary>
    /// xUnit makes a new instance for each test, so this content is registered before either one
    /// opens a scene or builds the obstacle.
    /// </summary>
    public ObstacleEffectRunTests()
    {
        AddContent("Fixtures/Hill.yaml", "LayerItem: {}\nchildren: {Art: {scale: [300, 100], MeshRenderer: {}}}");
        AddContent("Fixtures/Level.yaml", """
            LevelController: {layerControllers: [./Hills]}
            children:
              Hills: {position: [0, -100, 50], LayerController: {layerID: Hills, itemLoader: ., parallax: 0.5}, Loader: {assetPathList: [{key: Hill, assetPath: Fixtures/Hill}]}}
            """);
        AddContent("Prefabs/ObstacleEffects/Vignette.yaml", "MeshRenderer: {}");
        // Both info dictionaries have an entry for THISTLEMOOR only, which the second test relies
        // on. The tint also names a Clouds layer that the level does not have, so the closing
        // check for error logs covers a layer that cannot be found.
        AddContent("Prefabs/Obstacles/Boulder.yaml", """
            base: Fixtures/Boulder
            ObstacleContext: {obstacleEffects: [./Tint, ./Shade]}
            children:
              Tint: {ColoredLayerEffect: {effectInfoDictionary: {THISTLEMOOR: ../TintInfo}}}
              TintInfo: {ColoredLayerEffectInfo: {layerInfos: [{finalColor: 8040bf, layerControllerName: Hills}, {finalColor: ff0000, layerControllerName: Clouds}]}}
              Shade: {VignetteEffect: {effectInfoDictionary: {THISTLEMOOR: ../ShadeInfo}}}
              ShadeInfo: {VignetteEffectInfo: {vignetteColor: 102040, radius: 1.5}}
            """);
    }

    [Fact]
    public void TheSceneryDarkensAsTheObstacleNearsAndTheVignetteCoversItsGameThenBothClear()
    {
        StartQuest(QuestManager.eQuestGoal.NONE, GameEnums.eCharacter.BARLEYTON);
        var view = OpenGameScene();
        var obstacle = view.ObstacleController!.CurrentObstacle!;
        var hills = view.MovementController!.LevelController!.GetLayerControllerByID("Hills")!;
        var tint = obstacle.GetComponentInChildren<ColoredLayerEffect>()!;
        var shade = obstacle.GetComponentInChildren<VignetteEffect>()!;
        Assert.False(shade.VignetteRenderer!.SceneObject.IsActiveSelf);
        Assert.Equal(1.5f, shade.VignetteRenderer.Material.GetFloat("_VignetteRadius"));

        // Running starts only once the chase button is enabled; the loop below then has at most
        // 400 taps of ten steps each to reach the obstacle.
        StepUntil(() => view.MovementController.ChaseButton!.IsEnabled, 20f);
        var halfway = false;
        for (var taps = 0; taps < 400 && !obstacle.HasMicrogameStarted; taps++)
        {
            Host.Tap(RunButton);
            Step(10);
            // The ratio is sampled once every ten steps, so the window is wide enough to be hit on
            // the way, and the flag keeps the measurement to the first hit.
            if (tint.UpdateRatio is > 0.3f and < 0.7f && !halfway)
            {
                // Part way in, every hill is part way from white to the final colour, and all alike; a step of the
                // approach, taken every frame, recolours them without allocating.
                halfway = true;
                var before = GC.GetAllocatedBytesForCurrentThread();
                tint.UpdateEffect();
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
                var colours = HillColours(hills);
                Assert.All(colours, colour => Assert.Equal(colours[0], colour));
                // With a linear blend from 1 to 0.5, ratios of 0.3 and 0.7 would give a red of
                // 0.85 and 0.65. The bounds 0.55 and 0.95 therefore rule out both an untouched
                // hill and a finished one.
                Assert.InRange(colours[0].R, Dusk.R + 0.05f, 0.95f);
            }
        }

        Assert.True(halfway);
        Assert.True(obstacle.HasMicrogameStarted);
        Assert.All(HillColours(hills), colour => AssertClose(Dusk, colour));
        Assert.True(shade.VignetteRenderer.SceneObject.IsActiveSelf);
        Assert.Equal(1f, shade.VignetteRenderer.Material.GetColor("_Vignette").A, 0.01f);

        StepUntil(() => view.NumberOfObstaclesCompleted == 1, 10f);
        // The obstacle counts as completed before the colours have returned, so the fades get time
        // to run out before white and zero alpha are expected.
        StepSeconds(0.6f);
        Assert.All(HillColours(hills), colour => AssertClose(Color.White, colour));
        Assert.Equal(0f, shade.VignetteRenderer.Material.GetColor("_Vignette").A, 0.01f);
        Assert.Same(shade.Transform, shade.VignetteRenderer.Transform.Parent);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void ALocationWithoutValuesGivesNoVignetteAndNoTint()
    {
        // This is the template from the constructor, so both effects are present and only their
        // values for this location are missing.
        var obstacle = Build("base: Prefabs/Obstacles/Boulder").GetComponent<ObstacleContext>()!;

        obstacle.Initialize(GameEnums.eLocation.NIMBUSTON, null, null, null, 0f);
        obstacle.PostLevelGenerationInit();
        // The hooks are called by hand in the order of a meeting, because no scene is running to
        // call them. None may report a problem although the effects have nothing to show.
        foreach (var effect in obstacle.GetComponentsInChildren<ObstacleEffect>())
        {
            effect.StartOnFocusEffect();
            effect.UpdateEffect();
            effect.StartOnCompletedEffect();
        }

        Assert.Null(obstacle.GetComponentInChildren<VignetteEffect>()!.VignetteRenderer);
        Assert.Empty(Problems);
    }

    private static List<Color> HillColours(LayerController hills)
    {
        var colours = hills.AllLayerItems.SelectMany(item => item.GetComponentsInChildren<Renderer>()).Select(renderer => renderer.Material.Color).ToList();
        // Assert.All passes on an empty list, so without this check the colour assertions would
        // hold even if no hill had been made.
        Assert.NotEmpty(colours);
        return colours;
    }

    private static void AssertClose(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 0.02f);
        Assert.Equal(expected.G, actual.G, 0.02f);
        Assert.Equal(expected.B, actual.B, 0.02f);
    }
}
