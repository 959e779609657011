/*
 * Plays the game's microgame screens over a plain HOST screen and checks when they slide in, when
 * they leave and what the level below is told. The constructor registers a small flow document and
 * its scenes as content, launches the flow and waits until it is idle; a test then triggers an
 * action key, steps simulated time and looks up the view that opened. ReturnHost lies underneath
 * and notes the last action key when it gains focus, so its static list shows both that a screen
 * has gone and by which action. CueMicrogame fills the animal and puzzle templates and lets the
 * test choose when the game ends.
 */
using Tolvo.Cameras;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.TouchInput;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Menus;

/// <summary>The shipped screens in which a microgame is played over the level, and the final boss's pop-up, opened over a plain screen.</summary>
public sealed class MicrogameHostTests : GameTest
{
    /// <summary>
    /// CLOSE and LEAVE_MICROGAME name no view: they take the pop-up away and uncover HOST. A view's
    /// name selects its scene, which is why Host and BareScene can be supplied as content under
    /// Scenes/.
    /// </summary>
    private const string Flow = """
        <flow>
          <action key="CLOSE"/>
          <action key="LEAVE_MICROGAME"/>
          <action key="GO_TO_ANIMAL_MICROGAME" view="ANIMAL_MICROGAME" popup="true" overlay="false"/>
          <action key="GO_TO_PUZZLE_MICROGAME" view="PUZZLE_MICROGAME" popup="true" overlay="false"/>
          <action key="GO_TO_LULLABY_MICROGAME" view="LULLABY_MICROGAME" popup="true" overlay="false"/>
          <action key="GO_TO_QUEEN_VESPERA_POPUP" view="QUEEN_VESPERA_POPUP" popup="true" overlay="false"/>
          <action key="GO_TO_BARE_MICROGAME" view="BARE_MICROGAME" popup="true" overlay="false"/>
          <view key="HOST" name="Host" contextName="Host"/>
          <view key="ANIMAL_MICROGAME" name="AnimalScene" contextName="AnimalScene"/>
          <view key="PUZZLE_MICROGAME" name="PuzzleScene" contextName="PuzzleScene"/>
          <view key="LULLABY_MICROGAME" name="LullabyScene" contextName="LullabyScene"/>
          <view key="QUEEN_VESPERA_POPUP" name="QueenVesperaPopup" contextName="QueenVesperaPopup"/>
          <view key="BARE_MICROGAME" name="BareScene" contextName="BareScene"/>
        </flow>
        """;

    private readonly Camera _camera;

    public MicrogameHostTests()
    {
        var camera = _camera = Build("{position: [0, 0, -1000], Camera: {isMain: true, orthographicSize: 384}}").GetComponent<Camera>()!;
        CameraManager.Instance.MainCamera = camera;
        TouchManager.PrewarmInstance();
        // The host screens put one of this pair on the stump, Mosswhisk for the animals and the
        // lullaby and Orla for the puzzle, so the quest and its friends are set before a screen
        // can open.
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, QuestManager.eQuestReward.STORY, QuestManager.eQuestGoal.NONE, 2, false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([eCharacter.MOSSWHISK, eCharacter.ORLA_VINTRESS], false, null);
        // Content goes in ahead of Initialize, which is given the path of the flow and HOST as the
        // view to start from.
        AddContent("XML/Flow.xml", Flow);
        AddContent("Scenes/Host.scene.yaml", $"children: {{Host: {{{nameof(ReturnHost)}: {{}}}}}}");
        AddContent("Prefabs/Microgames/Animal/Animal.yaml", $"{nameof(CueMicrogame)}: {{}}");
        AddContent("Prefabs/Microgames/Puzzle/Puzzle.yaml", $"{nameof(CueMicrogame)}: {{}}");
        // The list is static and outlives a single test, so it is emptied here. Tests expect
        // exactly one entry after a screen has closed, which also means that the launch below must
        // not add one.
        ReturnHost.Returns.Clear();
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "HOST");
        FlowManager.Instance.BackButton = BackButton.Create();
        FlowManager.Instance.Launch();
        StepUntil(() => !FlowManager.Instance.IsBusy);
        Step();
    }

    /// <summary>
    /// An empty key when no view is current lets a wait compare with "HOST" on each frame without a
    /// null check.
    /// </summary>
    private static string CurrentKey => FlowManager.Instance.CurrentView?.Key ?? "";

    [Fact]
    public void AnObstaclesGameIsPlayedOnItsScreenAndTheLevelHearsOfItOnlyOnceThePlayerHasSlidOut()
    {
        // A minimal obstacle with two states: ANIMAL maps to Play, which opens the screen through
        // its sceneGoToKey and then leads to OUTRO_BASE, the state that Outro answers to.
        var obstacle = Build("""
            ObstacleContext: {states: [./Play, ./Outro], microgameDictionary: {ANIMAL: ./Play}}
            children:
              Play: {SceneMicrogameState: {currentState: ANIMAL_MICROGAME_STATE, nextState: OUTRO_BASE, sceneGoToKey: GO_TO_ANIMAL_MICROGAME}}
              Outro: {PlaceholderOutroState: {currentState: OUTRO_BASE}}
            """).GetComponent<ObstacleContext>()!;
        var completed = false;
        obstacle.Initialize(eLocation.THISTLEMOOR, null, null, () => completed = true, 0f);
        obstacle.SelectMicrogame(eMicrogame.ANIMAL);
        obstacle.StartMicrogame(null);
        var state = (SceneMicrogameState)obstacle.CurrentState!;
        StepSeconds(1f);

        var screen = Assert.Single(Scenes.FindAll<AnimalSceneView>());
        var game = Assert.IsType<CueMicrogame>(screen.Microgame);
        // The screen's game must hold the very state that opened it, since that state is what the
        // end of the game has to reach.
        Assert.Same(state, game.MicrogameState);
        Assert.NotNull(game.StopAction);
        // A panel rests where it is shown when Position equals DisplayedPosition, so equality
        // means that it has finished sliding in.
        Assert.Equal(screen.CharacterPanel!.DisplayedPosition, screen.CharacterPanel.Position);
        Assert.Equal(screen.GamePanel!.DisplayedPosition, screen.GamePanel.Position);

        // The board is out of sight first; only the player's panel leads back to the level.
        screen.GamePanel.AnimationDuration = 0.1f;
        // With the board's slide cut to 0.1 seconds, it is gone well before the 0.25 seconds
        // checked below, yet the screen must still be current because the player's panel is on its
        // way out.
        game.EndMicrogame();
        StepSeconds(0.25f);
        Assert.Equal("ANIMAL_MICROGAME", CurrentKey);
        Assert.False(state.IsDone);

        StepUntil(() => CurrentKey == "HOST", 2f);
        Assert.Equal([LEAVE_MICROGAME_KEY], ReturnHost.Returns);
        // ReturnHost merely takes notes, so the test itself passes the return on to the obstacle;
        // the outro and the completion callback follow from this call.
        obstacle.OnReturnFromMicrogame();
        StepUntil(() => completed, 1f);
        Assert.Empty(Scenes.FindAll<AnimalSceneView>());
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void ThePuzzleLearnsItsEdgesWhenOrlaHasSlidInAndAgainWhenSheHasSlidOut()
    {
        FlowManager.Instance.TriggerAction("GO_TO_PUZZLE_MICROGAME");
        StepSeconds(1f);
        var screen = Assert.Single(Scenes.FindAll<PuzzleSceneView>());
        var game = Assert.IsType<CueMicrogame>(screen.Microgame);
        // One second is enough for the slide in, so the first call has come by now. The second is
        // due after the slide out, which makes 2 in all.
        Assert.Equal(1, game.ClippingLimitsSet);

        game.EndMicrogame();
        StepUntil(() => CurrentKey == "HOST", 2f);
        Assert.Equal(2, game.ClippingLimitsSet);
    }

    [Fact]
    public void ThePanelsSlideInOnlyOnceTheCardHoldsThePicturesThatTheGameChoseAsItStarted()
    {
        // Registering the same path again replaces the constructor's template. The MeshRenderer is
        // needed because PicturingMicrogame puts its texture on one as it starts.
        AddContent("Prefabs/Microgames/Puzzle/Puzzle.yaml", $"{nameof(PicturingMicrogame)}: {{}}\nMeshRenderer: {{}}");
        var isChosenReady = false;
        // The device is asked whether a texture is ready. It holds back the chosen picture alone,
        // so nothing else can be what keeps the panels waiting.
        Graphics.Device = new StandInDevice(texture => texture.Name != PicturingMicrogame.Chosen || isChosenReady);
        try
        {
            FlowManager.Instance.TriggerAction("GO_TO_PUZZLE_MICROGAME");
            StepSeconds(1f);
            var panel = Assert.Single(Scenes.FindAll<PuzzleSceneView>()).CharacterPanel!;
            Assert.NotEqual(panel.DisplayedPosition, panel.Position);

            isChosenReady = true;
            StepSeconds(1f);
            Assert.Equal(panel.DisplayedPosition, panel.Position);
        }
        finally
        {
            // The device is static, so it is taken away even when an assertion throws; otherwise
            // later tests would draw through it.
            Graphics.Device = null;
        }
    }

    [Fact]
    public void WhatTheGameLoadsLaterIsWaitedForBeforeThePanelsSlideInAndKeptAskedForUntilTheScreenLeaves()
    {
        // The Loader fetches Wave by path once the game exists, so its picture is not part of the
        // template that the screen starts with.
        AddContent("Prefabs/Microgames/Animal/Animal.yaml", nameof(CueMicrogame) + """
            : {}
            children: {Symbols: {Loader: {assetPathList: [{key: Wave, assetPath: Prefabs/Microgames/Animal/Wave}]}}}
            """);
        AddContent("Prefabs/Microgames/Animal/Wave.yaml", "MeshRenderer: {}");
        var symbol = new Texture(2, 2) { Name = "Wave" };
        // The texture is set on the loaded template itself, so that what the Loader brings in
        // carries this same instance, which the device recognises by reference.
        Resources.Load<SceneObject>("Prefabs/Microgames/Animal/Wave")!.GetComponent<MeshRenderer>()!.Material.MainTexture = symbol;
        var (isSymbolReady, symbolAsked) = (false, 0);
        Graphics.Device = new StandInDevice(texture =>
        {
            // Counts the questions about the symbol alone, whatever the answer, so that the test
            // can tell whether the screen is still asking.
            symbolAsked += texture == symbol ? 1 : 0;
            return texture != symbol || isSymbolReady;
        });
        try
        {
            FlowManager.Instance.TriggerAction("GO_TO_ANIMAL_MICROGAME");
            StepSeconds(1f);
            var screen = Assert.Single(Scenes.FindAll<AnimalSceneView>());
            var panel = screen.CharacterPanel!;
            Assert.NotEqual(panel.DisplayedPosition, panel.Position);

            isSymbolReady = true;
            StepSeconds(1f);
            Assert.Equal(panel.DisplayedPosition, panel.Position);
            // The panels are already in, yet a single further frame must raise the count: asking
            // goes on after the picture is ready.
            var asked = symbolAsked;
            Step();
            Assert.True(symbolAsked > asked);

            Assert.IsType<CueMicrogame>(screen.Microgame).EndMicrogame();
            StepUntil(() => CurrentKey == "HOST", 2f);
            // The count is taken afresh once HOST is back, and three more frames must leave it
            // unchanged.
            asked = symbolAsked;
            Step(3);
            Assert.Equal(asked, symbolAsked);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void AScreenWhoseGameHasNoTemplateSaysSoAndGoesStraightBack()
    {
        AddContent("Prefabs/Microgames/Lullaby/Lullaby.yaml", "{}");
        // A screen that places no game of its own makes the obstacle's from its template.
        AddContent("Scenes/BareScene.scene.yaml", "children: {BareScene: {AnimalSceneView: {hostedMicrogame: ANIMAL}}}");
        // The obstacle plays LULLABY while the bare screen names ANIMAL. The path in the expected
        // error shows that the obstacle's choice wins, and the empty Lullaby template leaves no
        // game to make.
        var obstacle = Build("ObstacleContext: {}").GetComponent<ObstacleContext>()!;
        var state = obstacle.SceneObject.AddComponent<SceneMicrogameState>();
        state.AssignContext(obstacle);
        obstacle.CurrentMicrogame = eMicrogame.LULLABY;

        // The state travels in the action's parameters, as no obstacle has started this screen by
        // itself.
        FlowManager.Instance.TriggerAction("GO_TO_BARE_MICROGAME", new() { [ObstacleMicrogameState.MICROGAME_STATE_KEY] = state });
        StepUntil(() => ReturnHost.Returns.Count > 0, 2f);

        Assert.Equal([LEAVE_MICROGAME_KEY], ReturnHost.Returns);
        Assert.Contains(Logs, entry => entry.Level == LogLevel.Error && entry.Message.Contains("Prefabs/Microgames/Lullaby/Lullaby", StringComparison.Ordinal));
    }

    [Fact]
    public void TheQueenStaysForOneAndAHalfSecondsOfPlayAndAPauseDoesNotCutHerShort()
    {
        FlowManager.Instance.TriggerAction("GO_TO_QUEEN_VESPERA_POPUP");
        var popup = Scenes.FindAll<QueenVesperaPopupView>().FirstOrDefault();
        // The lookup is repeated until the view exists and then kept, so the popup can still be
        // read later. It has settled when its panel is shown and no animation runs.
        StepUntil(() => (popup ??= Scenes.FindAll<QueenVesperaPopupView>().FirstOrDefault()) is { Panel.CurrentAnimation: null, Panel.IsHidden: false }, 2f);
        Assert.True(popup!.QueenVespera!.IsPlaying(QueenVesperaPopupView.INTRO_IDLE_CLIP));

        // Play time adds up to 1 + 0.4 = 1.4 seconds, short of 1.5, so she is still there; the 3
        // paused seconds do not count. Another 0.2 makes 1.6 and her panel is hidden.
        StepSeconds(1f);
        PauseManager.Instance.Pause();
        StepSeconds(3f);
        PauseManager.Instance.Resume();
        StepSeconds(0.4f);
        Assert.False(popup.Panel!.IsHidden);

        StepSeconds(0.2f);
        Assert.True(popup.Panel.IsHidden);
        StepUntil(() => CurrentKey == "HOST", 2f);
        Assert.Equal(["CLOSE"], ReturnHost.Returns);
    }

    [Fact]
    public void TheQueensPortraitShowsAsHerFightBeginsAndSheFlourishesOnlyOnceItHasGone()
    {
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/QueenVespera")!)).GetComponent<ObstacleContext>()!;
        obstacle.Initialize(eLocation.SPIRESHOLD, null, null, null, 0f);
        obstacle.SelectMicrogame(eMicrogame.TELEKINESIS);
        obstacle.StartMicrogame(null);
        var intro = Assert.IsType<VesperaFinalBossIntroState>(obstacle.CurrentState);
        var queen = intro.BossAnimation!;

        StepUntil(() => Scenes.FindAll<QueenVesperaPopupView>().Any(), 1f);
        StepUntil(() => ReturnHost.Returns.Count > 0, 4f);
        Assert.Equal(["CLOSE"], ReturnHost.Returns);
        // HOST has just regained focus, and the flourish must not have begun by then. It has one
        // second to start, and the intro is done only after that.
        Assert.False(queen.IsPlaying(intro.IntroAnimationName));
        Assert.False(intro.IsDone);

        StepUntil(() => queen.IsPlaying(intro.IntroAnimationName), 1f);
        StepUntil(() => intro.IsDone, 3f);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>Records the action by which each screen over it went away.</summary>
    [Fact]
    public void TheLullabysOwnScreenSingsUntimedAndHandsPlayBackOnceTheBirdsHaveSung()
    {
        // Opened without parameters, the screen has no obstacle behind it, hence the null
        // MicrogameState below.
        FlowManager.Instance.TriggerAction("GO_TO_LULLABY_MICROGAME");
        StepSeconds(1.5f);
        var screen = Assert.Single(Scenes.FindAll<LullabySceneView>());
        var game = screen.LullabyMicrogame!;
        Assert.Null(game.MicrogameState);

        for (var bird = 0; bird < game.NbSuccessfulSwipesToComplete; bird++)
        {
            // The direction is read anew for each bird, as the game sets the next one after a
            // swipe.
            var way = game.TouchController!.CurrentDirection switch
            {
                LullabyItem.eDirection.UP => Vector3.UnitY,
                LullabyItem.eDirection.RIGHT => Vector3.UnitX,
                LullabyItem.eDirection.DOWN => -Vector3.UnitY,
                _ => -Vector3.UnitX,
            };
            Host.Press(ScreenOf(way * -160f));
            Step();
            for (var step = 1; step <= 12; step++)
            {
                // The finger crosses the centre from -160 to 160 in 12 moves of about 27 units,
                // one per frame, so the game sees a drag and not a jump; step 6 lies at 0.
                Host.Move(ScreenOf(way * (-160f + 320f * step / 12f)));
                Step();
            }

            Host.Release(ScreenOf(way * 160f));
            // Leaves time for the bird's song before the next swipe. Three such waits come to over
            // ten seconds of play, which no timer may cut short.
            StepSeconds(3.5f);
        }

        StepUntil(() => CurrentKey == "HOST", 3f);
        Assert.Equal([LEAVE_MICROGAME_KEY], ReturnHost.Returns);
        Assert.Equal(3, game.NbSuccessfulSwipes);
    }

    [Theory]
    [InlineData("GO_TO_LULLABY_MICROGAME", "Mosswhisk", "OrlaVintress")]
    [InlineData("GO_TO_ANIMAL_MICROGAME", "Mosswhisk", "OrlaVintress")]
    [InlineData("GO_TO_PUZZLE_MICROGAME", "OrlaVintress", "Mosswhisk")]
    public void AHostScreensPlayerStandsOnlyOnItsStumpWhileItIsOpenAndInTheLevelAgainOnceItHasClosed(string action, string player, string other)
    {
        // Both friends stand in the level before the screen opens, so that it can find them and
        // hide the one it puts on the stump.
        var (played, waiting) = (Friend(player), Friend(other));

        FlowManager.Instance.TriggerAction(action);
        StepSeconds(1.5f);
        Assert.NotEqual("HOST", CurrentKey);
        Assert.Equal((false, true), (played.Enabled, waiting.Enabled));

        FlowManager.Instance.TriggerAction(LEAVE_MICROGAME_KEY);
        StepUntil(() => CurrentKey == "HOST", 3f);
        StepSeconds(0.5f);
        Assert.Equal((true, true), (played.Enabled, waiting.Enabled));
    }

    /// <summary>A friend of the group in the level under the screens, drawn by one sprite.</summary>
    private SpriteRenderer Friend(string name)
    {
        // The name has to be spelt as the character is in the theory's data, "OrlaVintress" and
        // not the enum's form, for the screen to match it.
        var zibbet = Build("{Zibbet: {}, children: {Art: {SpriteRenderer: {}}}}").GetComponent<Zibbet>()!;
        zibbet.CharacterName = name;
        return zibbet.GetComponentInChildren<SpriteRenderer>()!;
    }

    /// <summary>
    /// Turns a point in the world into the pixels that Host's pointer calls take, dropping the
    /// depth.
    /// </summary>
    private Vector2 ScreenOf(Vector3 world)
    {
        var point = _camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// The scene creates this view by its type name and the test never holds the instance, which is
    /// why the list is static.
    /// </summary>
    public sealed class ReturnHost : View
    {
        public static List<string> Returns { get; } = [];

        public override void OnFocusGain()
        {
            base.OnFocusGain();
            Returns.Add(FlowManager.Instance.LastUsedActionKey);
        }
    }

    /// <summary>A game that chooses its picture as it starts, as the puzzle chooses its strips.</summary>
    public sealed class PicturingMicrogame : BaseMicrogame
    {
        public const string Chosen = "Chosen";

        public override void Initialize(Action<BaseMicrogame>? onMicrogameEnded, IReadOnlyDictionary<string, object?>? parameters)
        {
            base.Initialize(onMicrogameEnded, parameters);
            // A new texture is made at each start, so the device can know it only by its name and
            // not by reference.
            GetComponent<MeshRenderer>()!.Material.MainTexture = new Texture(2, 2) { Name = Chosen };
        }
    }

    /// <summary>A game that ends when the test says so, and counts how often it is told its clipping edges.</summary>
    public sealed class CueMicrogame : BaseMicrogame, IClippedMicrogame
    {
        public int ClippingLimitsSet { get; private set; }

        /// <summary>
        /// Opens the base class's stop callback to the test, which checks that an obstacle's game
        /// has been given one.
        /// </summary>
        public Action? StopAction => m_StopMicrogameTimer;

        public void SetClippingLimits() => ClippingLimitsSet++;
    }
}
