using Tolvo.Cameras;
using Tolvo.Flow;
using Tolvo.TouchInput;
using static SundrelQuest.GameSceneView;

namespace SundrelQuest.Tests.Microgames;

/// <summary>A microgame played at an obstacle by a Zibbet of the group, with touches on the real screen.</summary>
public abstract class MicrogamePlayTest : GameTest
{
    private Camera _camera;

    protected MicrogamePlayTest() => _camera = Stage();

    /// <summary>Starts the game again on a screen of the given size, with the camera and touches set up as at first.</summary>
    protected void RestartOnScreen(int width, int height)
    {
        Options = Options with { ScreenWidth = width, ScreenHeight = height };
        Restart();
        _camera = Stage();
    }

    private Camera Stage()
    {
        var camera = Build("{position: [0, 0, -1000], Camera: {isMain: true, orthographicSize: 384}}").GetComponent<Camera>()!;
        CameraManager.Instance.MainCamera = camera;
        TouchManager.PrewarmInstance();
        CharacterAnimationDataManager.Instance.Initialize();
        return camera;
    }

    protected int TimerStarts { get; private set; }

    /// <summary>The depth of the dimming a microgame shows: what is nearer is drawn over it, in full colour.</summary>
    protected static float DimmingDepth =>
        OverlayController.GetOverlay(OverlayController.DEFAULT_OVERLAY_ID).GetComponentInChildren<Renderer>()!.Transform.Position.Z;

    /// <summary>A level under which the animal game's shipped screen opens and from which it hands play back to the obstacle.</summary>
    protected void OpenLevel()
    {
        AddContent("XML/Flow.xml", """
            <flow>
              <action key="LEAVE_MICROGAME"/>
              <action key="GO_TO_ANIMAL_MICROGAME" view="ANIMAL_MICROGAME" popup="true" overlay="false"/>
              <view key="LEVEL" name="Level" contextName="Level"/>
              <view key="ANIMAL_MICROGAME" name="AnimalScene" contextName="AnimalScene"/>
            </flow>
            """);
        AddContent("Scenes/Level.scene.yaml", $"children: {{Level: {{{nameof(Level)}: {{}}}}}}");
        FlowManager.Instance.Initialize(FlowManager.DefaultFlowPath, null, "LEVEL");
        FlowManager.Instance.Launch();
        StepUntil(() => !FlowManager.Instance.IsBusy);
    }

    protected int TimerStops { get; private set; }

    /// <summary>An obstacle whose skin holds the given part for the microgame, played by the state of that microgame.</summary>
    protected T MakeObstacle<T>(eMicrogame microgame, string state, string skinPart, string context = "ObstacleContext")
        where T : ObstacleContext
    {
        var part = skinPart.ReplaceLineEndings("\n                    ");
        var obstacle = Build(string.Join('\n',
            context + ": {states: [./Play], skin: ./Skin}",
            "children:",
            "  Play: {" + state + ": {currentState: PLAY, nextState: \"\"}}",
            "  Skin:",
            "    ObstacleSkin: {skinComponentDictionary: {" + microgame + ": ./Part}}",
            "    children:",
            "      Part:",
            "        " + part.Replace("\n                    ", "\n        ", StringComparison.Ordinal))).GetComponent<T>()!;
        obstacle.CurrentMicrogame = microgame;
        CountTimer(obstacle);
        return obstacle;
    }

    /// <summary>Counts the starts and stops of the obstacle's clock.</summary>
    protected void CountTimer(ObstacleContext obstacle)
    {
        obstacle.OnObstacleTimerStarted = () => TimerStarts++;
        obstacle.OnObstacleTimerDone = () => TimerStops++;
    }

    /// <summary>A Zibbet as the group makes one, standing at a place.</summary>
    protected static Zibbet MakeZibbet(string name, Vector3 position)
    {
        var zibbet = ZibbetController.MakeZibbet(name, null)!;
        zibbet.Transform.Position = position;
        zibbet.PlayIdleBehaviour(new InGameIdleBehaviour());
        return zibbet;
    }

    protected Vector2 ScreenOf(Vector3 world)
    {
        var point = _camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// Waits for the hand to show its move, watches it once, and copies it as a child would: one drag from where the hand
    /// set off to the farthest point it reached. False when the game was won before the hand came back.
    /// </summary>
    protected bool DoWhatTheHandShows(HandHint hint, Func<bool> isWon)
    {
        StepUntil(() => isWon() || hint.Hand!.IsActive, 20f);
        var shown = new List<Vector2>();
        while (!isWon() && hint.Hand!.IsActive)
        {
            shown.Add(ScreenOf(hint.Hand.Transform.Position - hint.CenteredOffset));
            Step();
        }

        if (isWon())
        {
            return false;
        }

        Host.Drag(shown[0], shown.MaxBy(point => Vector2.Distance(point, shown[0])), 12);
        return true;
    }

    /// <summary>The microgame that the obstacle's state made, while it lives.</summary>
    protected static T? Running<T>(ObstacleContext obstacle) where T : BaseMicrogame =>
        obstacle.GetComponentInChildren<T>();

    /// <summary>A cocoon obstacle as the level places it, with the one named inside: the random draw is seeded until it is.</summary>
    protected static CocoonObstacleContext CocoonWith(string name, string inside, Action onComplete) => Enumerable.Range(0, 200).Select(seed =>
    {
        Rng.Seed(seed);
        var obstacle = ((SceneObject)EngineObject.Instantiate(Resources.Load<SceneObject>("Prefabs/Obstacles/" + name)!)).GetComponent<CocoonObstacleContext>()!;
        obstacle.Name = name;
        obstacle.Initialize(GameEnums.eLocation.THISTLEMOOR, null, null, onComplete, 0f);
        obstacle.Transform.Position = Vector3.Zero;
        if (obstacle.Item?.Name != inside)
        {
            EngineObject.Destroy(obstacle.SceneObject);
        }

        return obstacle;
    }).First(obstacle => obstacle.Exists() && obstacle.Item?.Name == inside);

    /// <summary>As the game scene does, lets the obstacle go on once a microgame's own screen has handed play back.</summary>
    public sealed class Level : View
    {
        public override void OnFocusGain()
        {
            base.OnFocusGain();
            if (FlowManager.Instance.LastUsedActionKey == LEAVE_MICROGAME_KEY)
            {
                Scenes.FindAll<ObstacleContext>().ToList().ForEach(obstacle => obstacle.OnReturnFromMicrogame());
            }
        }
    }
}
