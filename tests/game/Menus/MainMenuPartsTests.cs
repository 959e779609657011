using Tolvo.Flow;
using Tolvo.Flow.LoadingScreens;
using static SundrelQuest.GameEnums;

namespace SundrelQuest.Tests.Menus;

/// <summary>The menu's smaller pieces on their own: a stool of the selection, the zoom group and the marketing hook.</summary>
public sealed class MainMenuPartsTests : GameTest
{
    /// <summary>
    /// Collects the placements the marketing hook reports. xUnit makes a new instance for each test
    /// case, so each row of the theory begins with an empty list.
    /// </summary>
    private readonly List<string> _placements = [];

    /// <summary>
    /// Loads the animation data before any test body runs, because the chair tests build characters
    /// and play their reactions.
    /// </summary>
    public MainMenuPartsTests() => CharacterAnimationDataManager.Instance.Initialize();

    [Fact]
    public void ASeatedFriendShowsItsMarkWhenItsReactionEndsAndNotWhenItHopsOffBefore()
    {
        var chair = MakeChair();
        var barleyton = MakeCharacter("Barleyton");
        var mark = chair.m_Emblems.Single(emblem => emblem.m_Character == eCharacter.BARLEYTON).m_Emblem!;
        List<string> settled = [];

        chair.OnCharacterSelected(barleyton, () => settled.Add("settled"));
        Assert.True(barleyton.SceneObject.IsActive);
        Assert.Equal(eCharacter.BARLEYTON, chair.CharacterType);
        // Short enough to interrupt the reaction. The two seconds after hopping off then give a
        // late callback or mark every chance to appear, and neither may.
        StepSeconds(0.2f);
        chair.OnCharacterUnselected();
        StepSeconds(2f);
        Assert.False(mark.IsActive);
        Assert.Empty(settled);
        Assert.False(barleyton.SceneObject.IsActive);

        // The same two seconds without the interruption do bring the mark and the callback. That
        // proves the wait above was long enough, and that an interrupted chair can be used again.
        chair.OnCharacterSelected(barleyton, () => settled.Add("settled"));
        StepSeconds(2f);
        Assert.True(mark.IsActive);
        Assert.Equal(["settled"], settled);
    }

    [Fact]
    public void TheMenusPiecesFadeInOnceTheCardHoldsTheirPicturesAndFadeOutWithoutWaiting()
    {
        Build("{position: [0, 0, -1000], Camera: {}}");
        var menu = Build("MainMenuContext: {}").GetComponent<MainMenuContext>()!;
        var piece = Build("MeshRenderer: {}").GetComponent<MeshRenderer>()!;
        (piece.Material.MainTexture, piece.Material.Color) = (new Texture(2, 2), Color.Clear);
        var isReady = false;
        // The device asks this lambda whether it holds a picture. It reads isReady at each call,
        // so flipping the variable is enough to finish the upload.
        Graphics.Device = new StandInDevice(_ => isReady);
        try
        {
            menu.DisplayUI([piece.SceneObject], true);
            // Twice the fade time with nothing ready must leave the piece fully clear: the fade
            // has not begun, as opposed to running unseen.
            StepSeconds(MainMenuContext.UI_FADE_TIME * 2f);
            Assert.Equal(0f, piece.Material.Color.A);

            isReady = true;
            StepSeconds(MainMenuContext.UI_FADE_TIME * 2f);
            Assert.Equal(1f, piece.Material.Color.A);

            // Not ready again, yet fading out must reach zero. Waiting for pictures applies to the
            // way in alone.
            isReady = false;
            menu.DisplayUI([piece.SceneObject], false);
            StepSeconds(MainMenuContext.UI_FADE_TIME * 2f);
            Assert.Equal(0f, piece.Material.Color.A);
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void TheEndOfGameTableauSwitchesTheSleepingCharacterOnAndSeatsItAtItsAnchorShownOnceTheCardHoldsItsPictures()
    {
        Build("{position: [0, 0, -1000], Camera: {}}");
        var chair = MakeChair();
        var mosswhisk = MakeCharacter("Mosswhisk");
        var isReady = false;
        Graphics.Device = new StandInDevice(_ => isReady);
        try
        {
            // The character arrives switched off from MakeCharacter, so its being active
            // afterwards is PopulateChair's work.
            chair.PopulateChair(mosswhisk, 0.7f);

            Assert.True(mosswhisk.SceneObject.IsActive);
            Assert.Equal(chair.Transform.Find("Anchor"), mosswhisk.Transform.Parent);
            Assert.Equal(eCharacter.MOSSWHISK, chair.CharacterType);
            Assert.True(chair.IsSelected);
            var renderers = mosswhisk.GetComponentsInChildren<Renderer>(includeInactive: true);
            // Guards the checks below, which would pass without testing anything if the list were
            // empty.
            Assert.NotEmpty(renderers);
            StepSeconds(0.5f);
            // The character is active but its renderers are off until the pictures are held; one
            // frame after that they are all on.
            Assert.DoesNotContain(renderers, renderer => renderer.Enabled);

            isReady = true;
            Step();
            Assert.All(renderers, renderer => Assert.True(renderer.Enabled));
        }
        finally
        {
            Graphics.Device = null;
        }
    }

    [Fact]
    public void AZoomGroupEndsWithItsLastTweenAndIgnoresASecondStartMeanwhile()
    {
        // Quick is over at 0.2 seconds and Slow at 0.5 + 0.5 = 1 second. At 0.6 the group must
        // still be running, and at 1.2 it must have ended, with the first callback alone.
        var controller = Build("""
            ZoomParallaxController: {m_ZoomInfos: [./Quick, ./Slow]}
            children:
              Quick: {ZoomParallaxInfo: {m_Time: 0.2, m_EndPosition: [10, 0, 0]}}
              Slow: {ZoomParallaxInfo: {m_Delay: 0.5, m_Time: 0.5, m_EndScale: [0.5, 0.5, 1]}}
            """).GetComponent<ZoomParallaxController>()!;
        List<string> ended = [];

        controller.StartSequence(() => ended.Add("first"));
        controller.StartSequence(() => ended.Add("second"));
        StepSeconds(0.6f);
        Assert.Empty(ended);
        StepSeconds(0.6f);
        Assert.Equal(["first"], ended);
        Assert.False(controller.IsRunning);

        // With nothing to wait for, the callback comes inside the call itself, without a frame
        // passing.
        controller.StartSequence([], () => ended.Add("empty"));
        Assert.Equal(["first", "empty"], ended);
    }

    [Fact]
    public void AMapWithoutQuestsGetsNoHandButKeepsWaitingForOne()
    {
        var hints = Build("""
            ClickHoldHint: {}
            MainMenuHintController: {m_HandHint: ., m_PlayOnStart: true}
            children: {Map: {SigilMap: {}}}
            """).GetComponent<MainMenuHintController>()!;
        // Wired by hand because the map is a child here and not one of the properties in the
        // description. It has no quests, so the hint has nowhere to point.
        hints.m_SigilMap = hints.GetComponentInChildren<SigilMap>();
        var starts = 0;
        hints.m_HandHint!.OnStartDelegate = () => starts++;

        // Three full waiting periods: the timer must run out and start over without showing the
        // hand or logging a warning.
        StepSeconds(3f * MainMenuHintController.HINT_TIMER_TIME);

        Assert.Equal(0, starts);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The two GAME_SCENE rows differ in the payoff flag alone, which turns HomeButton into
    /// MainMenu. The last view has to be set before the call, since the choice is made during it
    /// when no loading screen is up.
    /// </summary>
    [Theory]
    [InlineData("SPLASH", false, "Launch")]
    [InlineData("INTRO", true, "Launch")]
    [InlineData("CROSS_PROMO_DRAWER", false, "Launch")]
    [InlineData("GAME_SCENE", false, "HomeButton")]
    [InlineData("GAME_SCENE", true, "MainMenu")]
    [InlineData("REWARD_ROOM", false, "")]
    public void ThePlacementDependsOnWhereTheChildCameFrom(string lastView, bool returnFromPayoff, string placement)
    {
        FlowManager.Instance.LastActiveViewKey = lastView;

        MainMenuMarketing.OnMenuDisplayed(returnFromPayoff, _placements.Add, null);

        Assert.Equal([placement], _placements);
    }

    [Fact]
    public void UnderALoadingScreenThePlacementIsChosenOnceItIsDownAndNeverAgainAtLaterLoads()
    {
        var screen = Spawn<LoadingScreen>();
        (FlowManager.Instance.LoadingScreen, FlowManager.Instance.LastActiveViewKey, screen.IsBusy) = (screen, "SPLASH", true);

        // The screen is both active and busy, so the choice is put off and three frames bring
        // nothing.
        MainMenuMarketing.OnMenuDisplayed(false, _placements.Add, null);
        Step(3);
        Assert.Empty(_placements);
        screen.IsBusy = false;
        screen.SceneObject.SetActive(false);
        Step(2);
        Assert.Equal(["Launch"], _placements);

        screen.SceneObject.SetActive(true);
        // Plays a later load from start to finish. The hook must have let go of the hidden event
        // after its first use, or the same menu visit would count twice.
        FlowManager.Instance.OnLoadingScreenHidden?.Invoke();
        screen.SceneObject.SetActive(false);
        Step(2);
        Assert.Single(_placements);

        // A loading screen that has hidden already, or stays up idle after its change, holds nothing up.
        MainMenuMarketing.OnMenuDisplayed(false, _placements.Add, null);
        screen.SceneObject.SetActive(true);
        MainMenuMarketing.OnMenuDisplayed(false, _placements.Add, null);
        // One entry from the delayed call and one from each of the two immediate ones. The last
        // was made with the screen active but idle, so being busy is what delays.
        Assert.Equal(["Launch", "Launch", "Launch"], _placements);
    }

    private static CharacterChair MakeChair()
    {
        var chair = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Menus/Chair")!)).GetComponent<CharacterChair>()!;
        chair.Initialize();
        return chair;
    }

    /// <summary>
    /// Builds the character from the shared menu prefab, with the name choosing which one it
    /// becomes. It is switched off before it is returned so that a test can see the chair switch it
    /// on.
    /// </summary>
    private static Character MakeCharacter(string name)
    {
        var menuCharacter = (SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>(MainMenuSelectionController.CHARACTER_BASE_PATH)!);
        menuCharacter.GetComponent<CharacterBuilder>()!.Initialize(name, "");
        menuCharacter.SetActive(false);
        return menuCharacter.GetComponent<Character>()!;
    }
}
