using Tolvo.AgeGates;
using Tolvo.Achievements;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.TouchInput;
using Tolvo.UI;
using Tolvo.UI.Views.Dialogs;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The player: after every frame it looks at the scene, decides, and acts only through the hands. It reads what it sees
/// and never calls the game or sets its state.
/// </summary>
internal sealed class Robot
{
    private const string MenuScreen = "MAIN_MENU";

    /// <summary>The developer's popup that plays a level starting with a chosen obstacle, which the sweep goes through.</summary>
    private const string ObstaclePopupScreen = "DEBUG_OBSTACLE_POPUP";

    /// <summary>The developer's quest maker over the map, which the menu player uses to reach its place.</summary>
    private const string QuestMakerScreen = "QUEST_GENERATION";
    private const string LevelScreen = "GAME_SCENE";
    private const string SelectionScreen = "MICROGAME_SELECTION";
    private const string RewardScreen = "REWARD_ROOM";

    /// <summary>The pop-up that asks a question; at the end of the game it offers to start the whole game again.</summary>
    private const string DialogScreen = "DIALOG_PROMPT";

    /// <summary>
    /// A minute of game time in which nothing moves on is a stall; so is a minute in which the quest does not move on,
    /// though touches keep changing what a microgame shows.
    /// </summary>
    private const int StallFrames = 60 * Time.StepsPerSecond;

    /// <summary>More than this much game time for a quest means the robot is going round in circles.</summary>
    private const int FramesPerQuest = 30 * 60 * Time.StepsPerSecond;

    private const float RunTapSeconds = 0.25f;
    private const float UnknownScreenSeconds = 5f;
    private const float OutOfQuestsSeconds = 10f;
    private const float MonkeyShare = 0.5f;
    private const float HintPatienceSeconds = 20f;
    private const int ShotDelayFrames = 3 * Time.StepsPerSecond / 2;

    /// <summary>Screens that move on by themselves; the robot only waits.</summary>
    private static readonly HashSet<string> WaitingScreens = ["SPLASH", "INTRO", "VIDEO", "ANIMAL_MICROGAME", "PUZZLE_MICROGAME", "QUEEN_VESPERA_POPUP"];

    private readonly AutoplaySettings _settings;
    private readonly IHands _hands;
    private readonly Fingers _fingers;
    private readonly Hand _hand;
    private readonly Monkey _monkey;
    private readonly MenuPlayer _menu;
    private readonly HintFollower _hints = new();
    private readonly Shots? _shots;
    private readonly int _monkeyFrames;
    private int _frame;
    private int _progressFrame;
    private string _progress = "";
    private int _questProgressFrame;
    private string _questProgress = "";
    private Catalogue? _catalogue;
    private Sweeper? _sweeper;
    private int? _questsAtPlace;
    private string _doing = "starting";
    private string? _openedScreen;
    private int _screenFrame;
    private string? _menuState;
    private int _menuStateFrame;
    private GameSceneView? _level;
    private GameEnums.eLocation _location;
    private int _obstaclesDone;
    private ObstacleContext? _obstacle;
    private readonly List<string> _obstacleGames = [];
    private BaseMicrogame? _microgame;
    private int _microgameFrame;
    private bool _sawPayoff;
    private int? _outOfQuestsFrame;
    private bool _hasLookedAtRewards;
    private int? _mapSeenFrame;
    private bool _hasShotMap;
    private bool _isPieceDropping;
    private bool _hasStartedAgain;
    private AgeGate? _gate;

    public Robot(AutoplaySettings settings, IHands hands, Shots? shots)
    {
        Report = new RunReport();
        (_settings, _hands, _shots) = (settings, hands, shots);
        _fingers = new Fingers(hands);
        _hand = new Hand(_fingers, settings.IsSloppy, settings.Seed);
        _monkey = new Monkey(_hand, hands, _fingers, Report.Monkey);
        _menu = new MenuPlayer(_hand, settings.Group, settings.Place);
        _monkeyFrames = (int)(settings.MonkeyMinutes * 60 * Time.StepsPerSecond);

        // From before the launch, which already reads the saved files and says what it could not.
        Log.Written += entry => Report.Hear(entry, GameSeconds);
    }

    public RunReport Report { get; }

    public double GameSeconds => _frame / (double)Time.StepsPerSecond;

    /// <summary>Starts watching after every frame; before the first scene loads, so that nothing is missed.</summary>
    public void Attach() => FrameLoopHooks.AddSubsystem<FramePhase.End>(typeof(Robot), Frame);

    private static FlowManager? Flow => FlowManager.IsInstanceNull ? null : FlowManager.Instance;

    private bool IsMonkeying => _frame < _monkeyFrames;

    /// <summary>The content's obstacle catalogue, read once the game has started.</summary>
    private Catalogue Catalogue => _catalogue ??= Catalogue.Load();

    private Sweeper? Sweep => _settings.Sweeps ? _sweeper ??= new Sweeper(_hand, Catalogue, Report) : null;

    private void Frame()
    {
        if (Report.Ended != "")
        {
            return;
        }

        _frame++;
        Watch();
        if (Report.Ended == "")
        {
            WatchProgress();
        }

        if (Report.Ended != "")
        {
            _fingers.LiftAll();
            if (!_hasStartedAgain)
            {
                Report.ReadRewards();
            }

            _hands.Close();
            return;
        }

        _hand.Frame();
        if (!_hand.IsBusy)
        {
            Decide();
        }

        _fingers.Frame();
    }

    /// <summary>Notes what has been reached and finished since the last frame.</summary>
    private void Watch()
    {
        if (Flow?.CurrentView is { State: ViewStateId.Opened } view && !Flow.IsBusy && view.Key != _openedScreen)
        {
            (_openedScreen, _screenFrame) = (view.Key, _frame);
        }

        WatchGate();

        // Pictures wait a moment, so that what a screen or the menu opens with has come in.
        var menuState = Scenes.FindFirst<MainMenuContext>()?.CurrentState?.StateId;
        if (menuState != _menuState)
        {
            (_menuState, _menuStateFrame) = (menuState, _frame);
        }

        if (_frame - _screenFrame == ShotDelayFrames && _openedScreen is { } screen)
        {
            _shots?.Take("screen", screen);
        }

        if (_frame - _menuStateFrame == ShotDelayFrames && _menuState is { } state)
        {
            _shots?.Take("menu", state);
        }

        WatchLevel();
        WatchMicrogame();
        WatchGlassRoom();
        if (_settings.FollowsHints)
        {
            _hints.Watch(_microgame);
        }

        if (_sawPayoff && !_level.Exists())
        {
            _sawPayoff = false;
            Report.QuestsCompleted++;
            Report.Locations.Add(_location.ToString());
            if (_settings.TellsQuests)
            {
                Console.WriteLine($"{{\"questsCompleted\":{Report.QuestsCompleted}}}");
            }
        }
    }

    /// <summary>Counts each grown-ups' gate that comes up, and notes any that lets the robot through.</summary>
    private void WatchGate()
    {
        var gate = Scenes.FindFirst<AgeGate>();
        if (gate == _gate || gate is null)
        {
            return;
        }

        _gate = gate;
        Report.GatesMet++;
        gate.ResultReceived += result =>
        {
            if (result == AgeGateChallengeResult.Success)
            {
                Report.GatesOpened.Add(Math.Round(GameSeconds, 1));
            }
        };
    }

    private void WatchLevel()
    {
        var level = Scenes.FindFirst<GameSceneView>();
        if (level != _level && level is not null)
        {
            (_obstaclesDone, _obstacle, _sawPayoff) = (0, null, false);
            _location = QuestDefinition.QuestLocation;
        }

        _level = level;
        if (level is null)
        {
            return;
        }

        if (level.NumberOfObstaclesCompleted > _obstaclesDone)
        {
            _obstaclesDone = level.NumberOfObstaclesCompleted;
            if (_obstacle is not null)
            {
                Report.Obstacles.Add(_obstacle.GetObstacleName());
                Report.Microgames.UnionWith(_obstacleGames);
                Report.CountPlayed(_location, _obstacle.Name, _obstacle.StartingMicrogame);
                if (_obstacle.QuestGoal == QuestManager.eQuestGoal.BOSS)
                {
                    Report.Bosses.Add(_obstacle.Name);
                }
            }

            _obstacle = null;
            _obstacleGames.Clear();
        }

        if (level.ObstacleController?.CurrentObstacle is { HasMicrogameStarted: true } obstacle && obstacle != _obstacle)
        {
            _obstacle = obstacle;
            Sweep?.Saw(_location, obstacle);
            _shots?.Take("obstacle", obstacle.GetObstacleName());
        }

        if (!_sawPayoff && GenericFunctions.IsInPayoff())
        {
            _sawPayoff = true;
            _shots?.Take("payoff", QuestDefinition.CurrentQuest?.Reward.ToString() ?? "quest");
        }
    }

    /// <summary>Pictures the glass room once the piece a quest won has dropped into its window and been welded.</summary>
    private void WatchGlassRoom()
    {
        var room = Scenes.FindFirst<StainGlassRoomView>();
        if (room?.StickerToPlace is not null)
        {
            _isPieceDropping = true;
        }
        else if (_isPieceDropping)
        {
            _isPieceDropping = false;
            if (room is not null)
            {
                _shots?.Take("room", "piece placed");
            }
        }
    }

    private void WatchMicrogame()
    {
        var game = Scenes.FindAll<BaseMicrogame>().FirstOrDefault(candidate => candidate.IsLive);
        if (game != _microgame && game is not null)
        {
            _microgameFrame = _frame;
            _obstacleGames.Add(MicrogameName(game));
        }

        _microgame = game;
        if (game is not null && _frame - _microgameFrame == Time.StepsPerSecond)
        {
            _shots?.Take("microgame", MicrogameName(game));
        }
    }

    private void WatchProgress()
    {
        var progress = Progress(isQuestOnly: false);
        var questProgress = Progress(isQuestOnly: true);
        if (progress != _progress || IsMonkeying)
        {
            (_progress, _progressFrame) = (progress, _frame);
        }

        if (questProgress != _questProgress || IsMonkeying)
        {
            (_questProgress, _questProgressFrame) = (questProgress, _frame);
        }

        if (_frame - _progressFrame >= StallFrames || _frame - _questProgressFrame >= StallFrames)
        {
            var shot = _shots?.Take("stall", $"{Report.Stalls.Count + 1}");
            Report.Stalls.Add(new Stall(Math.Round(GameSeconds, 1), _openedScreen ?? "none", _doing, progress, shot));
            Report.Ended = "stalled";
            return;
        }

        var quests = WantedQuests();
        if (Sweep is { } sweep)
        {
            if (sweep.IsDone && IsSettled())
            {
                Report.Missing.AddRange(sweep.Missing());
                Report.Ended = "completed";
            }
        }
        else if (quests is { } wanted && Report.QuestsCompleted >= wanted && IsSettled()
            && (_hasLookedAtRewards || !_settings.LooksAtRewards))
        {
            Report.Ended = "completed";
        }
        else if (_hasStartedAgain && IsSettled() && HasQuestToTap())
        {
            // Asked for every quest, the run is done once the ending has led back to a fresh map.
            CheckFreshStart();
            ListUnmet();
            Report.Ended = "completed";
        }
        else if (IsOutOfQuests() && IsSettled())
        {
            // A map with nothing left on it that never came to the ending falls short of the whole game.
            Report.Ended = "out of quests";
        }

        if (Report.Ended == "" && _frame > _monkeyFrames + FramesPerQuest * ((Sweep?.Count ?? quests ?? 48) + 1))
        {
            Report.Ended = "timeout";
        }
    }

    /// <summary>
    /// How many quests the run is to finish: as asked, or at its place as many as the place holds (the quest maker makes
    /// them for ever, and they earn nothing); none for a whole game.
    /// </summary>
    private int? WantedQuests()
    {
        if (_settings.Quests is { } quests)
        {
            return quests;
        }

        if (_settings.Place is { } place && _questsAtPlace is null && !AchievementManager.IsInstanceNull)
        {
            _questsAtPlace = QuestManager.REWARDS.Sum(reward =>
                AchievementManager.Instance.GetAchievements(CustomAchievementManager.GroupName(place, reward))?.Count ?? 0);
        }

        return _questsAtPlace;
    }

    /// <summary>Lists the places, microgames and bosses of the catalogue that a whole game never came to.</summary>
    private void ListUnmet()
    {
        Report.Missing.AddRange(Catalogue.Places.Except(Report.Locations).Select(place => $"location {place}"));
        Report.Missing.AddRange(Catalogue.Microgames.Except(Report.Microgames).Select(game => $"microgame {game}"));
        Report.Missing.AddRange(Catalogue.Bosses.Except(Report.Bosses).Select(boss => $"boss {boss}"));
    }

    /// <summary>
    /// Everything that changes when play moves on, and nothing that changes by itself; for the quest only, what moves the
    /// quest on: its screens, obstacles and payoff, and what a microgame has achieved, but not each touch's trace.
    /// </summary>
    private string Progress(bool isQuestOnly)
    {
        var view = Flow?.CurrentView;
        var parts = new List<string> { $"screen {view?.Key ?? "none"} {view?.State}" };
        if (!isQuestOnly)
        {
            parts.Add(Flow?.IsBusy == true ? "busy" : "not busy");
            parts.Add(TouchManager.IsInstanceNull || TouchManager.Instance.IsHandlingTouches ? "touches on" : "touches off");
        }

        parts.Add($"quests {Report.QuestsCompleted}, menu {_menuState ?? "none"}");
        if (_level is { } level)
        {
            parts.Add($"obstacles {level.NumberOfObstaclesCompleted}");
            if (level.ObstacleController?.CurrentObstacle is { } obstacle)
            {
                // The world slides past the group as it runs, so the obstacle's place tells how far the chase has come.
                var where = isQuestOnly ? "" : $" at {MathF.Round(obstacle.Transform.Position.X / 100f) * 100f}";
                parts.Add($"obstacle {obstacle.GetObstacleName()}{where}"
                    + $"{(obstacle.ObstacleIntroDone ? ", intro done" : "")}{(obstacle.PanVOComplete ? ", pan line done" : "")}"
                    + $"{(obstacle.HasMicrogameStarted ? ", microgame started" : "")}");
            }

            if (!isQuestOnly)
            {
                var button = level.MovementController?.ChaseButton;
                parts.Add(button is { IsLive: true, IsEnabled: true } ? "run button on" : "run button off");
            }

            parts.Add(GenericFunctions.IsInPayoff() ? "payoff" : "no payoff");
        }

        if (_microgame is { } game)
        {
            var strategy = MicrogameStrategy.For(game);
            var done = isQuestOnly ? strategy?.Milestone(game) : strategy?.Progress(game);
            parts.Add($"{MicrogameName(game)}: {done ?? "no way to play it"}");
        }

        if (!isQuestOnly)
        {
            parts.AddRange(
                Scenes.FindAll<Context>().Select(context => $"{context.Name} in {context.CurrentState?.StateId ?? "no state"}"));
        }

        return string.Join("; ", parts);
    }

    /// <summary>Whether the menu's map stands open with nothing under way, as it does between quests.</summary>
    private bool IsSettled() =>
        Flow is { IsBusy: false, CurrentView: { Key: MenuScreen, State: ViewStateId.Opened } }
        && !_level.Exists() && !_hand.IsBusy
        && Scenes.FindFirst<MainMenuContext>() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true };

    private void Decide()
    {
        // A child let loose still plays now and then, which takes the chaos into the level and its microgames.
        if (IsMonkeying && _hand.Random(0f, 1f) < MonkeyShare)
        {
            _doing = "monkeying";
            _monkey.Act();
            return;
        }

        if ((Sweep is not null || _settings.Place is not null) && DeveloperToggle.SwitchOn(_hand))
        {
            _doing = "switching the developer buttons back on";
            return;
        }

        if (_microgame is { } game)
        {
            PlayMicrogame(game);
            return;
        }

        if (Flow?.CurrentView is not { State: ViewStateId.Opened } view || Flow.IsBusy)
        {
            _doing = "waiting for the screen";
            return;
        }

        switch (view.Key)
        {
            case MenuScreen or QuestMakerScreen:
                PlayMenu();
                break;
            case ObstaclePopupScreen when Sweep is { } sweep:
                sweep.PlayPopup();
                _doing = sweep.Doing;
                break;
            case LevelScreen:
                Run();
                break;
            case SelectionScreen:
                ChooseMicrogame(view);
                break;
            case RewardScreen:
                LookAtRewards();
                break;
            case DialogScreen when DialogPromptView.ReadText(view.Parameters, "MESSAGE") is var message
                && message is MainMenuZoomedOutState.END_OF_GAME_PROMPT or GenericFunctions.ResetCompleteKey:
                StartAgain(message);
                break;
            case var key when WaitingScreens.Contains(key):
                _doing = $"waiting on {key}";
                break;
            default:
                LeaveUnknownScreen(view);
                break;
        }
    }

    private void PlayMicrogame(BaseMicrogame game)
    {
        var strategy = MicrogameStrategy.For(game);
        if (_settings.FollowsHints)
        {
            _doing = $"doing what the hint of {MicrogameName(game)} shows";
            if (strategy?.IsAnswering(game) == true || (_hints.ShownHint is { } hint && strategy?.IsHintDone(game, hint) == true)
                || _hints.TryPlay(_hand, strategy?.Progress(game) ?? ""))
            {
                return;
            }

            // A hint waits for the child to be idle; one that never comes leaves the robot to play in its own way.
            if (_hints.HasSeenHint || _frame - _microgameFrame < HintPatienceSeconds * Time.StepsPerSecond)
            {
                return;
            }

            Report.Note($"{MicrogameName(game)} showed no hint within {HintPatienceSeconds} seconds.", GameSeconds);
        }

        if (strategy is null)
        {
            _doing = $"watching {MicrogameName(game)}, which it cannot play";
            return;
        }

        _doing = $"playing {MicrogameName(game)}";
        strategy.Play(game, _hand);
    }

    private void PlayMenu()
    {
        if (Sweep is null && WantedQuests() is { } quests && Report.QuestsCompleted >= quests)
        {
            _doing = "done";
            _outOfQuestsFrame = null;
            if (_settings.LooksAtRewards && !_hasLookedAtRewards
                && Scenes.FindFirst<MainMenuContext>()?.CurrentState is MainMenuZoomedInState
                && TapAction(Flow!.CurrentView!, "GO_TO_REWARD_ROOM"))
            {
                _doing = "going to see the rewards";
                _hand.Rest(2f);
            }

            return;
        }

        if (TakeMenuShot())
        {
            _doing = "looking at the map";
            return;
        }

        if (Sweep is { } sweep)
        {
            if (Scenes.FindFirst<MainMenuContext>() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true })
            {
                sweep.PlayMap();
                _doing = sweep.Doing;
            }

            return;
        }

        _menu.Play();
        _doing = _menu.Doing;
        _outOfQuestsFrame = _menu.HasNoQuestLeft ? _outOfQuestsFrame ?? _frame : null;
    }

    /// <summary>
    /// Pictures the map with its quests and the selection with its seats full before the robot's tap leaves them: both
    /// are left quicker than a screen's picture waits, and the selection's state is the one the menu opens in. When
    /// pictures are taken, the robot looks at the map's quests for a moment first, as they come in; it says whether it
    /// is still looking.
    /// </summary>
    private bool TakeMenuShot()
    {
        if (_shots is null)
        {
            return false;
        }

        switch (Scenes.FindFirst<MainMenuContext>())
        {
            case { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true } when !_hasShotMap && HasQuestToTap():
                _mapSeenFrame ??= _frame;
                if (_frame - _mapSeenFrame < ShotDelayFrames)
                {
                    return true;
                }

                _shots.Take("menu", "map");
                _hasShotMap = true;
                break;
            case { CurrentState: MainMenuZoomedOutState }
                when Scenes.FindFirst<MainMenuSelectionController>() is { IsActive: true } selection
                && QuestDefinition.CurrentQuest is { } quest && selection.SelectedCharacters.Count >= quest.RequiredZibbetCount:
                _shots.Take("menu", "selection");
                break;
        }

        return false;
    }

    private static bool HasQuestToTap() => Scenes.FindAll<SigilMapLocation>().Any(location =>
        location.QuestButton is { IsLive: true, IsEnabled: true } button && Sight.Find(button) is not null);

    /// <summary>Whether the map has shown no quest for a while: the game has nothing more to play.</summary>
    private bool IsOutOfQuests() => _frame - _outOfQuestsFrame > OutOfQuestsSeconds * Time.StepsPerSecond;

    /// <summary>Taps the run button a few times a second while it may be tapped.</summary>
    private void Run()
    {
        _doing = GenericFunctions.IsInPayoff() ? "watching the payoff" : "running after the thief";
        if (_level?.MovementController?.ChaseButton is { IsLive: true, IsEnabled: true } button && _hand.Tap(button))
        {
            _hand.Rest(RunTapSeconds);
        }
    }

    /// <summary>
    /// After a quest the room shows the new piece and goes back to the menu by itself. Sent there at the end, the robot
    /// writes down the pieces it sees and leaves by the back key.
    /// </summary>
    private void LookAtRewards()
    {
        _doing = "watching the reward room";
        if (_settings.Quests is { } quests && Report.QuestsCompleted >= quests && _settings.LooksAtRewards && !_hasLookedAtRewards
            && _frame - _screenFrame > UnknownScreenSeconds * Time.StepsPerSecond)
        {
            _hasLookedAtRewards = true;
            Report.RewardsShown.AddRange(Scenes.FindAll<Sticker>().Where(sticker => sticker.StickerObject is { IsActive: true })
                .Select(sticker => sticker.Id).Order(StringComparer.Ordinal));
            _hands.Back();
            _hand.Rest(2f);
        }
    }

    /// <summary>
    /// Taps one of the friends' banners, as a curious child does: the one whose microgame it has played least with this
    /// obstacle here, then least of all, else one from the robot's own sequence; without banners, the one button.
    /// </summary>
    private void ChooseMicrogame(View view)
    {
        _doing = "choosing a microgame";
        var banners = Scenes.FindAll<MicrogamePanel>()
            .Where(panel => panel.SelectionButton is { IsLive: true, IsEnabled: true } button && Sight.Find(button) is not null).ToList();
        if (banners.Count > 0)
        {
            // The banners take their taps only once all are in, and the first tap closes the screen before its picture is due.
            _shots?.Take("screen", SelectionScreen);
        }

        var obstacle = _level?.ObstacleController?.CurrentObstacle?.Name ?? "";
        var chosen = banners.Select(panel => (panel, luck: _hand.Random(0f, 1f)))
            .OrderBy(banner => Report.TimesPlayed(_location, obstacle, banner.panel.Microgame))
            .ThenBy(banner => Report.TimesPlayed(banner.panel.Microgame)).ThenBy(banner => banner.luck)
            .Select(banner => banner.panel.SelectionButton).FirstOrDefault();
        var tapped = chosen is not null ? _hand.Tap(chosen) : TapAction(view, "QUIT");
        if (tapped)
        {
            _hand.Rest(1f);
        }
    }

    /// <summary>
    /// A screen the robot has no use for is left with the back key once it has had a moment to open; if the key does not
    /// close it, a tap on its cancel or close button does, as a child would find.
    /// </summary>
    private void LeaveUnknownScreen(View view)
    {
        var waited = (_frame - _screenFrame) / (float)Time.StepsPerSecond;
        if (waited < UnknownScreenSeconds)
        {
            _doing = $"looking at {view.Key}";
        }
        else if (waited < 2f * UnknownScreenSeconds)
        {
            _doing = $"leaving {view.Key} by the back key";
            _hands.Back();
            _hand.Rest(2f);
        }
        else
        {
            _doing = $"leaving {view.Key}, where the back key did nothing, by its cancel or close button";
            Report.Note($"The back key did not close {view.Key}.", GameSeconds);
            var button = Scenes.FindAll<TUIButton>().Where(candidate => candidate.IsLive && candidate.Name is "Cancel" or "Close")
                .OrderBy(candidate => candidate.Name, StringComparer.Ordinal).FirstOrDefault();
            if (_hand.Tap(button))
            {
                _hand.Rest(2f);
            }
        }
    }

    /// <summary>
    /// At the end of the game the robot takes the offer to start it all again, as a family would to play once more,
    /// and confirms the message that everything is cleared. The rewards are read as the ending left them.
    /// </summary>
    private void StartAgain(string message)
    {
        if (message == MainMenuZoomedOutState.END_OF_GAME_PROMPT && Report.EndingSecond is null)
        {
            Report.EndingSecond = Math.Round(GameSeconds, 1);
            Report.ReadRewards();
        }

        _doing = message == GenericFunctions.ResetCompleteKey ? "confirming that the game starts again" : "starting the game again";
        var confirm = Scenes.FindAll<TUIButton>().FirstOrDefault(button => button.IsLive && button.Name == "Confirm");
        if (_hand.Tap(confirm))
        {
            _hasStartedAgain |= message == GenericFunctions.ResetCompleteKey;
            _hand.Rest(2f);
        }
    }

    /// <summary>Notes progress that outlived the start again: the map it came back to must be a first visit's.</summary>
    private void CheckFreshStart()
    {
        var left = new RunReport();
        left.ReadRewards();
        if (left.Rewards.Count > 0)
        {
            Report.Note($"Starting again left {left.Rewards.Count} rewards in the save.", GameSeconds);
        }
    }

    /// <summary>Taps the live, enabled button of the screen that triggers the action.</summary>
    private bool TapAction(View view, string action) => _hand.Tap(Scenes.FindAll<ActionUIButton>().FirstOrDefault(button =>
        button is { IsLive: true, IsEnabled: true } && button.ActionKey == action
        && button.Transform.Root.SceneObject.Name == view.SceneObject.Name));

    private static string MicrogameName(BaseMicrogame game) =>
        game.ObstacleContext?.CurrentMicrogame.ToString() ?? game.GetType().Name;
}
