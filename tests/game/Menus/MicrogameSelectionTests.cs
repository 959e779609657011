/*
 * Exercises the screen on which the player picks a microgame, from the opening of its banners to
 * the choice or the back key reaching the screen below. Open triggers the pop-up with the offered
 * games as parameters, and the tests step time, tap banners through the camera and read the
 * panels. ChoiceHost lies underneath and, on regaining focus from the selection, notes the game
 * handed back and whether it was forced, or counts a back. Its static records are reset in the
 * constructor before the flow is launched. One test calls the weighted draw directly, without
 * opening the screen.
 */
using Tolvo.Cameras;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.TouchInput;
using static SundrelQuest.GameEnums;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Menus;

/// <summary>The shipped choice of microgame, opened over a screen that records what it hands back.</summary>
public sealed class MicrogameSelectionTests : GameTest
{
    /// <summary>
    /// QUIT names no view, so it closes the selection and uncovers HOST.
    /// </summary>
    private const string Flow = """
        <flow>
          <action key="QUIT"/>
          <action key="GO_TO_MICROGAME_SELECTION" view="MICROGAME_SELECTION" popup="true" overlay="false"/>
          <view key="HOST" name="Host" contextName="Host"/>
          <view key="MICROGAME_SELECTION" name="MicrogameSelection" contextName="MicrogameSelection"/>
        </flow>
        """;

    private readonly Camera _camera;

    public MicrogameSelectionTests()
    {
        _camera = Build("{position: [0, 0, -1000], Camera: {isMain: true, orthographicSize: 384}}").GetComponent<Camera>()!;
        CameraManager.Instance.MainCamera = _camera;
        TouchManager.PrewarmInstance();
        // ChoiceHost keeps its notes in static members, so those of an earlier test are wiped
        // before the flow starts.
        ChoiceHost.Choices.Clear();
        ChoiceHost.Backs = 0;
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, QuestManager.eQuestReward.STORY, QuestManager.eQuestGoal.RESCUE, 2, false);
        QuestDefinition.InitializeCurrentQuest(quest);
        // The tests rest on this pair: KICK is Barleyton's game and FIND is Glensilk's, while
        // DANCE and SENSE belong to neither.
        QuestDefinition.SetQuestZibbets([eCharacter.BARLEYTON, eCharacter.GLENSILK], false, null);
        AddContent("XML/Flow.xml", Flow);
        AddContent("Scenes/Host.scene.yaml", $"children: {{Host: {{{nameof(ChoiceHost)}: {{}}}}}}");
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "HOST");
        FlowManager.Instance.BackButton = BackButton.Create();
        FlowManager.Instance.Launch();
        StepUntil(() => !FlowManager.Instance.IsBusy);
        Step();
    }

    /// <summary>
    /// Looked up anew at each use, so it turns null once the selection has closed.
    /// </summary>
    private static MicrogameSelectionView? Screen => Scenes.FindAll<MicrogameSelectionView>().FirstOrDefault();

    [Fact]
    public void TheGroupsTwoGamesGetABannerEachAndOnlyTheFirstTapIsHandedBack()
    {
        List<eMicrogame> offered = [eMicrogame.DANCE, eMicrogame.KICK, eMicrogame.FIND];
        var shown = 0;

        Open(offered, onShow: () => shown++);
        StepSeconds(1f);

        var panels = Screen!.MicrogamePanels;
        // DANCE drops out as nobody in the group plays it, and the rest keep their order, the
        // first banner lying lowest. The caller's own list must still hold all three games
        // afterwards.
        Assert.Equal([eMicrogame.KICK, eMicrogame.FIND], panels.Select(panel => panel.Microgame));
        Assert.True(panels[0].Transform.Position.Y < panels[1].Transform.Position.Y);
        Assert.Equal([eMicrogame.DANCE, eMicrogame.KICK, eMicrogame.FIND], offered);
        Assert.Equal(1, shown);
        Assert.All(panels, panel => Assert.True(panel.SelectionButton!.IsEnabled));
        Assert.True(panels[0].IsGlowing);

        // The second banner is still within reach while the first slides away.
        Tap(panels[1]);
        // One tap disables both buttons at once, so the tap on the other banner 0.1 seconds later
        // leaves no second choice. The false in the result says that the player chose.
        Assert.All(panels, panel => Assert.False(panel.SelectionButton!.IsEnabled));
        StepSeconds(0.1f);
        Tap(panels[0]);
        StepSeconds(1.5f);

        Assert.Equal((eMicrogame.FIND, false), Assert.Single(ChoiceHost.Choices));
        Assert.Null(Screen);
        Assert.Equal("HOST", FlowManager.Instance.CurrentView!.Key);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void TheBannersAndTheirDimWaitForTheCharactersPortraitsOnTheCardThoughTheScreenBelowIsToldAtOnce()
    {
        var isReady = false;
        List<string> asked = [];
        Graphics.Device = new StandInDevice(texture =>
        {
            // The names are noted even while the answer is no, which shows that both characters'
            // portraits are among the pictures waited for.
            asked.Add(texture.Name);
            return isReady;
        });
        try
        {
            var shown = 0;
            Open([eMicrogame.KICK, eMicrogame.FIND], onShow: () => shown++);
            StepSeconds(1f);
            var panels = Screen!.MicrogamePanels;
            // The callback has already run although banners and dim are still held back, so the
            // screen below does not wait for the pictures.
            Assert.Equal(1, shown);
            Assert.All(panels, panel => Assert.True(panel.IsHidden));
            Assert.Equal(0f, OverlayController.GetOverlay(MicrogameSelectionView.SELECTION_OVERLAY_ID).CurrentAlpha);
            Assert.Contains(asked, name => name.StartsWith("Barleyton", StringComparison.Ordinal));
            Assert.Contains(asked, name => name.StartsWith("Glensilk", StringComparison.Ordinal));

            // The first slides in on the frame after, and the second a quarter of a second behind it.
            isReady = true;
            Step(2);
            Assert.False(panels[0].IsHidden);
            StepSeconds(1f);
            Assert.All(panels, panel => Assert.False(panel.IsHidden));
            Assert.True(panels[0].IsGlowing);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void WithoutTheirPicturesTheBannersComeAfterAFewSeconds()
    {
        // No picture ever becomes ready. The banners are still hidden after 1 second and must be
        // there after 6, so the wait has a limit somewhere between.
        Graphics.Device = new StandInDevice(_ => false);
        try
        {
            Open([eMicrogame.KICK, eMicrogame.FIND]);
            StepSeconds(1f);
            var panels = Screen!.MicrogamePanels;
            Assert.All(panels, panel => Assert.True(panel.IsHidden));

            StepSeconds(5f);
            Assert.All(panels, panel => Assert.False(panel.IsHidden));
            Assert.True(OverlayController.GetOverlay(MicrogameSelectionView.SELECTION_OVERLAY_ID).CurrentAlpha > 0f);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Theory]
    [InlineData(new[] { eMicrogame.DANCE, eMicrogame.KICK }, eMicrogame.KICK)]
    [InlineData(new[] { eMicrogame.DANCE, eMicrogame.SENSE }, eMicrogame.DANCE)]
    public void WithOneGameOrNoneForTheGroupTheChoiceIsMadeAloneOnTheNextFrame(eMicrogame[] offered, eMicrogame handed)
    {
        // With DANCE and KICK just one game is the group's, and with DANCE and SENSE none is. Both
        // cases skip the banners and come back with the forced flag set.
        Open([.. offered]);
        StepUntil(() => ChoiceHost.Choices.Count > 0, 1f);

        Assert.Equal((handed, true), Assert.Single(ChoiceHost.Choices));
    }

    [Fact]
    public void AGameThatStartsACombinationWithAGameOutsideTheGroupIsLeftOut()
    {
        // FIND is the group's own game, but its combination goes on to DANCE, which nobody here
        // can play. That leaves KICK alone, so it is handed back as forced.
        Open([eMicrogame.KICK, eMicrogame.FIND], combos: new() { [eMicrogame.FIND] = [eMicrogame.FIND, eMicrogame.DANCE] });
        StepUntil(() => ChoiceHost.Choices.Count > 0, 1f);

        Assert.Equal((eMicrogame.KICK, true), Assert.Single(ChoiceHost.Choices));
    }

    [Fact]
    public void TheGlowPassesFromBannerToBannerAfterThreeCyclesAndAPause()
    {
        Open([eMicrogame.KICK, eMicrogame.FIND]);
        StepSeconds(0.8f);
        var panels = Screen!.MicrogamePanels;
        Assert.True(panels[0].IsGlowing);

        // Half a cycle in, the glow is drawn at its full strength: it is the choice's only hint.
        StepSeconds(MathF.PI - 0.8f);
        Assert.InRange(DrawnGlow(panels[0]), 0.8f, 1f);
        Assert.Equal(0f, DrawnGlow(panels[1]));

        // This brings the time since opening to 6π + 0.5, about 19.35 seconds, with the first glow
        // in its third cycle. At 19.95 neither banner glows, and at 20.95 the pause is over and
        // the second has its turn.
        StepSeconds(3 * 2 * MathF.PI - MathF.PI + 0.5f);
        Assert.True(panels[0].IsGlowing);
        StepSeconds(0.6f);
        Assert.False(panels[0].IsGlowing || panels[1].IsGlowing);
        StepSeconds(1f);

        Assert.True(panels[1].IsGlowing);
    }

    [Theory]
    [InlineData(1f)]
    // Before the banners have come in.
    [InlineData(0f)]
    public void TheBackKeyTakesTheBannersAndTheDimAwayAndHandsBackThatNoneWasChosen(float wait)
    {
        Open([eMicrogame.KICK, eMicrogame.FIND]);
        StepSeconds(wait);
        // Gives the triggered action a frame to open the view, without which Screen would be null
        // in the case that waits 0 seconds.
        Step();
        var panels = Screen!.MicrogamePanels;

        FlowManager.Instance.BackButton!.Press();
        StepSeconds(0.1f);
        Assert.All(panels, panel => Assert.False(panel.SelectionButton!.IsEnabled));
        StepSeconds(1.5f);

        Assert.Null(Screen);
        Assert.Equal("HOST", FlowManager.Instance.CurrentView!.Key);
        Assert.Empty(ChoiceHost.Choices);
        Assert.Equal(1, ChoiceHost.Backs);
        Assert.Equal(0f, OverlayController.GetOverlay(MicrogameSelectionView.SELECTION_OVERLAY_ID).CurrentAlpha);
        // HOST is current again, so another press must not be counted as a second return from the
        // selection.
        FlowManager.Instance.BackButton!.Press();
        StepSeconds(0.5f);
        Assert.Equal(1, ChoiceHost.Backs);
    }

    [Fact]
    public void TheDrawFavoursTheCharactersWhoMeetFewestObstaclesInTheLocation()
    {
        // Barleyton can play 3 of Thistlemoor's obstacles, Glensilk 1, Zuzi 1 and Orla 5: weights 7, 9, 9 and 5 out of 30.
        AddContent("Gameplay/ObstacleInfo.json", """
            {"A": {"Microgames": ["Kick", "Telekinesis"], "Locations": ["Thistlemoor"]},
             "B": {"Microgames": ["Kick", "Telekinesis"], "Locations": ["Thistlemoor"]},
             "C": {"Microgames": ["Kick", "Find", "Fly", "Telekinesis"], "Locations": ["Thistlemoor"]},
             "D": {"Microgames": ["Telekinesis"], "Locations": ["Thistlemoor"]},
             "E": {"Microgames": ["Telekinesis"], "Locations": ["Thistlemoor"]}}
            """);
        // The counts are built from the obstacle file, so they are rebuilt after its content has
        // been replaced. The four counts add up to 10 and each weight is 10 less the character's
        // own: 10 - 3 = 7 for KICK, 10 - 5 = 5 for TELEKINESIS.
        ObstacleManager.Instance.InitializeObstacleCountDictionary();
        List<eMicrogame> games = [eMicrogame.KICK, eMicrogame.FIND, eMicrogame.FLY, eMicrogame.TELEKINESIS];
        var counts = games.ToDictionary(game => game, _ => 0);

        for (var draw = 0; draw < 6000; draw++)
        {
            counts[MicrogameSelectionView.SelectMicrogame(eLocation.THISTLEMOOR, games)]++;
        }

        // Of 6000 draws about 1400, 1800, 1800 and 1000 are expected. The tolerance allows 150
        // either way, more than four standard deviations, so chance rarely fails the test.
        Assert.Equal([7f / 30, 9f / 30, 9f / 30, 5f / 30], games.Select(game => counts[game] / 6000f), new Near(0.025f));
    }

    /// <summary>
    /// Opens the selection as a level would, by action and parameters. The combinations and the
    /// callback are added only when given, so their keys are absent otherwise.
    /// </summary>
    private static void Open(List<eMicrogame> microgames, Dictionary<eMicrogame, List<eMicrogame>>? combos = null, Action? onShow = null)
    {
        var parameters = new Dictionary<string, object?> { [MicrogameSelectionView.MICROGAMES_KEY] = microgames, [PARAM_IS_DEBUG] = false };
        if (combos is not null)
        {
            parameters[MicrogameSelectionView.MICROGAME_COMBOS_KEY] = combos;
        }

        if (onShow is not null)
        {
            parameters[MicrogameSelectionView.ON_SHOW_CALLBACK_KEY] = onShow;
        }

        FlowManager.Instance.TriggerAction(GO_TO_MICROGAME_SELECTION, parameters);
    }

    /// <summary>How strongly the glow is drawn: its picture's own colour and its material's, together.</summary>
    private static float DrawnGlow(MicrogamePanel panel)
    {
        var glow = Assert.IsType<SpriteRenderer>(panel.m_Glow);
        // The two alphas multiply, so a glow faded by either one counts as faded.
        return glow.Color.A * glow.Material.Color.A;
    }

    private void Tap(MicrogamePanel panel)
    {
        // The banner's position is read at the moment of the tap, so a banner that is sliding is
        // still hit. The two frames afterwards let the tap be handled.
        var point = _camera.WorldToScreenPoint(panel.m_PanelSprite!.Transform.Position);
        Host.Tap(new Vector2(point.X, point.Y));
        Step(2);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Nearness is not transitive, so no finer hash could agree with Equals; one hash for all
        /// values keeps the comparer's contract.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>The screen under the choice, which writes down each choice handed back to it.</summary>
    public sealed class ChoiceHost : View
    {
        public static List<(eMicrogame Microgame, bool Forced)> Choices { get; } = [];

        /// <summary>How often the choice was left by the back key.</summary>
        public static int Backs { get; set; }

        public override void OnFocusGain()
        {
            base.OnFocusGain();
            // The check on the last view keeps focus gained in other ways, such as at launch, out
            // of the notes. A missing key or a value that is not true counts as no back.
            if (FlowManager.Instance.LastActiveViewKey == MICROGAME_SELECTION_VIEW_KEY && Parameters?.GetValueOrDefault(MicrogameSelectionView.BACK_KEY) is true)
            {
                Backs++;
            }

            if (FlowManager.Instance.LastActiveViewKey == MICROGAME_SELECTION_VIEW_KEY && Parameters?.GetValueOrDefault(MICROGAME_KEY) is eMicrogame chosen)
            {
                // Without the forced key the choice is noted as the player's own.
                Choices.Add((chosen, Parameters.GetValueOrDefault(FORCED_MICROGAME_KEY) is true));
            }
        }
    }
}
