/*
 * Checks the order and timing of start-up by letting small modules, a game and actions write into
 * one shared trace. Run builds an AppInitializer from YAML and steps ten frames, after which Trace
 * shows who ran, in which frame and after whom. Failures are read from the logged problems as
 * well. Tests that need a start-up screen call AppInitializer.Show before Run, so that the screen
 * is there when start-up begins.
 */
using System.Globalization;
using Tolvo.Configurations;
using Tolvo.Core;
using Tolvo.Initialization;
using Tolvo.Localization;
using Tolvo.Projects;
using Tolvo.TolvoNetwork.Hub.Button;

namespace Tolvo.Tests.Initialization;

public sealed class StartUpTests : EngineTest
{
    /// <summary>
    /// Static because the traced classes are created from YAML and hold no reference to the test.
    /// An entry such as "3 b" means that b ran in frame 3.
    /// </summary>
    private static readonly List<string> Trace = [];

    /// <summary>Modules that the cross-promotion module brings up once the internet is there, so never in a run begun offline.</summary>
    private static readonly Type[] StartedOnline = [typeof(TolvoNetworkHubButtonInitializer)];

    public StartUpTests()
    {
        // xUnit makes a new instance for each test case, but the static list lives on, so the
        // entries of the previous case have to go.
        Trace.Clear();
        AddContent("Initialization/GameInitializer.yaml", "type: TracedGame");
        AppInitializer.Initialized += () => Note("done");
    }

    [Fact]
    public void StartsOneModuleAFrameThenTheGameAndItsActions()
    {
        AppInitializer.Show(Build("InitializationScreen: {root: .}").GetComponent<InitializationScreen>()!);
        var screen = Scenes.FindAll<InitializationScreen>()[^1];
        screen.Hidden += _ => Note("hidden");

        Run("{type: TracedModule, name: a}, null, {type: TracedModule, name: b, isLate: true}, {type: TracedModule, name: c}");

        // The null entry uses up frame 2 without a trace. Module b reports success only after
        // three nested posts, which holds c back until frame 6, and from the game onwards
        // everything falls into frame 7.
        Assert.Equal(["1 a", "3 b", "6 c", "7 game", "7 hidden", "7 first", "7 second", "7 done"], Trace);
        Assert.False(screen.Exists());
        Assert.Empty(Problems);
    }

    [Fact]
    public void TheGameStartsOnceTheCardHoldsWhatLiesUnderTheStartUpScreen()
    {
        StartWhileThePicturesAreReadyFrom(5);

        string[] started = ["game", "hidden", "first", "second", "done"];
        // Module a is done in frame 1, yet the game waits until the device is ready in frame 5,
        // and the rest follows in that same frame.
        Assert.Equal(["1 a", .. started.Select(what => $"5 {what}")], Trace);
    }

    [Fact]
    public void TheGameStartsASecondLaterAtMostWhenThePicturesAreNeverReady()
    {
        StartWhileThePicturesAreReadyFrom(null);

        // Entry 1 is the game's, and its number is the frame. Module a ran in frame 1, so the wait
        // is one second in steps, with two frames of leeway.
        Assert.InRange(int.Parse(Trace[1].Split(' ')[0], CultureInfo.InvariantCulture), 1 + Time.StepsPerSecond, 3 + Time.StepsPerSecond);
        Assert.Equal(["a", "game", "hidden", "first", "second", "done"], Trace.Select(entry => entry.Split(' ')[1]));
    }

    [Theory]
    [InlineData("isBroken: true", "TracedModule: Broken.")]
    [InlineData("dependencies: [null, {type: SavingInitializer}, {type: TracedModule}]",
        "TracedModule: Uninitialized dependencies (SavingInitializer, TracedModule).")]
    public void AFailureStopsStartUpOnlyWhenTheModuleSaysSo(string fault, string message)
    {
        Run($"{{type: TracedModule, {fault}}}");
        Assert.EndsWith("done", Trace[^1]);

        Trace.Clear();
        Run($"{{type: TracedModule, haltOnFailure: true, {fault}}}, {{type: TracedModule}}");

        Assert.Empty(Trace);
        // One entry for each run: without haltOnFailure the failure is a warning and start-up goes
        // on; with it, an exception is logged and the module after it does not run.
        Assert.Equal([LogLevel.Warning, LogLevel.Exception], Logs.Select(entry => entry.Level));
        Assert.All(Problems, problem => Assert.Contains(message, problem));
    }

    [Fact]
    public void AModuleTakesItsSettingsByTypeAndCanBeDisabled()
    {
        AddContent("Initialization/FrameworkSettings.yaml", """
            type: FrameworkSettings
            settings: [{type: ProjectSettingsAsset}, {type: InitializationSettings, isEnabled: false}]
            """);

        Run("{type: InitializationInitializer}, {type: ConfigurationsInitializer}");

        // Assert.Collection also fixes number and order, so exactly these two problems may be
        // reported.
        Assert.Collection(
            Problems,
            problem => Assert.Contains("InitializationInitializer: Module is disabled.", problem),
            problem => Assert.Contains("No app keys found.", problem));
    }

    [Fact]
    public void AnActionThatThrowsEndsStartUpUnfinished()
    {
        Run("", firstAction: "broken");

        // The game ran, but neither the second action nor the final event came. No "hidden" is
        // expected because this test shows no screen.
        Assert.Equal(["1 game"], Trace);
        Assert.False(Resources.Load<GameInitializer>("Initialization/GameInitializer")!.IsInitialized);
        Assert.Single(Problems);
    }

    /// <summary>
    /// When the first scene is the start-up scene itself, it must not be loaded twice. Otherwise it
    /// is loaded beside the first one, which stays active, unless the loader is disabled.
    /// </summary>
    [Theory]
    [InlineData("Initialization", true, 1)]
    [InlineData("Other", true, 1)]
    [InlineData("Other", false, 0)]
    public void TheStartUpSceneIsLoadedOnceWhateverTheFirstScene(string first, bool isEnabled, int expected)
    {
        AddContent("Scenes/Other.scene.yaml", "children: {}");
        AddContent("Scenes/Initialization.scene.yaml", "children: {}");
        InitializationSceneLoader.IsEnabled = isEnabled;
        Options = Options with { FirstScene = first, RunsLaunchHooks = true };

        Restart();
        Step(2);

        Assert.Equal(first, Scenes.Active.Name);
        Assert.Equal(expected, Scenes.Loaded.Count(scene => scene.Name == "Initialization"));
    }

    [Fact]
    public void TheShippedStartUpBringsEveryModuleUpOfflineWithoutTheNetwork()
    {
        Options = Options with { FirstScene = InitializationSceneLoader.SceneName };
        Restart();
        var network = FakeHttp.Install();
        AppInitializer.Initialized += () => Note("done");

        StepUntil(() => Trace is [.., var last] && last.EndsWith("done", StringComparison.Ordinal));

        var modules = Resources.LoadAll<ModuleInitializer>("Initialization/Modules").Where(module => !StartedOnline.Contains(module.GetType())).ToList();
        Assert.NotEmpty(modules);
        Assert.All(modules, module => Assert.True(module.IsInitialized, module.Name));
        Assert.True(DataServerClient.IsOffline);
        Assert.Equal("en", CoreServices.Get<ILocalizationService>()!.Locale!.ID);
        Assert.Empty(network.Sent);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// In these rows the text after an underscore is what counts, so 1.2_7 reads as 7 and is
    /// written 7.0. A label without a number gives 0.0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3-dev", "1.2.3-dev")]
    [InlineData("release_1.2.3", "1.2.3")]
    [InlineData("1.2_7", "7.0")]
    [InlineData("nightly", "0.0")]
    public void FindsTheVersionInALabel(string label, string expected) =>
        Assert.Equal(expected, SerializableVersion.Parse(label).ToString());

    [Fact]
    public void TheProjectKnowsItself()
    {
        Assert.Equal(3, TolvoProjectSettings.ProjectShortCode!.Length);
        Assert.NotNull((Version?)ProjectMetadata.Instance!.GetModuleMetadata("saving")!.Version!);
        Assert.Empty(Problems);
    }

    private static void Note(string what) => Trace.Add($"{Time.Frame} {what}");

    /// <summary>Starts up with one module, over a picture in view that the card holds from that frame on.</summary>
    private void StartWhileThePicturesAreReadyFrom(int? frame)
    {
        var askedCovered = false;
        Graphics.Device = new StandInDevice(_ =>
        {
            askedCovered |= Graphics.IsBehindLoadingScreen;
            // A null frame makes this comparison false in every frame, which is how the
            // never-ready case works.
            return Time.Frame >= frame;
        });
        try
        {
            Build("{position: [0, 0, -1000], Camera: {}}");
            Build("MeshRenderer: {}").GetComponent<MeshRenderer>()!.Material.MainTexture = new Texture(2, 2);
            AppInitializer.Show(Build("InitializationScreen: {root: .}").GetComponent<InitializationScreen>()!);
            Scenes.FindAll<InitializationScreen>()[^1].Hidden += _ => Note("hidden");
            Run("{type: TracedModule, name: a}");
            // Together with the ten frames of Run this reaches past the latest frame allowed for
            // the game, 3 + Time.StepsPerSecond.
            Step(Time.StepsPerSecond);

            // The start-up screen covers all while the card readies under it, and no longer once the game has started.
            Assert.True(askedCovered);
            Assert.False(Graphics.IsBehindLoadingScreen);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    private void Run(string modules, string firstAction = "first")
    {
        // With two dollar signs only doubled braces insert a value, so the single ones stay as
        // YAML. The null between the actions checks that an empty entry is passed over.
        Build($$"""
            AppInitializer:
              moduleInitializers: [{{modules}}]
              postInitializationActions: [{type: TracedAction, name: {{firstAction}}}, null, {type: TracedAction, name: second}]
            """);
        Step(10);
    }

    private sealed class TracedModule : ModuleInitializer
    {
        [Saved] private bool _isLate;
        [Saved] private bool _isBroken;

        protected override void InitializeModule()
        {
            if (_isBroken)
            {
                // Fail has to leave the method by an exception, or the name would still be noted;
                // the halting test relies on an empty trace.
                Fail("Broken.");
            }

            Note(Name);
            if (_isLate)
            {
                MainThread.Post(() => MainThread.Post(() => MainThread.Post(OnSuccess)));
            }
            else
            {
                OnSuccess();
            }
        }

        protected override bool IsModuleInitialized() => true;
    }

    private sealed class TracedGame : GameInitializer
    {
        protected override void InitializeGame() => Note("game");
    }

    private sealed class TracedAction : ScriptableAction
    {
        /// <summary>
        /// The throw happens while the argument is worked out, so a broken action leaves no entry.
        /// </summary>
        public override void Invoke() => Note(Name == "broken" ? throw new InvalidOperationException() : Name);
    }
}
