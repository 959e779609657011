/*
 * Opens the real main menu through the flow, from the splash and the opening film, and plays it
 * with taps and the back key. The menu moves between two states: zoomed in on the map of quests,
 * and zoomed out on the choice of friends. OpenMenu brings it up, GoToSelection waits for the map
 * and moves on with a quest, and Tap turns a world position into a touch. Progress, flow and
 * settings live in shared managers, so a test that needs a finished game or a development build
 * sets that up before OpenMenu.
 */
using SundrelQuest.Tests.Flow;
using Tolvo.Flow;
using Tolvo.Platforms;
using Tolvo.TouchInput;
using Tolvo.UI;
using static SundrelQuest.GameEnums;
using static SundrelQuest.QuestManager;

namespace SundrelQuest.Tests.Menus;

/// <summary>The shipped main menu, opened by the flow and touched as a child touches it.</summary>
public sealed class MainMenuTests : GameTest
{
    /// <summary>
    /// Searched for afresh at each use, because the menu is created and destroyed by the flow.
    /// Single throws when there is none or more than one, so wait for the menu before reading this.
    /// </summary>
    private MainMenuContext Menu => Scenes.FindAll<MainMenuContext>().Single();

    private MainMenuSelectionController Selection => Scenes.FindAll<MainMenuSelectionController>().Single();

    private MainMenuZoomedOutState ZoomedOut => Scenes.FindAll<MainMenuZoomedOutState>().Single();

    [Fact]
    public void ANewSessionOpensZoomedOutWithTheWelcomeAndZoomsInToTheMap()
    {
        OpenMenu();

        Assert.IsType<MainMenuZoomedOutState>(Menu.CurrentState);
        Assert.Equal(0f, Menu.BlurEffect!.Material.Color.A);
        Assert.False(Menu.WelcomeVoIsDone);
        // The zoom in comes by itself once the welcome is over. Both conditions are needed, since
        // the map state begins before its quests are in place.
        StepUntil(() => Menu.CurrentState is MainMenuZoomedInState && Menu.HasInitializedQuests, 30f);
        Assert.True(Menu.WelcomeVoIsDone);
        // The flag is static and outlives the menu: cleared here, it keeps the welcome from being
        // played at the next visit in the same session.
        Assert.False(MainMenuContext.PlayWelcomeVO);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void AStoryQuestSeatsItsOwnHeroFirstAndForGoodOnceTheBarHasOpened()
    {
        OpenMenu();
        var quest = OfferedQuest(eQuestReward.STORY);
        var hero = GameConstants.LOCATION_TO_CHARACTER[quest.Location];
        GoToSelection(quest);

        // Taps while the bar opens are dropped: they would take the hero's seat.
        var early = Selection.SelectionButtons.First(button => button.CharacterType != hero);
        // Notifies the controller directly, as a portrait would, so that the tap is refused by the
        // controller's own check and not by a collider that is not yet live.
        Selection.OnNotify(early, early.CharacterType);
        Assert.Empty(Selection.SelectedCharacters);

        // A pop-up that comes and goes while the bar opens does not make them count either.
        ZoomedOut.LoseFocus(null);
        ZoomedOut.GainFocus(null);
        Selection.OnNotify(early, early.CharacterType);
        Assert.Empty(Selection.SelectedCharacters);

        // The hero takes the seat when the bar has opened, not when the quest is picked. That is
        // why the list was empty above even for a forced character.
        StepUntil(() => Selection.IsActive);
        Assert.Equal(hero, Selection.SelectionButtons[0].CharacterType);
        Assert.True(Selection.SelectionButtons[0].IsForced);
        Assert.Equal([hero], Selection.SelectedCharacters);
        Assert.Equal(hero, Selection.Chairs[0].CharacterType);

        // Sending the hero back is refused; the hero stays on the first chair.
        Tap(Selection.SelectionButtons[0].DeselectButton!.Transform.Position);
        Assert.Equal([hero], Selection.SelectedCharacters);
        Assert.True(Selection.Chairs[0].SeatedCharacter!.SceneObject.IsActive);
    }

    [Fact]
    public void ACollectionQuestOffersEveryoneInSeatingOrderAndAFullSelectionFlipsInThePlayButton()
    {
        OpenMenu();
        var quest = OfferedQuest(eQuestReward.COLLECTION);
        GoToSelection(quest);
        StepUntil(() => Selection.IsActive);

        Assert.Equal(MainMenuSelectionController.CHARACTER_SEATING_ORDER, Selection.SelectionButtons.Select(button => button.CharacterType));
        Assert.Empty(Selection.SelectedCharacters);
        var play = Selection.m_PlayButton!;
        Assert.False(play.IsEnabled);

        // One more than the quest needs. With a quest for three friends, four portraits are
        // tapped, three are seated and the fourth finds the selection full.
        var chosen = Selection.SelectionButtons.Take(quest.RequiredZibbetCount + 1).ToList();
        foreach (var button in chosen)
        {
            Tap(button.Transform.Position);
        }

        // One tap too many only shakes its portrait.
        Assert.Equal(chosen.Take(quest.RequiredZibbetCount).Select(button => button.CharacterType), Selection.SelectedCharacters);
        // Chairs fill from the first in the order of the taps, so the two lists must match place
        // by place and not merely hold the same friends.
        Assert.Equal(
            Selection.SelectedCharacters,
            Selection.Chairs.Take(quest.RequiredZibbetCount).Select(chair => chair.CharacterType!.Value));
        Assert.True(play.IsEnabled);

        // Sending one back frees its chair, which the next pick fills first.
        Tap(chosen[0].DeselectButton!.Transform.Position);
        Assert.False(play.IsEnabled);
        Assert.Null(Selection.Chairs[0].CharacterType);
        // The friend refused earlier can be picked now, and takes the first chair, the one just
        // freed, rather than a place after the others.
        Tap(chosen[^1].Transform.Position);
        Assert.Equal(chosen[^1].CharacterType, Selection.Chairs[0].CharacterType);
        Assert.True(play.IsEnabled);
    }

    [Fact]
    public void BackWhileTheBarIsStillOpeningSeatsNobody()
    {
        OpenMenu();
        GoToSelection(OfferedQuest(eQuestReward.STORY));
        // A single frame, so the key arrives while the bar is still opening and the story's hero
        // is not seated yet.
        Step();

        Host.PressKey(Key.Escape);
        StepUntil(() => Menu.CurrentState is MainMenuZoomedInState, 10f);
        // The extra second lets anything left over from the broken-off opening run out. A seat
        // filled late by a leftover callback would show up in the checks below.
        StepSeconds(1f);

        Assert.False(Selection.IsActive);
        Assert.Empty(Selection.SelectedCharacters);
        Assert.All(Selection.Chairs, chair => Assert.False(chair.IsSelected));
    }

    [Fact]
    public void BackOnTheSelectionReturnsToTheMapAndLeavesTheBackKeyToTheMap()
    {
        OpenMenu();
        GoToSelection(OfferedQuest(eQuestReward.COLLECTION));
        StepUntil(() => Selection.IsActive);
        Assert.True(ZoomedOut.IsHandlingBackKey);

        Host.PressKey(Key.Escape);
        StepUntil(() => Menu.CurrentState is MainMenuZoomedInState, 10f);

        Assert.False(ZoomedOut.IsHandlingBackKey);
        Assert.Empty(Selection.SelectedCharacters);
        // Going back also gives up the quest, so that the map does not keep one that nobody is
        // playing.
        Assert.False(QuestDefinition.HasCurrentQuest);
        // The second press shows who has the key now: the map answers with its dialog, and the
        // menu stays zoomed in.
        Host.PressKey(Key.Escape);
        StepUntil(() => FlowManager.Instance.CurrentView?.Key == "DIALOG_PROMPT", 5f);
        Assert.IsType<MainMenuZoomedInState>(Menu.CurrentState);
    }

    [Fact]
    public void AStateThatBeginsUnderTheQuitDialogLeavesTheBackKeyToTheDialog()
    {
        OpenMenu();
        StepUntil(() => Menu is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        Host.PressKey(Key.Escape);
        // Waits for the dialog to be open and the flow to be idle, because a key pressed during a
        // transition might not reach the dialog.
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "DIALOG_PROMPT", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy, 5f);

        // The map's zoom goes on under the dialog, as after a quest tapped just before the back key.
        GoToSelection(OfferedQuest(eQuestReward.COLLECTION));
        Assert.False(ZoomedOut.IsHandlingBackKey);

        // This press closes the dialog and must not also close the selection beneath it. The
        // zoomed-out state takes the key back only after the dialog has gone.
        Host.PressKey(Key.Escape);
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy, 5f);
        StepSeconds(2f);
        Assert.IsType<MainMenuZoomedOutState>(Menu.CurrentState);
        Assert.True(ZoomedOut.IsHandlingBackKey);
    }

    [Fact]
    public void TheChoiceOfFriendsSaysToTapAPictureWhenTheChildWaitsAndToTapPlayAsSoonAsTheGroupIsFull()
    {
        OpenMenu();
        var quest = OfferedQuest(eQuestReward.COLLECTION);
        GoToSelection(quest);
        StepUntil(() => Selection.IsActive);
        var said = new List<string>();
        // Subjects send observers arguments of several kinds, among them the character of a tapped
        // portrait. Only a dictionary with a voice-over key counts as something said; the rest is
        // ignored.
        Selection.RegisterObserver(new Listener(args =>
        {
            if (args is Dictionary<string, object?> parameters && parameters.GetValueOrDefault(VoiceoverEventHandler.PARAMETER_EVENT_KEY) is string key)
            {
                said.Add(key);
            }
        }));

        // No hand points here: the narrator's prompt is the hint, and it comes after the idle time.
        StepSeconds(MainMenuSelectionController.IDLE_VO_TIME + 0.5f);
        Assert.Equal([MainMenuSelectionController.EVENT_CHARACTER_SELECT_IDLE_VO], said);

        foreach (var button in Selection.SelectionButtons.Take(quest.RequiredZibbetCount))
        {
            Tap(button.Transform.Position);
            Step(2);
        }

        // The last line is compared and not the whole list, since picking a friend may say
        // something of its own before the group is full.
        Assert.Equal(MainMenuSelectionController.EVENT_PRESS_PLAY, said[^1]);
    }

    [Fact]
    public void OncePlayIsPressedTheBackKeyNoLongerClosesTheSelection()
    {
        OpenMenu();
        var quest = OfferedQuest(eQuestReward.COLLECTION);
        GoToSelection(quest);
        StepUntil(() => Selection.IsActive);
        foreach (var button in Selection.SelectionButtons.Take(quest.RequiredZibbetCount))
        {
            Tap(button.Transform.Position);
        }

        StepUntil(() => Selection.m_PlayButton!.IsEnabled);
        // The button is enabled before it has finished flipping in, so the flip's time is waited
        // out before it is pressed.
        StepSeconds(MainMenuSelectionController.FLIP_TIME);
        Assert.True(ZoomedOut.IsHandlingBackKey);

        // Back during the launch line would stop it before its end loads the quest, and leave the menu with touches off.
        var zoomedOut = ZoomedOut;
        // The state is kept in a variable because the launch leads to the game scene, after which
        // the property would find no menu to search.
        Selection.m_PlayButton!.OnButtonFire();
        Assert.False(zoomedOut.IsHandlingBackKey);
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "GAME_SCENE", State: ViewStateId.Opened }, 20f);
        // The launch turns touches off, so the level must have them on again by the time it is
        // open.
        Assert.True(TouchManager.Instance.IsHandlingTouches);
    }

    [Fact]
    public void AtTheEndOfTheGameEveryoneSitsOnTheirStoolAndACancelledResetBringsTheStartAgainButton()
    {
        CompleteTheGame();
        // The progress is completed before this because the menu decides on opening whether the
        // game is over, and then shows the seated friends and the dialog instead of the map.
        OpenMenu();
        StepUntil(() => FlowManager.Instance.CurrentView?.Key == "DIALOG_PROMPT", 30f);

        Assert.True(Menu.IsGameComplete);
        Assert.True(CustomSaveManager.Instance.HasHeardOutroVO);
        Assert.All(Selection.Chairs, chair =>
        {
            Assert.Equal(chair.DefaultCharacter, chair.CharacterType);
            Assert.True(chair.SeatedCharacter!.SceneObject.IsActive);
        });
        var reset = ZoomedOut.m_ResetButton!;
        Assert.False(reset.SceneObject.IsActive);
        // Read while the button is still hidden, before its flight begins, so this is the place
        // the room gives it. The flight has to end within one unit of it.
        var place = reset.Transform.Position;

        // The back key counts as declining the reset. Progress stays, and the button appears so
        // that the offer can be taken up later.
        Host.PressKey(Key.Escape);
        StepUntil(() => FlowManager.Instance.CurrentView?.Key == "MAIN_MENU" && reset.SceneObject.IsActive, 10f);
        Assert.IsType<MainMenuZoomedOutState>(Menu.CurrentState);

        // It flies in and lands where the room has it, over the friends, not where its way in would drift with it.
        Assert.True(reset.IsFlyingIn);
        StepUntil(() => !reset.IsFlyingIn, 10f);
        Assert.True(Vector3.Distance(place, reset.Transform.Position) < 1f, $"{reset.Transform.Position}");
    }

    [Fact]
    public void TakingTheEndOfTheGamesOfferClearsEveryRewardSaysSoAndItsOkLeadsToTheIntro()
    {
        CompleteTheGame();
        OpenMenu();
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "DIALOG_PROMPT", State: ViewStateId.Opened }, 30f);
        Assert.Equal("END_OF_GAME_PROMPT", DialogMessage());

        TapDialogButton("Confirm");
        // The question and the confirmation share one view key, so the message is what tells the
        // second dialog from the first.
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "DIALOG_PROMPT", State: ViewStateId.Opened }
            && DialogMessage() == "RESET_ALL_COMPLETE", 10f);

        // The progress is already gone while the confirmation is showing; its button only leads on
        // to the intro.
        Assert.Equal(0, CustomAchievementManager.Instance.GetNbQuestsCompleted());
        Assert.False(CustomSaveManager.Instance.HasHeardOutroVO);

        TapDialogButton("Confirm");
        StepUntil(() => FlowManager.Instance.CurrentView?.Key == "INTRO", 10f);

        // The story's film plays again, and leads back to the map.
        OpeningFilms.PassToTheMenu(Host);
    }

    [Fact]
    public void AfterAStoryQuestThePayoffEndsOnTheMapWithTheNewGemHalfAndThenTheQuests()
    {
        var quest = new QuestDefinition();
        // Built by hand instead of taken from the map, so that the location and reward are known
        // and the gem to look at is certain. One friend is enough for it.
        quest.Initialize(eLocation.THISTLEMOOR, eQuestReward.STORY, eQuestGoal.NONE, 1, isForced: false);
        QuestDefinition.InitializeCurrentQuest(quest);
        QuestDefinition.SetQuestZibbets([eCharacter.BARLEYTON], false, null);
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
        ObstacleManager.Instance.InitializeObstacleCountDictionary();
        // Starts the flow right in the level, with the quest and its friends already set, since
        // the level reads them when it opens.
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "GAME_SCENE");
        FlowManager.Instance.Launch();
        StepUntil(() => Scenes.FindAll<GameSceneView>().Any(), 20f);
        // Drops what was logged while the level loaded, so that the check at the end covers the
        // payoff and the return alone.
        ClearLogs();

        // What the level does when the group has caught the thief.
        CustomAchievementManager.Instance.CompleteAchievement(quest.Achievement, quest.Location);
        // The achievement is completed first, then the quest is reported, and the payoff starts
        // last, so it begins with the progress already recorded.
        QuestManager.Instance.QuestIsComplete(quest);
        CollectionQuestPayoffContext.Instance.StartPayoff();
        // A context exists for a while before it enters a state, so finding one is not enough:
        // CurrentState would still be null.
        StepUntil(() => Scenes.FindAll<MainMenuContext>().Any(context => context.CurrentState is not null), 60f);

        Assert.IsType<MainMenuZoomedInState>(Menu.CurrentState);
        var gem = Menu.SundrelGems.Single(element => element.Location == eLocation.THISTLEMOOR);
        // The gem half is still waiting to be shown when the map opens. It has been used up by the
        // time the quests appear, which fixes their order: gem first, then quests.
        Assert.True(gem.HasPayoff);
        StepUntil(() => Menu.HasInitializedQuests, 30f);
        Assert.False(gem.HasPayoff);
        // The payoff context lives across the views, so it has to be gone once it is used, or the
        // next visit to the menu would play it again.
        Assert.True(CollectionQuestPayoffContext.IsInstanceNull);
        Assert.True(gem.m_Lower!.IsActive);
        Assert.DoesNotContain(Logs, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void ComingBackFromTheGlassRoomAfterAPayoffOpensOnTheMapAndCountsAsAReturnFromPayoff()
    {
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "REWARD_ROOM");
        FlowManager.Instance.Launch();
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "REWARD_ROOM", State: ViewStateId.Opened }, 20f);

        // The arrival is told by this parameter alone, as no quest was played here. The menu must
        // then skip the zoomed-out opening and start on the map.
        FlowManager.Instance.TriggerAction("GO_TO_MAIN_MENU", new Dictionary<string, object?> { [MainMenuView.PARAM_ARRIVED_FROM_PAYOFF] = true });
        StepUntil(() => Scenes.FindAll<MainMenuContext>().Any(context => context.CurrentState is not null), 20f);

        Assert.True(Menu.ReturnedFromPayoff);
        Assert.IsType<MainMenuZoomedInState>(Menu.CurrentState);
    }

    [Fact]
    public void TheMapsHandComesAfterFiveQuietSecondsAndStopsForGoodWhenStopped()
    {
        OpenMenu();
        StepUntil(() => Menu is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        var hints = Scenes.FindAll<MainMenuHintController>().Single();
        var starts = 0;
        hints.m_HandHint!.OnStartDelegate = () => starts++;

        // The hand needs one waiting period to appear. Two periods and three seconds therefore
        // allow one or two starts, depending on how long the first hint plays.
        StepSeconds(2f * MainMenuHintController.HINT_TIMER_TIME + 3f);
        Assert.InRange(starts, 1, 2);

        // Stopping the hand ends its hint, whose end must not wind the wait up again.
        hints.Stop();
        // Noted after stopping, so that the three quiet periods that follow are compared with the
        // count at that moment and not with zero.
        var stoppedAt = starts;
        StepSeconds(3f * MainMenuHintController.HINT_TIMER_TIME);
        Assert.Equal(stoppedAt, starts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperButtonsShowOnlyInDevelopmentBuildsAndEachOpensItsPopupOverTheMap(bool development)
    {
        // Set before the menu opens, because the buttons are shown or hidden then. The finally
        // block turns it off again, since the setting is shared.
        AppSettings.Set("App.DevelopmentBuild", development);
        try
        {
            OpenMenu();
            StepUntil(() => Menu is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
            var developer = Scenes.FindAll<DebugButtonsMainMenu>(includeInactive: true).Single();
            Assert.Equal(development, developer.SceneObject.IsActive);
            // Inactive buttons are included so that a release build's hidden ones also yield their
            // action keys, which the branch below then tries.
            var actions = developer.GetComponentsInChildren<ActionUIButton>(includeInactive: true).Select(button => button.ActionKey!).ToList();
            if (!development)
            {
                // Whatever asks for them, a release build keeps the developer's screens shut.
                Assert.All(actions, action => Assert.False(FlowManager.Instance.TriggerAction(action)));
                Step(30);
                Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView?.Key);
                return;
            }

            var opened = new List<string>();
            foreach (var action in actions)
            {
                FlowManager.Instance.TriggerAction(action);
                StepUntil(() => FlowManager.Instance.CurrentView is { State: ViewStateId.Opened } view && view.Key != "MAIN_MENU", 10f);
                opened.Add(FlowManager.Instance.CurrentView!.Key);
                FlowManager.Instance.TriggerAction("CLOSE");
                // The map has to be fully open again before the next action, or that action would
                // meet the flow in the middle of closing.
                StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }, 10f);
            }

            Assert.Equal(["DEBUG_OBSTACLE_POPUP", "QUEST_GENERATION", "DEBUG_OBSTACLE_TIMERS_POPUP"], opened);
        }
        finally
        {
            AppSettings.Set("App.DevelopmentBuild", false);
        }
    }

    [Theory]
    [InlineData(1366)]
    [InlineData(1024)]
    public void TheDeveloperButtonsLeaveTheBarOfPortraitsToTheChildAndTakeTouchesAgainBackOnTheMap(int width)
    {
        // A wide and a narrower screen of the same height, since the room beside the bar depends
        // on the width. The options take effect at the restart, and the build setting is made
        // after it.
        Options = Options with { ScreenWidth = width, ScreenHeight = 768 };
        Restart();
        AppSettings.Set("App.DevelopmentBuild", true);
        try
        {
            OpenMenu();
            var developer = Scenes.FindAll<DebugButtonsMainMenu>().Single();
            GoToSelection(OfferedQuest(eQuestReward.COLLECTION));
            StepUntil(() => Selection.IsActive);
            StepSeconds(1f);

            var portraits = Selection.SelectionButtons.SelectMany(button => button.GetComponents<Collider>()).ToList();
            // Confirms that the portraits take touches at this point; overlapping with dead ones
            // would prove nothing.
            Assert.All(portraits, portrait => Assert.True(portrait.IsLive));
            // A button may lie over a portrait as long as its collider takes no touches, so only
            // live ones are compared.
            Assert.All(developer.GetComponentsInChildren<Collider>(), pill => Assert.False(
                pill.IsLive && portraits.Any(portrait => Meet(pill.Bounds, portrait.Bounds)), $"{pill.SceneObject.Name} lies on a portrait"));

            ZoomedOut.StartClosingSequence();
            StepUntil(() => Menu.CurrentState is MainMenuZoomedInState, 10f);
            StepSeconds(1f);
            // A real touch instead of the action key, because what matters is that the button's
            // collider has come alive again on the map.
            Tap(developer.Transform.Find("Obstacles")!.Position);
            StepUntil(() => FlowManager.Instance.CurrentView is { Key: "DEBUG_OBSTACLE_POPUP" }, 10f);
        }
        finally
        {
            AppSettings.Set("App.DevelopmentBuild", false);
        }

        // Compares the rectangles in X and Y and leaves depth out. The comparisons are strict, so
        // boxes that merely share an edge do not meet: 0 to 10 and 10 to 20 count as apart.
        static bool Meet(Bounds one, Bounds other) =>
            one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
    }

    [Fact]
    public void TheMapsHandWaitsWhileAPopupCoversTheMap()
    {
        // The quest maker is a popup over the map that a development build opens.
        AppSettings.Set("App.DevelopmentBuild", true);
        try
        {
            OpenMenu();
            StepUntil(() => Menu is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
            var hints = Scenes.FindAll<MainMenuHintController>().Single();
            var starts = 0;
            hints.m_HandHint!.OnStartDelegate = () => starts++;

            FlowManager.Instance.TriggerAction("GO_TO_QUEST_GENERATION");
            StepUntil(() => FlowManager.Instance.CurrentView is { Key: "QUEST_GENERATION", State: ViewStateId.Opened }, 10f);
            // Three waiting periods would be ample for the hand on an uncovered map, so none at
            // all shows that the popup holds it back.
            StepSeconds(3f * MainMenuHintController.HINT_TIMER_TIME);
            Assert.Equal(0, starts);

            FlowManager.Instance.TriggerAction("CLOSE");
            // Once the popup has closed the wait goes on, and the hand comes within the usual
            // time.
            StepSeconds(2f * MainMenuHintController.HINT_TIMER_TIME + 3f);
            Assert.InRange(starts, 1, 2);
        }
        finally
        {
            AppSettings.Set("App.DevelopmentBuild", false);
        }
    }

    [Fact]
    public void TheMapsFirstHandPointsAtAQuestWhereItLandsNotOnItsWayIn()
    {
        OpenMenu();
        StepUntil(() => Menu is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        var hand = Scenes.FindAll<MainMenuHintController>().Single().m_HandHint!;
        StepUntil(() => hand.IsPlaying, 2f * MainMenuHintController.HINT_TIMER_TIME);

        var buttons = Menu.SigilMap!.ActiveLocations.Select(location => location.QuestButton!).ToList();
        Assert.All(buttons, button => Assert.False(button.IsFlyingIn));
        // The hand is drawn at a fixed offset from its target, so taking the offset away gives the
        // point it means. Depth is ignored, and the point must lie within 10 units of some quest
        // button.
        var pointedAt = hand.Transform.Position - MainMenuHintController.HAND_HINT_OFFSET;
        Assert.Contains(buttons, button => Vector2.Distance(
            new Vector2(pointedAt.X, pointedAt.Y), new Vector2(button.GetHintPosition().X, button.GetHintPosition().Y)) < 10f);
    }

    /// <summary>
    /// Sets up what the menu relies on in the order it is needed: a main camera, touches, animation
    /// data and obstacle counts, then the flow with its back button, and only then the launch. It
    /// returns as soon as the menu has a state, which may be well before the map is ready for
    /// touches.
    /// </summary>
    private void OpenMenu()
    {
        var camera = new SceneObject("MainCamera").AddComponent<Camera>();
        (camera.IsMain, camera.Transform.Position) = (true, new Vector3(0f, 0f, -100f));
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
        ObstacleManager.Instance.InitializeObstacleCountDictionary();
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "SPLASH");
        FlowManager.Instance.BackButton = BackButton.Create();
        FlowManager.Instance.Launch();
        OpeningFilms.PassToTheMenu(Host);
        StepUntil(() => Scenes.FindAll<MainMenuContext>().Any(context => context.CurrentState is not null), 20f);
    }

    private static void CompleteTheGame()
    {
        foreach (var location in GameConstants.LOCATIONS)
        {
            foreach (var reward in CustomAchievementManager.ACHIEVEMENT_QUEST_REWARD_TYPES)
            {
                // Completes whatever is found and asks again, because a location may have several
                // achievements for one reward. The loop ends when none is left; it relies on a
                // completed one not being found again.
                while (CustomAchievementManager.Instance.FindNextIncompleteAchievement(location, reward) is { } achievement)
                {
                    CustomAchievementManager.Instance.CompleteAchievement(achievement, location);
                }
            }
        }
    }

    /// <summary>
    /// Looks below the current view, so it works only while the dialog is that view. A wrong path
    /// fails at once on the null.
    /// </summary>
    private static SceneObject DialogPart(string path) => FlowManager.Instance.CurrentView!.Transform.Find(path)!.SceneObject;

    /// <summary>
    /// Gives the localization key and not the shown text, so the comparisons hold in any language.
    /// </summary>
    private static string? DialogMessage() => DialogPart("Canvas/Card/Message/Text").GetComponent<TUIText>()!.LocalizationKey;

    /// <summary>Taps the middle of one of the dialog's buttons.</summary>
    private void TapDialogButton(string name)
    {
        // The rectangle's centre is in the button's own space and has to be brought into the world
        // before Tap can project it. This aims at the middle wherever the pivot lies.
        var rect = (RectTransform)DialogPart($"Canvas/Card/Buttons/{name}").Transform;
        Tap(rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)));
        Step(2);
    }

    /// <summary>A quest of that reward, from those on offer or else one the quest manager makes for a location.</summary>
    private static QuestDefinition OfferedQuest(eQuestReward reward) =>
        QuestManager.Instance.GetQuestsToDisplay().Concat(GameConstants.LOCATIONS.Select(QuestManager.Instance.CreateNewQuest))
            .First(quest => quest.Reward == reward);

    /// <summary>What the quest's button on the map does, then the zoom-out's end.</summary>
    private void GoToSelection(QuestDefinition quest)
    {
        // Waits for the quests as well as the map. The quest is then made current before the state
        // changes, because the selection reads it to choose its portraits and chairs.
        StepUntil(() => Menu is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        QuestDefinition.InitializeCurrentQuest(quest);
        Menu.SetCurrentState(eMainMenuStateId.ZOOMED_OUT_STATE);
    }

    private void Tap(Vector3 world)
    {
        // Projects through the main camera, so the tap goes through the same hit test as a finger
        // and can be caught by whatever lies in front.
        var screen = Camera.Main!.WorldToScreenPoint(world);
        Host.Tap(new Vector2(screen.X, screen.Y));
    }

    /// <summary>
    /// Passes on the arguments and drops the sender, so a test can observe with a lambda.
    /// </summary>
    private sealed class Listener(Action<object?> heard) : IObserver
    {
        public void OnNotify(ISubject subject, object? args) => heard(args);
    }
}
