using System.Diagnostics;
using Tolvo.AgeGates;
using Tolvo.Core;
using Tolvo.Flow;
using Tolvo.TolvoNetwork.Hub;

namespace SundrelQuest.Tools.Autoplay;

/// <summary>
/// The player: after every frame it looks at the scene, decides, and acts only through the hands. It reads what it sees
/// and never calls the game or sets its state.
/// </summary>
internal sealed partial class Robot
{
    private const string MenuScreen = "MAIN_MENU";

    /// <summary>The developer's popup that plays a level starting with a chosen obstacle, which the sweep goes through.</summary>
    private const string ObstaclePopupScreen = "DEBUG_OBSTACLE_POPUP";

    /// <summary>The developer's quest maker over the map, which the menu player uses to reach its place.</summary>
    private const string QuestMakerScreen = "QUEST_GENERATION";
    private const string LevelScreen = "GAME_SCENE";
    private const string SelectionScreen = "MICROGAME_SELECTION";
    private const string RewardScreen = "REWARD_ROOM";

    /// <summary>The play button before the menu, under which the drawer of our other apps rises where it is set up.</summary>
    private const string LandingScreen = "CROSS_PROMO_DRAWER";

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

    /// <summary>The map's quests fly in one after another, and their pins drop once each has landed.</summary>
    private const int MapShotDelayFrames = 5 * Time.StepsPerSecond;

    /// <summary>Screens that move on by themselves; the robot only waits.</summary>
    private static readonly HashSet<string> WaitingScreens = ["SPLASH", "INTRO", "VIDEO", "ANIMAL_MICROGAME", "PUZZLE_MICROGAME", "QUEEN_VESPERA_POPUP"];

    private readonly AutoplaySettings _settings;
    private readonly IHands _hands;
    private readonly Fingers _fingers;
    private readonly Hand _hand;
    private readonly Monkey _monkey;
    private readonly Child? _child;
    private readonly MenuPlayer _menu;
    private readonly HintFollower _hints = new();
    private readonly SceneGlance _seen = new();
    private readonly Shots? _shots;
    private readonly OverlapWatch? _overlaps;
    private readonly MapFiller _filler;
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
    private int _backScreenFrame = -1;
    private int _backFrame;
    private string? _menuState;
    private int _menuStateFrame;
    private GameSceneView? _level;
    private GameEnums.eLocation _location;
    private int _obstaclesDone;
    private ObstacleContext? _obstacle;
    private readonly List<string> _obstacleGames = [];
    private BaseMicrogame? _microgame;
    private string? _childMilestone;
    private int _microgameFrame;
    private bool _sawPayoff;
    private int? _outOfQuestsFrame;
    private bool _hasLookedAtRewards;
    private int? _mapSeenFrame;
    private bool _hasShotMap;
    private bool _isPieceDropping;
    private bool _hasStartedAgain;
    private AgeGate? _gate;
    private TolvoNetworkHubMoreTolvo? _placement;
    private int _placementFrame;

    public Robot(AutoplaySettings settings, IHands hands, Shots? shots)
    {
        Report = new RunReport();
        (_settings, _hands, _shots) = (settings, hands, shots);
        _fingers = new Fingers(hands);
        _hand = new Hand(_fingers, settings.IsSloppy, settings.Seed, settings.IsChild);
        _monkey = new Monkey(_hand, hands, _fingers, Report.Monkey);
        _child = settings.IsChild ? new Child(_hand, hands, Report.Backs) : null;
        _menu = new MenuPlayer(_hand, _seen, settings.Group, settings.Place);
        _monkeyFrames = (int)(settings.MonkeyMinutes * 60 * Time.StepsPerSecond);
        _overlaps = shots is null ? null : new OverlapWatch(_seen, Report.Overlaps);
        _filler = new MapFiller(_hand, _seen);

        // From before the launch, which already reads the saved files and says what it could not.
        Log.Written += entry => Report.Hear(entry, GameSeconds);
    }

    public RunReport Report { get; }

    public double GameSeconds => _frame / (double)Time.StepsPerSecond;

    /// <summary>How many strokes the robot's fingers have made.</summary>
    public int Touches => _fingers.Touches;

    /// <summary>
    /// Whether the map stands open close up with its quests on it and no screen changing, whatever the robot's hand is
    /// doing: the one moment that every quest's end comes to alike, whichever screen its payoff went through, as the map
    /// puts its quests on only once the payoff is over.
    /// </summary>
    public bool IsBetweenQuests =>
        Flow is { IsBusy: false, CurrentView: { Key: MenuScreen, State: ViewStateId.Opened } }
        && !_level.Exists()
        && _seen.First<MainMenuContext>() is { CurrentState: MainMenuZoomedInState, HasInitializedQuests: true };

    /// <summary>What the robot's own looking and deciding took in the last frame, which is not the game's.</summary>
    public (TimeSpan Time, long Bytes) LastFrameCost { get; private set; }

    /// <summary>Starts watching after every frame; before the first scene loads, so that nothing is missed.</summary>
    public void Attach() => FrameLoopHooks.AddSubsystem<FramePhase.End>(typeof(Robot), MeasuredFrame);

    private static FlowManager? Flow => FlowManager.IsInstanceNull ? null : FlowManager.Instance;

    private bool IsMonkeying => _frame < _monkeyFrames;

    /// <summary>The content's obstacle catalogue, read once the game has started.</summary>
    private Catalogue Catalogue => _catalogue ??= Catalogue.Load();

    private Sweeper? Sweep => _settings.Sweeps ? _sweeper ??= new Sweeper(_hand, _seen, Catalogue, Report, _settings.Place) : null;

    /// <summary>The screen open now, with the place of the quest in a level and the menu's state on the menu.</summary>
    private string ScreenName() => (_openedScreen, _menuState) switch
    {
        (MenuScreen, { } state) => $"{MenuScreen} {state}",
        (LevelScreen or SelectionScreen, _) when QuestDefinition.CurrentQuest is { } quest => $"{_openedScreen} {quest.Location}",
        _ => _openedScreen ?? "",
    };

    private void MeasuredFrame()
    {
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Frame();
        LastFrameCost = (Stopwatch.GetElapsedTime(start), GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    private void Frame()
    {
        if (Report.Ended != "")
        {
            return;
        }

        _frame++;
        _seen.Look();
        Watch();
        _overlaps?.Watch(ScreenName(), _frame);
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
        if (!IsMonkeying)
        {
            _child?.MaybeBack(_frame, _level.Exists() && GenericFunctions.IsInPayoff(), _doing);
        }

        if (!_hand.IsBusy)
        {
            Decide();
        }

        _fingers.Frame();
    }
}
