/*
 * Checks the pieces laid over a running level: the obstacle meter, the slots of a find quest, the
 * intro banner and the character button. Each test builds its piece from an inline scene or the
 * shipped prefab, sets the current quest first where the piece reads it, and then steps simulated
 * time until a callback or state can be checked. Spoken lines are checked through Recorder, which
 * is registered as an observer and writes the event keys to a shared list.
 */
using Tolvo.Audio;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Level;

public sealed class HUDTests : LevelTest
{
    /// <summary>
    /// Keys of the announced events, in order. The test framework makes a new instance of the class
    /// for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    /// <summary>
    /// The 10 second limit loses the panel's 0.5 second slide and one more second, which leaves 10
    /// - 0.5 - 1 = 8.5 on the meter.
    /// </summary>
    [Fact]
    public void TheMeterRunsOverTheLimitLessTheSlideAndASecondAndWarnsOnceNearTheEnd()
    {
        var meter = Build("""
            ObstacleTimer: {panel: ./Panel, meterIndicator: ./Marker, maxLimit: ./End}
            children:
              Panel: {UIPanel: {animationDuration: 0.5}}
              Marker: {}
              End: {position: [400, 0, 0]}
            """).GetComponent<ObstacleTimer>()!;
        meter.RegisterObserver(new Recorder(_heard));

        meter.StartTimer(10f);
        Assert.Equal(8.5f, meter.MaxTime);
        // The marker appears when the meter begins to run, so the fractions below are counted from
        // here and not from StartTimer.
        StepUntil(() => meter.MeterIndicator!.SceneObject.IsActiveSelf, 1f);
        // Brackets the warning: at 85 percent (7.225 s) nothing has been said, and at 95 percent
        // (8.075 s) it has. One more second passes 8.5, so success is lost and the marker rests on
        // the end point at 400.
        StepSeconds(8.5f * 0.85f);
        Assert.Empty(_heard);
        StepSeconds(8.5f * 0.1f);
        Assert.Equal([ObstacleTimer.EVENT_OBSTACLE_TIMER], _heard);
        Assert.True(meter.IsSuccess);

        StepSeconds(1f);
        Assert.False(meter.IsSuccess);
        Assert.Equal(400f, meter.MeterIndicator!.LocalPosition.X, 0.01f);
        Assert.Single(_heard);
    }

    /// <summary>
    /// The first stop comes before any start and must do no harm to the run that follows. A meter
    /// stopped before its limit keeps its success and hides itself.
    /// </summary>
    [Fact]
    public void StoppingAMeterThatIsNotRunningChangesNothing()
    {
        var meter = Build("ObstacleTimer: {}").GetComponent<ObstacleTimer>()!;

        meter.StopTimer();
        meter.StartTimer(5f);
        StepSeconds(1f);
        meter.StopTimer();
        StepSeconds(0.5f);

        Assert.False(meter.IsStarted);
        Assert.True(meter.IsSuccess);
        Assert.False(meter.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void AFindQuestsSlotsFillFromTheLeftAndASurplusItemStillLetsTheLevelGoOn()
    {
        // Both the finished look and the target of the payoff tween point at the same child, which
        // is enough for a slot to complete.
        AddContent("Fixtures/Slot.yaml", "HUDItem: {completed: ./Look, payoffTweenTo: ./Look}\nchildren: {Look: {}}");
        var quest = StartQuest(eQuestGoal.FIND, eCharacter.BARLEYTON, eCharacter.GLENSILK);
        // The name has to equal the loader's key for the slot to be found, and the count decides
        // how many slots are made. Both must be set before Initialize.
        quest.GoalItem = quest.GoalItem with { m_Name = "Carrot", m_Count = 3 };
        var hud = Build("""
            GameSceneHUD: {itemsAnchor: ./Items}
            Loader: {assetPathList: {Carrot: Fixtures/Slot}}
            children: {Items: {position: [300, 300, 0]}}
            """).GetComponent<GameSceneHUD>()!;
        hud.Initialize();
        // The first slot sits on the anchor at 300 and each further one 90 units to its left: 300,
        // 210, 120.
        Assert.Equal([300f, 210f, 120f], hud.Items.Select(item => item.Transform.Position.X));

        var done = 0;
        // The fourth item has no slot left among the three, yet its callback must still run, or
        // the level would wait for ever. Comparing the count after each item also catches a
        // callback that runs twice.
        for (var found = 1; found <= 4; found++)
        {
            var item = new SceneObject($"Carrot{found}");
            hud.CompleteNext(item, found, () => done++);
            StepSeconds(3f);
            Assert.Equal(found, done);
        }

        Assert.All(hud.Items, item => Assert.True(item.IsComplete));
    }

    /// <summary>
    /// The setting decides only whether EVENT_ITEM_RECEIVED is sent. The callback runs in both
    /// cases, so progress never hangs on the sound.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastItemIsAnnouncedOnlyWhenVoiceoversAreOnAndThePanelsHideEitherWay(bool voiceovers)
    {
        AddContent("Fixtures/Slot.yaml", "HUDItem: {completed: ./Look, payoffTweenTo: ./Look}\nchildren: {Look: {}}");
        var quest = StartQuest(eQuestGoal.FIND, eCharacter.BARLEYTON);
        quest.GoalItem = quest.GoalItem with { m_Name = "Carrot", m_Count = 1 };
        var hud = Build("""
            GameSceneHUD: {}
            Loader: {assetPathList: {Carrot: Fixtures/Slot}}
            """).GetComponent<GameSceneHUD>()!;
        hud.Initialize();
        hud.RegisterObserver(new Recorder(_heard));
        AudioManager.Instance!.IsVOEnabled = voiceovers;
        var done = false;

        hud.CompleteNext(new SceneObject("Carrot"), 1, () => done = true);
        StepSeconds(3f);

        Assert.Equal(voiceovers ? [GameSceneHUD.EVENT_ITEM_RECEIVED] : [], _heard);
        Assert.True(done);
    }

    /// <summary>
    /// With a goal of NONE the HUD switches itself off and accepts a null item without throwing.
    /// The callback is not run, so a caller can't count on it to go on outside a find quest.
    /// </summary>
    [Fact]
    public void OutsideAFindQuestTheHUDStaysAwayAndHoldsNothingUp()
    {
        StartQuest(eQuestGoal.NONE, eCharacter.BARLEYTON);
        var hud = Build("GameSceneHUD: {}").GetComponent<GameSceneHUD>()!;
        var done = false;

        hud.Initialize();
        hud.CompleteNext(null, 1, () => done = true);

        Assert.False(hud.SceneObject.IsActiveSelf);
        Assert.False(done);
    }

    /// <summary>
    /// Only the COLLECTION reward is announced with the stained glass event; a STORY reward comes
    /// in silently. The outro is started after the intro's callback, as the two work on the same
    /// prize.
    /// </summary>
    [Theory]
    [InlineData(eQuestReward.STORY)]
    [InlineData(eQuestReward.COLLECTION)]
    public void TheBannerShowsThePrizeThenDropsItIntoTheBagAndGoes(eQuestReward reward)
    {
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, reward, eQuestGoal.NONE, 2, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        var banner = Build("""
            IntroBanner: {assetContainer: ./Banner, showTransform: ./Shown, startTransform: ./Start, rewardObject: ./Banner/Prize, bagReward: ./Bag}
            children:
              Start: {position: [-900, 200, 0]}
              Shown: {position: [0, 200, 0]}
              Banner: {children: {Prize: {MeshRenderer: {}}}}
              Bag: {position: [300, -100, 0], children: {Look: {MeshRenderer: {}}}}
            """).GetComponent<IntroBanner>()!;
        banner.RegisterObserver(new Recorder(_heard));
        var shown = false;
        var bagged = false;

        banner.StartIntroSequence(() => shown = true);
        StepUntil(() => shown, 5f);
        Assert.Equal(reward == eQuestReward.STORY ? [] : [IntroBanner.EVENT_STAIN_GLASS_INTRO], _heard);
        banner.StartOutroSequence(() => bagged = true);
        StepUntil(() => bagged, 5f);

        // The banner removes itself, and its absence is checked one frame after the outro's
        // callback.
        Step();
        Assert.False(banner.Exists());
    }

    [Theory]
    [InlineData(eLocation.GLOAMWOOD_FOREST, eQuestGoal.FIND, 3)]
    [InlineData(eLocation.BRICKHAVEN, eQuestGoal.FIND, 6)]
    [InlineData(eLocation.SPIRESHOLD, eQuestGoal.RESCUE, 0)]
    public void TheRibbonNamesThePlaceInEveryLanguageAndShowsTheThingsToFindOrElseTheThief(eLocation location, eQuestGoal goal, int things)
    {
        var quest = new QuestDefinition();
        quest.Initialize(location, eQuestReward.STORY, goal, 2, isForced: false);
        quest.GoalItem = new QuestGoalData.sGoalItem { m_Name = things > 0 ? "Mushroom" : "", m_Count = things };
        QuestDefinition.InitializeCurrentQuest(quest);
        // Uses the shipped prefab, because the test is about its real layout, texts and pictures.
        var banner = EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/HUD/IntroBanner")!).GetComponent<IntroBanner>()!;
        Step();

        banner.StartIntroSequence(null);
        Step();

        var key = IntroBanner.PlaceNameKey(location);
        // The key on the label must also stand in the string table of each of the three languages,
        // or the place would have no name there.
        Assert.Equal(key, banner.PlaceName!.LocalizedKey);
        Assert.All(["EN", "FR", "ES"], language =>
            Assert.Contains($"<Key>{key}</Key>", Resources.Load<TextAsset>($"XML/LocalizedStrings/{language}/strings")!.Text, StringComparison.Ordinal));

        var ribbon = banner.PlaceName.Transform.Parent!.GetComponent<SpriteRenderer>()!.Bounds;
        var mushroom = Resources.Load<Sprite>("Art/QuestGoal/Find/Mushroom");
        var pictures = banner.GetComponentsInChildren<SpriteRenderer>().Where(picture => picture.Sprite == mushroom).ToList();
        Assert.Equal(things, pictures.Count);
        // Each picture's right edge must lie to the right of the name's position and at least 20
        // units inside the ribbon's right end.
        Assert.All(pictures, picture => Assert.InRange(picture.Bounds.Max.X, banner.PlaceName.Transform.Position.X, ribbon.Max.X - 20f));
        // Goal pictures and the thief exclude each other: a find quest shows as many mushrooms as
        // its count, and the rescue case, with none, shows the thief.
        Assert.Equal(things == 0, banner.GoalThief!.IsActive);

        // The longest name is made small enough to end before the goal's first picture.
        banner.PlaceName.UpdateText("Bosque de Gloamwood");
        var written = banner.PlaceName.GetComponent<WorldText>()!.Bounds;
        var goalStart = things > 0 ? pictures.Min(picture => picture.Bounds.Min.X) : banner.GoalThief.GetComponentsInChildren<Renderer>().Min(part => part.Bounds.Min.X);
        // The lower bound demands that the name stays at least 100 units wide, so shrinking it to
        // almost nothing would not pass.
        Assert.InRange(written.Max.X, written.Min.X + 100f, goalStart);
    }

    /// <summary>
    /// The banner hangs under a separate root, so switching that root off makes it inactive in
    /// mid-intro, when a new coroutine could not be started on it. The fade must still reach full
    /// alpha and the callback must still come.
    /// </summary>
    [Fact]
    public void ABannerTakenOffWithItsSceneMidwayFinishesItsFadesWithoutARoutine()
    {
        var quest = new QuestDefinition();
        quest.Initialize(eLocation.THISTLEMOOR, eQuestReward.STORY, eQuestGoal.NONE, 2, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        var root = Build("""
            children:
              Banner:
                IntroBanner: {assetContainer: ./Slide, showTransform: ./Shown, beams: ./Beams, rewardObject: ./Slide/Prize}
                children:
                  Shown: {position: [0, 200, 0]}
                  Slide: {children: {Prize: {MeshRenderer: {}}}}
                  Beams: {MeshRenderer: {}}
            """);
        var banner = root.GetComponentInChildren<IntroBanner>()!;
        var shown = false;

        banner.StartIntroSequence(() => shown = true);
        StepSeconds(0.5f);
        root.SetActive(false);
        StepUntil(() => shown, 5f);

        Assert.Empty(Problems);
        Assert.Equal(1f, banner.Beams!.GetComponent<MeshRenderer>()!.Material.Color.A);
    }

    /// <summary>
    /// The icon is hidden by the first frame, not by the scene, hence the step before the check.
    /// Each press flips it and raises the response once, so two presses end hidden with a count of
    /// 2.
    /// </summary>
    [Fact]
    public void ACharacterButtonHidesItsIconAtFirstAndEachPressShowsOrHidesItAgain()
    {
        var button = Build("""
            SelectCharacterButton: {character: GLENSILK, iconObject: ./Icon}
            children: {Icon: {}}
            """).GetComponent<SelectCharacterButton>()!;
        var icon = button.IconObject!.SceneObject;
        var fired = 0;
        button.ButtonFiredResponse += () => fired++;
        Step();
        Assert.Equal(eCharacter.GLENSILK, button.Character);
        Assert.False(icon.IsActiveSelf);

        button.OnButtonFire();
        Assert.True(icon.IsActiveSelf);
        button.OnButtonFire();
        Assert.False(icon.IsActiveSelf);
        Assert.Equal(2, fired);
    }

    /// <summary>
    /// Ignores notifications whose argument is not a dictionary. A dictionary without the event key
    /// throws, so a malformed announcement fails the test.
    /// </summary>
    private sealed class Recorder(List<string> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args)
        {
            if (args is Dictionary<string, object?> payload)
            {
                heard.Add((string)payload[VoiceoverEventHandler.PARAMETER_EVENT_KEY]!);
            }
        }
    }
}
