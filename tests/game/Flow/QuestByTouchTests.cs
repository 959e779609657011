/*
 * Drives the game by taps, drags and the back key through whole quests, and checks what remains
 * when a quest ends, is left halfway or has its payoff cut short. Each test trims the obstacle
 * catalogue, restarts, passes the films and calls StartQuest to go from the map towards the level.
 * From there Act is called again and again: it looks at what is on the screen, makes at most one
 * move and lets time pass. Act also fills the fields for steps, chases and completed obstacles,
 * which PlayOneQuest checks once the menu is back.
 */
using System.Text.Json.Nodes;
using Tolvo.Flow;
using Tolvo.TouchInput;
using Tolvo.UI;

namespace SundrelQuest.Tests.Flow;

/// <summary>The shipped game from its first screen, played through one quest by touches alone, as a child would.</summary>
public sealed class QuestByTouchTests() : EngineTest(options => options with { FirstScene = "Initialization", RunsLaunchHooks = true })
{
    // Names of obstacles and moves in the order Act met them. A timeout quotes the last twelve,
    // and the count also decides which microgame banner Act taps.
    private readonly List<string> _seen = [];
    // The highest number of completed obstacles Act has read from a level, kept here because the
    // level view is gone by the time it is checked.
    private int _completed;
    // Length in seconds of each chase that ended with the thief caught.
    private readonly List<float> _chases = [];
    // Game time at which the running chase was first seen, or null while none is being timed.
    private float? _chaseStart;

    [Theory]
    [InlineData(1, 1366)]
    [InlineData(2, 1366)]
    [InlineData(3, 1024)]
    [InlineData(4, 1024)]
    public void BarleytonAndGlensilkFinishAQuestAndComeBackToTheMenu(int seed, int width)
    {
        // The catalogue and the options must be in place before Restart, since the restarted game
        // is the one that plays with them.
        LeaveOutObstaclesWithoutTemplates();
        Options = Options with { Seed = seed, ScreenWidth = width, ScreenHeight = 768 };
        Restart();
        WaitForOpenView();
        OpeningFilms.PassToTheMenu(Host);
        WaitForOpenView();
        PlayOneQuest();

        // Joining the problems into the message makes a failure print them all.
        Assert.True(Problems.Length == 0, string.Join("\n", Problems));
    }

    // Points of a quest at which the test goes home. The switch in the test gives each its
    // condition, with PAYOFF taking the default arm, so a new member needs an arm of its own.
    public enum Moment
    {
        LOADING,
        INTRO,
        CHASE,
        ARRIVAL,
        SELECTION,
        MICROGAME,
        OUTRO,
        PAYOFF,
    }

    [Theory]
    [InlineData(Moment.LOADING)]
    [InlineData(Moment.INTRO)]
    [InlineData(Moment.CHASE)]
    [InlineData(Moment.ARRIVAL)]
    [InlineData(Moment.SELECTION)]
    [InlineData(Moment.MICROGAME)]
    [InlineData(Moment.OUTRO)]
    [InlineData(Moment.PAYOFF)]
    public void GoingHomeAtAnyMomentLeavesNothingBehindAndTheNextQuestPlaysThrough(Moment moment)
    {
        LeaveOutObstaclesWithoutTemplates();
        Restart();
        WaitForOpenView();
        OpeningFilms.PassToTheMenu(Host);
        WaitForOpenView();
        // Taken before the quest starts, as the measure for the loops still playing after the
        // return.
        var menuLoops = PlayingLoops();
        // For LOADING this returns as soon as the flow is busy, so that the back key is pressed
        // during the load. The other moments need the level's view first.
        StartQuest(untilOpen: moment != Moment.LOADING);
        StepUntil(() =>
        {
            var level = Scenes.FindAll<GameSceneView>().FirstOrDefault();
            // While there is no level or no current obstacle, the null-conditional chains give
            // null, the comparison is false and the loop goes on playing.
            var reached = moment switch
            {
                Moment.LOADING => true,
                Moment.INTRO => level?.ChasingController?.ChaseState == ChasingController.eState.INTRO,
                Moment.CHASE => level?.ChasingController?.ChaseState == ChasingController.eState.CHASE,
                // At the obstacle while its line still plays: stopping that line on the way out must not start the microgame.
                Moment.ARRIVAL => level?.ObstacleController?.CurrentObstacle is { ObstacleIntroDone: true, PanVOComplete: false },
                Moment.SELECTION => Scenes.FindAll<MicrogamePanel>().Any(panel => panel.SelectionButton is { IsEnabled: true }),
                Moment.MICROGAME => Scenes.FindAll<BaseMicrogame>().Any(),
                Moment.OUTRO => level?.ObstacleController?.CurrentObstacle?.CurrentState is ObstacleOutroState,
                _ => GenericFunctions.IsInPayoff(),
            };
            // Act runs only while the moment has not come, so no further touch carries the game
            // past it. It is also the only caller of TimeTheChase, so a chase left at CHASE never
            // starts a timing that would run on into the next quest.
            if (!reached)
            {
                Act();
            }

            return reached;
        }, 200f);

        // Home by its button while it shows; while loading, at the choice of a friend and in the payoff, which hide it and
        // take no taps, by the back key.
        StepUntil(() =>
        {
            if (FlowManager.Instance.CurrentView?.Key == "GAME_SCENE" && Scenes.FindAll<GameSceneView>().FirstOrDefault()?.HomeButton is { } home
                && home.GetComponent<Collider2D>() is { Enabled: true })
            {
                Tap(home.Transform.Position);
            }
            else
            {
                Host.PressKey(Key.Escape);
            }

            // Two seconds pass before the menu is looked for, so another tap or key press comes
            // only if the last one has not brought it by then.
            StepSeconds(2f);
            return FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy;
        }, 30f);
        Assert.Empty(Scenes.FindAll<GameSceneView>(true));
        Assert.Empty(Scenes.FindAll<Zibbet>(true));
        Assert.Empty(Scenes.FindAll<ObstacleContext>(true));
        Assert.Empty(Scenes.FindAll<BaseMicrogame>(true));
        Assert.Empty(TouchManager.Instance.AllowedTouchHandlers);
        Assert.True(TouchManager.Instance.IsHandlingTouches);
        Assert.Equal(menuLoops, PlayingLoops());
        // An overlay may never have been made or may have faded to zero; both count as clear. The
        // id is the message, so a failure names the overlay.
        Assert.All([OverlayController.DEFAULT_OVERLAY_ID, MicrogameSelectionView.SELECTION_OVERLAY_ID], id =>
            Assert.True(OverlayController.IsOverlayNull(id) || OverlayController.GetOverlay(id).CurrentAlpha == 0f, id));
        if (moment == Moment.PAYOFF)
        {
            // The quest was won once its payoff began: the payoff plays on over the map and clears, and the map moves on.
            StepUntil(() => !GenericFunctions.IsInPayoff()
                && Scenes.FindAll<MainMenuContext>().SingleOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
            StepSeconds(2f);
            Assert.True(OverlayController.IsOverlayNull(CollectionQuestPayoffContext.OVERLAY_WHITE)
                || OverlayController.GetOverlay(CollectionQuestPayoffContext.OVERLAY_WHITE).CurrentAlpha == 0f);
        }
        else
        {
            Assert.False(GenericFunctions.IsInPayoff());
            // A second quest in the same session, without a restart, shows whether the one left
            // halfway still gets in the way.
            PlayOneQuest();
        }

        Assert.True(Problems.Length == 0, string.Join("\n", Problems));
    }

    // The kinds of payoff to break off. STORY and COLLECTION differ in the quest's reward, BOSS in
    // its goal.
    public enum Payoff
    {
        STORY,
        COLLECTION,
        BOSS,
    }

    [Theory]
    [InlineData(Payoff.STORY, true)]
    [InlineData(Payoff.COLLECTION, true)]
    [InlineData(Payoff.BOSS, false)]
    [InlineData(Payoff.BOSS, true)]
    public void BackInAnyPayoffKeepsTheQuestWonAndLeavesTheMapClearWithItsQuestsSetUp(Payoff payoff, bool withTrumpets)
    {
        // Only what the touches here can play, so that the quest comes to its boss.
        LeaveOutObstaclesWithoutTemplates(microgames => microgames.All(microgame => microgame is "Kick" or "Find" or "Catapult"));
        Restart();
        WaitForOpenView();
        OpeningFilms.PassToTheMenu(Host);
        WaitForOpenView();
        // A boss quest has no reward of its own: it takes STORY like a plain story quest, and its
        // goal sets it apart.
        var reward = payoff == Payoff.COLLECTION ? QuestManager.eQuestReward.COLLECTION : QuestManager.eQuestReward.STORY;
        // The map's quests must be set up first, because the place's Quest is used below without a
        // null check.
        StepUntil(() => Scenes.FindAll<MainMenuContext>().SingleOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        var place = Scenes.FindAll<SigilMapLocation>(true).Single(location => location.Location == GameEnums.eLocation.THISTLEMOOR);
        var goal = QuestManager.eQuestGoal.NONE;
        if (payoff == Payoff.BOSS)
        {
            // The place's first story is told: the next one ends with its boss.
            var first = CustomAchievementManager.Instance.FindNextIncompleteAchievement(place.Location, reward);
            CustomAchievementManager.Instance.CompleteAchievement(first, place.Location);
            goal = QuestManager.eQuestGoal.BOSS;
        }

        // Sets the place's quest up again with the wanted reward and goal, keeping its number of
        // characters and its forced flag.
        place.Quest!.Initialize(place.Location, reward, goal, place.Quest.RequiredZibbetCount, place.Quest.IsForced);
        // Counted after the boss case has marked its first story as complete. Counted earlier,
        // that story would add one more and the check for won + 1 would fail.
        var won = CustomAchievementManager.Instance.GetNbQuestsCompleted(reward, GameEnums.eLocation.THISTLEMOOR);
        StartQuest();
        StepUntil(() =>
        {
            // Without trumpets the start of the payoff is enough; with them the loop waits until
            // their overlay can be seen, which is a later point to press back at.
            var reached = GenericFunctions.IsInPayoff()
                && (!withTrumpets || OverlayIsUp(CollectionQuestPayoffContext.OVERLAY_TRUMPETS));
            if (!GenericFunctions.IsInPayoff())
            {
                Act();
            }
            else if (!reached)
            {
                // Once the payoff is on, only time passes, so no touch can disturb it before the
                // trumpets show.
                Step();
            }

            return reached;
        }, 300f);

        // Pressed just once: the wait that follows sends no more input, so this press alone has to
        // lead back to the menu.
        Host.PressKey(Key.Escape);
        StepUntil(() => !GenericFunctions.IsInPayoff() && FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened }
            && Scenes.FindAll<MainMenuContext>().SingleOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 60f);
        StepSeconds(2f);

        Assert.All([CollectionQuestPayoffContext.OVERLAY_WHITE, CollectionQuestPayoffContext.OVERLAY_TRUMPETS, OverlayController.DEFAULT_OVERLAY_ID],
            id => Assert.False(OverlayIsUp(id), id));
        // Exactly one more than before: breaking off the payoff must neither lose the win nor
        // count it twice.
        Assert.Equal(won + 1, CustomAchievementManager.Instance.GetNbQuestsCompleted(reward, GameEnums.eLocation.THISTLEMOOR));
        Assert.True(Problems.Length == 0, string.Join("\n", Problems));
    }

    private static bool OverlayIsUp(string id) => !OverlayController.IsOverlayNull(id) && OverlayController.GetOverlay(id).CurrentAlpha > 0f;

    // Sorted by tag, so that two snapshots compare equal whatever order the loops are stored in.
    private static string[] PlayingLoops() =>
        [.. Tolvo.Audio.AudioManager.Instance!.LoopingSFXs.Values
            .Where(loop => loop.LoopAudioSource.Exists() && loop.LoopAudioSource.IsPlaying).Select(loop => loop.Tag).Order(StringComparer.Ordinal)];

    /// <summary>From Thistlemoor's quest on the map, with Barleyton and Glensilk seated, to the level.</summary>
    private void StartQuest(bool untilOpen = true)
    {
        // StartQuest can only begin from the menu, so a caller that is elsewhere fails here and
        // not in a later timeout.
        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView!.Key);
        StepUntil(() => Scenes.FindAll<MainMenuContext>().SingleOrDefault() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true }, 30f);
        var place = Scenes.FindAll<SigilMapLocation>(true).Single(location => location.Location == GameEnums.eLocation.THISTLEMOOR);
        var selection = Scenes.FindAll<MainMenuSelectionController>().Single();
        StepUntil(() =>
        {
            // The button is tapped again on each pass, a second apart, until the selection opens,
            // so one tap that comes to nothing does not end the test.
            if (place.Quest is not null && place.QuestButton is { IsEnabled: true } button)
            {
                Tap(button.Transform.Position);
            }

            StepSeconds(1f);
            return selection.IsActive;
        }, 20f);
        StepSeconds(1f);
        foreach (var button in selection.SelectionButtons.Where(button => button.CharacterType is GameEnums.eCharacter.BARLEYTON or GameEnums.eCharacter.GLENSILK))
        {
            // A character who is already selected is not tapped, so both are seated whatever the
            // selection held when it opened.
            if (!selection.SelectedCharacters.Contains(button.CharacterType))
            {
                Tap(button.Transform.Position);
                StepSeconds(0.5f);
            }
        }

        StepUntil(() => selection.m_PlayButton is { IsEnabled: true }, 10f);
        StepSeconds(1f);
        Tap(selection.m_PlayButton!.Transform.Position);
        // The two ends differ: GAME_SCENE as the current view, or just the flow having become busy
        // after the tap on play.
        StepUntil(() => untilOpen ? FlowManager.Instance.CurrentView?.Key == "GAME_SCENE" : FlowManager.Instance.IsBusy, 20f);
    }

    /// <summary>A whole quest from the map, through the level and its payoff, back to the menu.</summary>
    private void PlayOneQuest()
    {
        StartQuest();
        // Read once the quest has been started, so that it is this quest's minimum.
        var least = QuestDefinition.MinObstacles;
        try
        {
            // Act gives null while the flow is busy or a view is still opening, so the loop ends
            // only on a screen that has fully opened.
            StepUntil(() => Act() is "REWARD_ROOM" or "MAIN_MENU", 300f);
        }
        catch (TimeoutException stuck)
        {
            // Thrown again with the last twelve steps, because the plain timeout does not say
            // where in the quest play stopped.
            throw new TimeoutException($"Stuck after {string.Join(", ", _seen.TakeLast(12))}: {stuck.Message}");
        }

        // The glass room sends the child back by itself once the piece is in.
        StepUntil(() => FlowManager.Instance.CurrentView is { Key: "MAIN_MENU", State: ViewStateId.Opened } && !FlowManager.Instance.IsBusy, 60f);
        Assert.Equal("MAIN_MENU", FlowManager.Instance.CurrentView!.Key);
        Assert.True(_completed >= least, string.Join(", ", _seen));

        // Two or three taps a second catch the thief in a lively chase, neither at once nor after a long while.
        Assert.NotEmpty(_chases);
        Assert.All(_chases, seconds => Assert.InRange(seconds, 8f, 15f));
    }

    /// <summary>
    /// The catalogue without the obstacles that have no template yet, each of which would end the quest at once with an error.
    /// </summary>
    /// <param name="keep">Whether an obstacle with these microgames stays.</param>
    private void LeaveOutObstaclesWithoutTemplates(Func<IEnumerable<string>, bool>? keep = null)
    {
        // Works on a parsed copy; the file on disk is only read.
        var catalogue = JsonNode.Parse(File.ReadAllText(ContentFile("Gameplay/ObstacleInfo.json")))!.AsObject();
        // ToList takes a copy of the entries, as removing from the catalogue while walking through
        // it would throw.
        foreach (var (name, entry) in catalogue.ToList())
        {
            var microgames = entry!["Microgames"]!.AsArray().Select(microgame => (string)microgame!);
            // Without keep the second test is null == false, which is false, so only a missing
            // template removes an obstacle. With the payoff test's keep, Kick and Find together
            // stay, Kick with an unlisted microgame goes, and an empty list stays because All is
            // true for it.
            if (!File.Exists(ContentFile($"Prefabs/Obstacles/{name}.yaml")) || keep?.Invoke(microgames) == false)
            {
                catalogue.Remove(name);
            }
        }

        AddContent("Gameplay/ObstacleInfo.json", catalogue.ToJsonString());
    }

    // The first content folder that has the file wins. A file found in none gives back the path as
    // it came, which the File.Exists check on templates can then turn down.
    private static string ContentFile(string path) =>
        ContentFolders.Locate().Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists) ?? path;

    /// <summary>A third of a second of play: the next thing dragged away, a kick, or a tap on the run button. Gives the open screen.</summary>
    private string? Act()
    {
        // Nothing can be aimed at without a camera, and no touch is made during a change of view:
        // one step passes and null tells the caller to go on.
        if (Camera.Main is not { } camera || FlowManager.Instance.IsBusy)
        {
            Step();
            return null;
        }

        if (Scenes.FindAll<GameSceneView>().FirstOrDefault() is { } level)
        {
            _completed = Math.Max(_completed, level.NumberOfObstaclesCompleted);
            TimeTheChase(level.ChasingController);
            if (level.ObstacleController?.CurrentObstacle is { } obstacle)
            {
                Note("@" + obstacle.Name);
            }
        }

        if (FlowManager.Instance.CurrentView?.Key == GameSceneView.MICROGAME_SELECTION_VIEW_KEY)
        {
            // The banner of one game or the other; the stand-in choice has a single button in its middle.
            Note("choose");
            var panels = Scenes.FindAll<MicrogamePanel>().Where(panel => panel.SelectionButton is { IsEnabled: true }).ToList();
            if (panels.Count > 0)
            {
                // The number of noted steps picks the banner, so the choice varies from one
                // selection to another without a random source. With two banners, 7 steps pick the
                // second and 8 the first.
                Host.Tap(ScreenOf(camera, panels[_seen.Count % panels.Count].SelectionButton!.Transform.Position));
            }
            else
            {
                TapAt(0f, 0f);
            }
        }
        else if (Scenes.FindAll<FindMicrogame>().Any())
        {
            Note("find");
            // Items already placed or not enabled are passed over; when none is left, the call
            // only lets time pass.
            if (Scenes.FindAll<DragFromTargetItem>().FirstOrDefault(item => item.IsEnabled && !item.IsSuccess) is { } item)
            {
                var from = item.Transform.Position;
                Host.Drag(ScreenOf(camera, from), ScreenOf(camera, from + new Vector3(260f, 220f, 0f)), 12);
            }
        }
        else if (Scenes.FindAll<KickMicrogame>().FirstOrDefault() is { } kick)
        {
            Note("kick");
            // While a kick is not allowed the tap is left out, and the next call looks again.
            if (kick.CanKick && Scenes.FindAll<KickableObstacle>().FirstOrDefault() is { } kickable)
            {
                Host.Tap(ScreenOf(camera, kickable.Transform.Position + new Vector3(0f, 100f, 0f)));
            }
        }
        else if (Scenes.FindAll<CatapultAmmo>().FirstOrDefault(ammo => ammo.Target.Exists()) is { } ammo
            && MovementController.Instance?.ObstacleController?.CurrentObstacle?.CurrentZibbet is { } player)
        {
            // A quick stroke from beside the player, up and right towards the target.
            Note("catapult");
            var start = player.Transform.Position + new Vector3(60f, 100f, 0f);
            var aim = ammo.Target!.Transform.Position - ammo.Transform.Position;
            // Depth is dropped and the direction brought to length 1, so the stroke is 200 units
            // long however far the target is. An aim of (300, 400) becomes (0.6, 0.8) and then a
            // stroke of (120, 160).
            var end = start + Vector3.Normalize(aim with { Z = 0f }) * 200f;
            Host.Drag(ScreenOf(camera, start), ScreenOf(camera, end), 8);
            StepSeconds(1f);
        }
        else if (MovementController.Instance?.ChaseButton is { IsEnabled: true } button)
        {
            Note("run");
            Host.Tap(ScreenOf(camera, button.Transform.Position));
        }

        // This wait holds the taps to about three a second, the pace that the expected chase
        // length rests on.
        StepSeconds(0.33f);
        return FlowManager.Instance.CurrentView is { State: ViewStateId.Opened } view && !FlowManager.Instance.IsBusy ? view.Key : null;
    }

    /// <summary>From the first tap that sends the thief off to the moment the group catches up with it.</summary>
    private void TimeTheChase(ChasingController? chase)
    {
        // Only the first sight of the chase sets the start, as later calls find it filled. The
        // state is read once in each call of Act, so a time can be out by about a third of a
        // second.
        if (chase is { ChaseState: ChasingController.eState.CHASE } && _chaseStart is null)
        {
            _chaseStart = Time.Elapsed;
        }
        else if (chase is { HasBeenCaughtUpTo: true } && _chaseStart is { } start)
        {
            _chases.Add(Time.Elapsed - start);
            // Cleared so that the next chase gets a start of its own.
            _chaseStart = null;
        }
    }

    private void Note(string step)
    {
        // Drops a step equal to the one just before it: run, run, kick is kept as run, kick.
        if (_seen.Count == 0 || _seen[^1] != step)
        {
            _seen.Add(step);
        }
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    // Takes a place in the world and needs a main camera; Act checks for one itself and taps
    // through Host instead.
    private void Tap(Vector3 world) => Host.Tap(ScreenOf(Camera.Main!, world));

    // Takes an offset from the middle of the screen in screen units, so no camera is needed.
    private void TapAt(float x, float y) => Host.Tap(new Vector2(Screen.Width / 2f + x, Screen.Height / 2f + y));

    private void WaitForOpenView()
    {
        // One step lets the input just sent take hold. Without it the view that was open before
        // could meet the condition at once.
        Step();
        StepUntil(() => !FlowManager.IsInstanceNull && !FlowManager.Instance.IsBusy
            && FlowManager.Instance.CurrentView is { State: ViewStateId.Opened });
    }
}
